namespace Pelnor.Kits;

/// <summary>
/// What the local providers pretend, so that every path of the game can be played. They may change at any time.
/// </summary>
public sealed class ProviderSwitches
{
    /// <summary>Ad units that have nothing to show; "*" stands for all of them.</summary>
    public List<string> NoFill { get; init; } = [];

    /// <summary>Full-screen ads load, but fail when they are shown.</summary>
    public bool FailsShows { get; set; }

    /// <summary>Downloads of content fail although there is a network.</summary>
    public bool FailsDownloads { get; set; }

    /// <summary>The bytes of each content key that count as not yet downloaded.</summary>
    public Dictionary<string, long> PendingDownloads { get; init; } = [];
}
