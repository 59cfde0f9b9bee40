using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>
/// The guns' voices: a crack of the muzzle over a thump of the chamber and a tail off the walls, pitched and sized to
/// each gun, with the clicks and slides of handling them.
/// </summary>
public static class GunSounds
{
    /// <summary>A shot is the loudest thing that the player makes.</summary>
    private const float ShotLevel = SoundLevels.Impact + 1;

    private const float HandlingLevel = SoundLevels.Touch + 2;

    public static AudioClip Shot(WeaponCustomType type) => type switch
    {
        WeaponCustomType.Pistol => Pistol,
        WeaponCustomType.SMG => Smg,
        WeaponCustomType.Rifle => Rifle,
        WeaponCustomType.Shotgun => Shotgun,
        WeaponCustomType.Gatling => Gatling,
        WeaponCustomType.RPG => Launch,
        _ => Pistol,
    };

    private static AudioClip Pistol { get; } = Gunshot("Pistol shot", 0.5f, crack: 2600, body: 150, weight: 0.05f, seed: 1);

    private static AudioClip Smg { get; } = Gunshot("SMG shot", 0.32f, crack: 3400, body: 190, weight: 0.03f, seed: 2, softer: 4);

    private static AudioClip Rifle { get; } = Gunshot("Rifle shot", 0.7f, crack: 2200, body: 110, weight: 0.07f, seed: 3, softer: 2);

    private static AudioClip Shotgun { get; } = Gunshot("Shotgun shot", 0.9f, crack: 1400, body: 70, weight: 0.14f, seed: 4);

    private static AudioClip Gatling { get; } = Gunshot("Rotary shot", 0.22f, crack: 3000, body: 130, weight: 0.025f, seed: 5, softer: 6);

    /// <summary>A thump and a rush of exhaust that fades as the rocket leaves.</summary>
    private static AudioClip Launch { get; } = Tape.Once("Rocket launch", 1.4f, ShotLevel, tape =>
    {
        var (rush, roar) = (new Hiss(61), new Hiss(62));
        tape.Add(0, Thump(60, 0.12f), -2);
        tape.Add(0, new Sound(1.3f, t => rush.Around(900 + 1600 * Decay(t, 0.4f), 0.8f) * Rise(t, 0.03f) * Decay(t, 0.45f)));
        tape.Add(0.02f, new Sound(1.1f, t => roar.Below(400) * Rise(t, 0.05f) * Decay(t, 0.35f)), -4);
        tape.Reverberate(1.2f, -12);
    });

    /// <summary>The hammer on an empty chamber.</summary>
    public static AudioClip Empty { get; } = Tape.Once("Empty click", 0.12f, HandlingLevel, tape =>
    {
        tape.Add(0, Tick(3800, 0.006f));
        tape.Add(0.012f, Tick(2100, 0.01f), -6);
    });

    /// <summary>The clip drawn out, and a new one pushed home.</summary>
    public static AudioClip Reload { get; } = Tape.Once("Reload", 0.9f, HandlingLevel, tape =>
    {
        var cloth = new Hiss(63);
        tape.Add(0, Tick(1900, 0.012f));
        tape.Add(0.06f, new Sound(0.3f, t => cloth.Around(2400, 0.6f) * Rise(t, 0.05f) * Decay(t, 0.08f)), -12);
        tape.Add(0.55f, Tick(1500, 0.015f), 1);
        tape.Add(0.57f, Thump(220, 0.03f), -6);
    });

    /// <summary>The slide racked forward.</summary>
    public static AudioClip FinishReload { get; } = Tape.Once("Slide", 0.35f, HandlingLevel, tape =>
    {
        var slide = new Hiss(64);
        tape.Add(0, new Sound(0.08f, t => slide.Around(3000, 1.2f) * Rise(t, 0.01f) * Decay(t, 0.03f)), -4);
        tape.Add(0.08f, Tick(2600, 0.01f));
        tape.Add(0.085f, Thump(300, 0.02f), -5);
    });

    /// <summary>Drawn from the holster: a rustle and a catch.</summary>
    public static AudioClip Equip { get; } = Tape.Once("Equip", 0.4f, HandlingLevel - 3, tape =>
    {
        var cloth = new Hiss(65);
        tape.Add(0, new Sound(0.2f, t => cloth.Around(1800, 0.5f) * Rise(t, 0.04f) * Decay(t, 0.06f)), -4);
        tape.Add(0.16f, Tick(2300, 0.012f));
    });

    public static AudioClip Unequip { get; } = Tape.Once("Unequip", 0.3f, HandlingLevel - 6, tape =>
    {
        var cloth = new Hiss(66);
        tape.Add(0, new Sound(0.22f, t => cloth.Around(1300, 0.5f) * Rise(t, 0.05f) * Decay(t, 0.07f)));
    });

    /// <param name="crack">Hertz about which the muzzle's crack rings.</param>
    /// <param name="body">Hertz of the chamber's thump.</param>
    /// <param name="weight">Seconds over which the crack dies: heavier guns ring longer.</param>
    /// <param name="softer">Decibels below a single shot, for guns whose shots pile up.</param>
    private static AudioClip Gunshot(
        string name, float seconds, float crack, float body, float weight, int seed, float softer = 0) =>
        Tape.Once(name, seconds, ShotLevel - softer, tape =>
        {
            var (bang, tail) = (new Hiss(70 + seed), new Hiss(80 + seed));
            tape.Add(0, new Sound(6 * weight, t =>
                MathF.Tanh(3 * bang.Around(crack * (0.6f + 0.4f * Decay(t, weight)), 0.6f)) * Hit(t, weight)));
            tape.Add(0, Thump(body, weight * 1.4f), -3);
            tape.Add(0.01f, new Sound(seconds * 0.8f, t => tail.Below(900) * Rise(t, 0.01f) * Decay(t, seconds * 0.22f)), -12);
            tape.Reverberate(seconds * 0.9f, -13);
        });

    private static Sound Thump(float hertz, float decay)
    {
        var body = new Oscillator();
        return new Sound(6 * decay, t => body.Sine(hertz * (1 + 0.8f * Decay(t, decay * 0.3f))) * Hit(t, decay));
    }

    private static Sound Tick(float hertz, float decay) => Sound.Struck(hertz, (1, 1, decay), (2.7f, 0.5f, decay * 0.6f));
}
