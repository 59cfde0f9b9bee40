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

    /// <summary>Played in turn, never the same twice running, on any ground not in <see cref="Surfaces"/>.</summary>
    public AudioClip[] Clips { get; set; } = [];

    /// <summary>The steps heard instead on ground whose collider has one of these materials, such as sand.</summary>
    public Dictionary<PhysicsMaterial, AudioClip[]> Surfaces { get; init; } = [];

    /// <summary>The layers of the ground whose material is felt underfoot.</summary>
    public LayerMask Ground { get; set; } = LayerMask.All;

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
        var clips = ClipsAt(Transform.Position);
        if (clips.Length == 0)
            return;

        int next = clips.Length == 1 ? 0 : (last + 1 + Rng.Range(0, clips.Length - 1)) % clips.Length;
        last = next;
        if (Source != null)
            Source.Pitch = Rng.Range(0.92f, 1.08f);

        CharacterSounds.PlayOnce(Source, clips[next], loudness);
    }

    /// <summary>The steps heard on the ground under a point, by the material of what lies there.</summary>
    public AudioClip[] ClipsAt(Vector3 feet)
    {
        if (Surfaces.Count == 0)
            return Clips;

        var filter = new QueryFilter { Layers = Ground, Ignore = Transform };
        return Physics.Raycast(feet + Vector3.Up * 0.5f, -Vector3.Up, out var hit, 1.5f, filter)
            && hit.Collider.Material is { } material && Surfaces.TryGetValue(material, out var clips) ? clips : Clips;
    }

    private void Heard(string name)
    {
        if (name == EventName)
            Step(Speed is { } speed ? Maths.Lerp(0.35f, 1, speed() / LoudAtSpeed) : 1);
    }
}
