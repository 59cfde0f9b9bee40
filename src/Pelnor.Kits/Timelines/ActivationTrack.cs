namespace Pelnor.Kits;

/// <summary>Switches the bound object on within its clips and off outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    /// <summary>Seconds of the timeline, each from its start to its end.</summary>
    public List<(float Start, float End)> Clips { get; init; } = [];

    public override void Evaluate(SceneObject? bound, float previous, float time)
    {
        if (!bound.Exists())
            return;

        bool on = false;
        foreach (var (start, end) in Clips)
            on |= time >= start && time < end;

        bound.Active = on;
    }
}
