namespace Pelnor;

/// <summary>A named purpose for ads of one format, with its own list of ad units.</summary>
public abstract class AdSlot
{
    /// <summary>A chain of requests is under way. With an empty list of units it never ends.</summary>
    public bool isLoading { get; protected set; }

    private protected static AdsController Manager => AdsController.Instance!;

    private protected static IAdNetwork Network => OutsideServices.Instance.Ads;

    private protected UnitChain Chain { get; } = new();

    /// <summary>As analytics and the log give it.</summary>
    private protected abstract string Name { get; }

    private protected void Trace(string ending) => Manager.Trace($"Admob {Name}{ending}");
}
