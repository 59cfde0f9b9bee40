namespace Pelnor.Kits;

/// <summary>An ad that comes in pieces, for the game to lay out.</summary>
public interface INativeAd
{
    /// <summary>Once, when a registered widget is first seen.</summary>
    event Action<AdValue>? Paid;

    NativeAssets Assets { get; }

    /// <summary>
    /// Names the widget that shows one of the pieces, so that clicks on it count. False if it is refused.
    /// </summary>
    bool Register(Widget widget);
}

/// <summary>The pieces of a native ad; any may be missing.</summary>
public sealed record NativeAssets
{
    public Texture? Icon { get; init; }

    public IReadOnlyList<Texture> Images { get; init; } = [];

    public Texture? AdChoices { get; init; }

    public string Headline { get; init; } = "";

    public string Advertiser { get; init; } = "";

    public string CallToAction { get; init; } = "";

    public string Body { get; init; } = "";

    /// <summary>Up to 5; 0 for none.</summary>
    public float StarRating { get; init; }

    public string Price { get; init; } = "";

    public string Store { get; init; } = "";
}
