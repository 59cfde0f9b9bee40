namespace Pelnor.Engine;

/// <summary>The tempo and length of a piece of music, which it plays from its tracks into a seamless loop.</summary>
/// <param name="Swing">How late every second step comes, as a share of a step.</param>
/// <param name="RoomSeconds">How long the reverb rings.</param>
public sealed record Score(float BeatsPerMinute, int Bars, float Swing = 0, float RoomSeconds = 1.8f)
{
    private const int StepsPerBeat = 4;
    private const int EchoSteps = 3;
    private const int EchoRepeats = 3;
    private const float EchoPan = 0.7f;

    /// <summary>The gap before the next note, in steps, which keeps repeated notes apart.</summary>
    private const float Breath = 0.15f;

    /// <summary>Decibels either way. No player strikes twice alike.</summary>
    private const float Unevenness = 0.8f;

    private const float PumpDepth = 0.55f;

    private double StepSeconds => 60.0 / BeatsPerMinute / StepsPerBeat;

    /// <param name="decibels">The average loudness of the piece, below full scale.</param>
    /// <param name="compose">Writes the tracks, when the clip is first needed.</param>
    public AudioClip ToLoop(string name, float decibels, Func<Track[]> compose) =>
        Tape.Loop(name, (float)(Bars * Notation.StepsPerBar * StepSeconds), decibels, tape => Perform(compose(), tape));

    private void Perform(Track[] tracks, Tape mix)
    {
        var room = mix.BlankCopy();
        foreach (var track in tracks.Where(track => track.Pumps))
            Play(track, mix, room);

        mix.Shape(Pump);
        foreach (var track in tracks.Where(track => !track.Pumps))
            Play(track, mix, room);

        mix.AddReverbOf(room, RoomSeconds, decibels: 0);
    }

    private void Play(Track track, Tape mix, Tape room)
    {
        var sounds = new Dictionary<(int Pitch, int Length), Sound>();
        var hand = new RandomSource(track.Notes.Count);
        foreach (var note in track.Notes)
        {
            if (!sounds.TryGetValue((note.Pitch, note.Length), out var sound))
            {
                sound = track.Instrument(Pitch.Hertz(note.Pitch), (float)((note.Length - Breath) * StepSeconds));
                sounds.Add((note.Pitch, note.Length), sound);
            }

            float decibels = note.Decibels + hand.Range(-Unevenness, Unevenness);
            double at = TimeOf(note.Step) + note.Delay;
            mix.Add(at, sound, decibels, note.Pan);
            if (track.Reverb is { } send)
                room.Add(at, sound, decibels + send);
            if (track.Echo is { } fall)
                AddEchoes(mix, note.Step, sound, decibels, fall);
        }
    }

    private void AddEchoes(Tape mix, int step, Sound sound, float decibels, float fall)
    {
        for (int repeat = 1; repeat <= EchoRepeats; repeat++)
        {
            float pan = repeat % 2 == 0 ? EchoPan : -EchoPan;
            mix.Add(TimeOf(step + repeat * EchoSteps), sound, decibels + repeat * fall, pan);
        }
    }

    private double TimeOf(int step) => (step + step % 2 * Swing) * StepSeconds;

    /// <summary>Goes down just ahead of each beat and swells back over the first half of it.</summary>
    private float Pump(float t)
    {
        float inBeat = t * BeatsPerMinute / 60 % 1;
        return 1 - PumpDepth * (1 - Envelope.Rise(inBeat, 0.55f) * Envelope.Rise(1 - inBeat, 0.04f));
    }
}
