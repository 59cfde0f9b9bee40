using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>All the clips of one kind of engine.</summary>
public sealed class EngineSounds
{
    /// <summary>The pitch at which <see cref="Loop"/> idles.</summary>
    public const float IdlePitch = 0.6f;

    /// <summary>
    /// The high layers are played at a quarter of the low layers' pitch, so they fire four times as fast.
    /// </summary>
    private const float HighLayerSpeed = 4;

    private const float CoastingDecibels = SoundLevels.Engine - 2;
    private const float CrankSeconds = 0.5f;

    /// <param name="idleRate">Bangs a second at idle.</param>
    private EngineSounds(string name, EngineNote note, float idleRate)
    {
        Name = name;

        // The layers idle at a pitch of about 4/3.
        float lowRate = idleRate * 0.75f;
        var (low, high) = (note.Raised(0.7f), note.Raised(1.8f));
        Loop = note.Raised(1.2f).Loop($"{name} engine", idleRate / IdlePitch);
        LowAccel = low.Loop($"{name} engine, low, on throttle", lowRate);
        LowDecel = low.Coasting.Loop($"{name} engine, low, off throttle", lowRate, CoastingDecibels);
        HighAccel = high.Loop($"{name} engine, high, on throttle", lowRate * HighLayerSpeed);
        HighDecel =
            high.Coasting.Loop($"{name} engine, high, off throttle", lowRate * HighLayerSpeed, CoastingDecibels);
        Start = Tape.Once($"{name} engine start", 1.9f, SoundLevels.Notice, tape => RecordStart(tape, note, idleRate));
    }

    /// <summary>A buzzy four, for hatchbacks, saloons and vans.</summary>
    public static EngineSounds Small { get; } = new("Small", EngineNote.Small, idleRate: 56);

    /// <summary>A deep, lumpy eight, for muscle cars, pick-ups and off-roaders.</summary>
    public static EngineSounds Muscle { get; } = new("Muscle", EngineNote.Muscle, idleRate: 62);

    /// <summary>A bright, howling six, for coupes and supercars.</summary>
    public static EngineSounds Sports { get; } = new("Sports", EngineNote.Sports, idleRate: 80);

    public string Name { get; }

    /// <summary>
    /// The single loop that is pitched by the car's speed, from <see cref="IdlePitch"/> up to about 2.
    /// </summary>
    public AudioClip Loop { get; }

    public AudioClip LowAccel { get; }

    public AudioClip LowDecel { get; }

    public AudioClip HighAccel { get; }

    public AudioClip HighDecel { get; }

    /// <summary>The starter turns, and the engine catches, flares and settles.</summary>
    public AudioClip Start { get; }

    private static void RecordStart(Tape tape, EngineNote note, float idleRate)
    {
        const float CrankRate = 11;
        note.Record(tape, t =>
        {
            float running = t - CrankSeconds;
            float flare = Rise(running, 0.25f) * (1 - Rise(running - 0.25f, 0.8f));
            return running < 0 ? (CrankRate, -7) : (idleRate * (0.9f + 1.3f * flare), -5 + 5 * flare);
        });
        tape.Shape(t => Rise(tape.Seconds - t, 0.6f));
        tape.Normalise(0);
        tape.Add(0, Starter(CrankRate), -8);
    }

    /// <summary>A whine that sags each time a piston compresses.</summary>
    private static Sound Starter(float crankRate)
    {
        var (strain, motor, gears, casing) =
            (new Oscillator(), new Oscillator(), new Hiss(1), new Resonator(1100, 1.2f));
        return new Sound(CrankSeconds + 0.1f, t =>
        {
            float ease = strain.Sine(crankRate);
            float whine = motor.Saw(230 + 45 * ease + 90 * t) + 0.8f * gears.White();
            return casing.BandPass(whine) * (1 + 0.5f * ease) * Gate(t, 0.02f, CrankSeconds, 0.1f);
        });
    }
}
