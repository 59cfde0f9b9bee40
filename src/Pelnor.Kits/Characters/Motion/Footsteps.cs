namespace Pelnor.Kits;

/// <summary>
/// Sounds a step whenever the character's animation puts a foot down, louder the faster it goes, and tells anyone
/// who leaves marks or dust. The sound waits on <see cref="CharacterSounds"/>; the event does not.
/// </summary>
public sealed class Footsteps : Component
{
    private int last = -1;

    /// <summary>The clip event that marks a foot landing.</summary>
    public string EventName { get; set; } = "Footstep";

    public required Animator Animator { get; init; }

    public AudioSource? Source { get; set; }

    /// <summary>Played in turn, never the same twice running.</summary>
    public AudioClip[] Clips { get; set; } = [];

    /// <summary>Metres a second at which the steps are at full volume; slower steps are softer.</summary>
    public float LoudAtSpeed { get; set; } = 5;

    /// <summary>Gives the speed over the ground; the steps are at full volume without it.</summary>
    public Func<float>? Speed { get; set; }

    /// <summary>Where the foot landed, roughly: under the character.</summary>
    public Signal<Vector3> Stepped { get; } = [];

    protected override void OnEnabled() => Animator.EventRaised.Add(Heard);

    protected override void OnDisabled() => Animator.EventRaised.Remove(Heard);

    /// <summary>A step of its own, such as landing from a jump; 1 is the loudness of a running step.</summary>
    public void Step(float loudness)
    {
        Stepped.Invoke(Transform.Position);
        if (Clips.Length == 0)
            return;

        int next = Clips.Length == 1 ? 0 : (last + 1 + Rng.Range(0, Clips.Length - 1)) % Clips.Length;
        last = next;
        if (Source != null)
            Source.Pitch = Rng.Range(0.92f, 1.08f);

        CharacterSounds.PlayOnce(Source, Clips[next], loudness);
    }

    private void Heard(string name)
    {
        if (name == EventName)
            Step(Speed is { } speed ? Maths.Lerp(0.35f, 1, speed() / LoudAtSpeed) : 1);
    }
}
