namespace Pelnor.Kits;

/// <summary>The service that is told what the ads have earned.</summary>
public interface IAttribution
{
    void Start();

    void LogAdRevenue(string network, double revenue, string currency);

    void SendEvent(string name, IReadOnlyList<EventParameter> values);
}
