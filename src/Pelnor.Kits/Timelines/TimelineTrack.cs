namespace Pelnor.Kits;

/// <summary>One line of a <see cref="Timeline"/>. What it drives is bound by the player; it keeps only
/// what it must give back when the playback stops.</summary>
public abstract class TimelineTrack
{
    public string Name { get; init; } = "";

    /// <summary>
    /// Puts the bound object into its state at <paramref name="time"/>, having been at <paramref name="previous"/>
    /// (below 0 before the first evaluation). Time only runs forward while a timeline plays.
    /// </summary>
    public abstract void Evaluate(SceneObject? bound, float previous, float time);

    /// <summary>The playback has stopped, at its end or not, and lets go of the bound object.</summary>
    public virtual void Release(SceneObject? bound)
    {
    }
}
