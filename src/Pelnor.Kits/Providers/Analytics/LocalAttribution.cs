namespace Pelnor.Kits;

/// <summary>Keeps the ad revenue in the data folder and sends it nowhere.</summary>
public sealed class LocalAttribution : IAttribution
{
    public const string FileName = "ad-revenue.jsonl";

    private readonly EventFile file = new(FileName);

    public void Start() => file.Begin();

    public void LogAdRevenue(string network, double revenue, string currency) =>
        file.Append("ad_revenue", [new("network", network), new("revenue", revenue), new("currency", currency)]);

    public void SendEvent(string name, IReadOnlyList<EventParameter> values) => file.Append(name, values);
}
