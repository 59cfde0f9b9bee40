namespace Pelnor.Kits;

/// <summary>
/// Calls the bound object's <see cref="SignalReceiver"/> at each marker that the playback passes, once, in order of
/// time, however long the frame that passes several.
/// </summary>
public sealed class SignalTrack : TimelineTrack
{
    /// <summary>In order of time.</summary>
    public List<SignalMarker> Markers { get; init; } = [];

    public override void Evaluate(SceneObject? bound, float previous, float time)
    {
        if (bound?.OrNull()?.Get<SignalReceiver>() is not { } receiver)
            return;

        foreach (var marker in Markers)
        {
            if (marker.Time > previous && marker.Time <= time)
                receiver.Raise(marker.Name);
        }
    }
}
