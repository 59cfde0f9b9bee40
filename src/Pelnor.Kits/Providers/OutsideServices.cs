namespace Pelnor.Kits;

/// <summary>The services beyond the game, each behind its interface. The base scene says who provides them.</summary>
public sealed class OutsideServices : Component
{
    public static OutsideServices Instance { get; private set; } = null!;

    public required IAdNetwork Ads { get; init; }

    public required IConsent Consent { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IAttribution Attribution { get; init; }

    public required IRemoteValues RemoteValues { get; init; }

    public required ISocial Social { get; init; }

    public required IStore Store { get; init; }

    protected override void OnCreated() => Instance = this;
}
