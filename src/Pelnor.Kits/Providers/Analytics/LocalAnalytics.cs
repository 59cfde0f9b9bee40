namespace Pelnor.Kits;

/// <summary>Keeps the events in the data folder and sends them nowhere.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly EventFile file = new(FileName);

    public void CheckDependencies(Action<bool> available) => Latency.Answer(() =>
    {
        file.Begin();
        available(true);
    });

    public void Log(string name, IReadOnlyList<EventParameter> parameters) => file.Append(name, parameters);
}
