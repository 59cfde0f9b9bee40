namespace Pelnor.Kits;

/// <summary>
/// A cut-scene's score: tracks that move, show, film and call things over a stretch of time. It holds no scene
/// objects of its own; a <see cref="TimelinePlayer"/> binds each track to the object that it drives.
/// </summary>
public sealed class Timeline
{
    public string Name { get; init; } = "Timeline";

    /// <summary>Seconds from the start to the end. Tracks that run longer are cut off.</summary>
    public float Duration { get; init; }

    public List<TimelineTrack> Tracks { get; init; } = [];

    /// <summary>What the timeline drives, one output to a track, in the order of the tracks.</summary>
    public IEnumerable<TimelineOutput> Outputs
    {
        get
        {
            foreach (var track in Tracks)
                yield return new TimelineOutput(track.Name, track);
        }
    }
}

/// <summary>One thing that a timeline drives, and the track behind it.</summary>
public readonly record struct TimelineOutput(string Name, object Source);
