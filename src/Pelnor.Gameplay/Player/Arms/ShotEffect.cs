using Pelnor.Kits;

/// <summary>
/// What a shot leaves for a moment: a streak, a spark, a blast. It plays its sound once when it appears, thins out
/// over its life if it is a streak, and is gone at the end of it.
/// </summary>
public sealed class ShotEffect : Component
{
    /// <summary>Seconds from appearing to being gone.</summary>
    public float lifetime = 1;

    /// <summary>Narrows across x and y to nothing over its life, keeping its length.</summary>
    public bool thins;

    /// <summary>Starts the particles on it and under it when it appears, for systems that wait to be started.</summary>
    public bool plays;

    public AudioSource? audioSource;

    public AudioClip? clip;

    private float age;
    private Vector2 width;

    protected override void OnStart()
    {
        width = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        if (plays)
            Get<ParticleSystem>()?.Play();
        if (clip != null)
            CharacterSounds.PlayOnce(audioSource, clip);
        Object.DestroyAfter(MathF.Max(lifetime, clip?.Length ?? 0));
    }

    protected override void OnFrame()
    {
        age += Clock.DeltaTime;
        if (!thins)
            return;

        float left = Math.Clamp(1 - age / lifetime, 0, 1);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(width.X * left, width.Y * left, scale.Z);
    }
}
