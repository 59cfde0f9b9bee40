namespace Pelnor;

/// <summary>
/// A format for describing ad units by version and network. The game itself takes its units from the slots.
/// </summary>
public sealed record AdsConfig(string code, AdsGameData game, AdsData[] versions);

public sealed record AdsGameData(string platform, string packageId);

public sealed record AdsData(string code, AdsMediation[] mediations);

public sealed record AdsMediation(string code, string appCode, AdsUnit[] adUnits);

public sealed record AdsUnit(string id, string name, string placement, string format);
