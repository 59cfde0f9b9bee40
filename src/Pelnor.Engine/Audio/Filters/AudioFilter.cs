namespace Pelnor.Engine;

/// <summary>While enabled, changes the sound of all the sources on its object. Several act in their order.</summary>
public abstract class AudioFilter : Component
{
    /// <summary>
    /// Changes the next frames in place. Runs on the audio thread, and only while the object is audible: it may read
    /// the filter's own numbers, but must not touch the world, allocate or wait.
    /// </summary>
    protected internal abstract void Process(Span<Vector2> frames);

    protected sealed override void OnEnabled() => Audio.RefreshFilters(Object);

    protected sealed override void OnDisabled() => Audio.RefreshFilters(Object);
}
