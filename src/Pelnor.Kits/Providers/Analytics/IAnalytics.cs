namespace Pelnor.Kits;

/// <summary>A parameter of an event. Its value is a string, a long or a double.</summary>
public readonly record struct EventParameter(string Name, object Value);

public interface IAnalytics
{
    /// <summary>Answers whether the service can run on this machine.</summary>
    void CheckDependencies(Action<bool> available);

    void Log(string name, IReadOnlyList<EventParameter> parameters);
}
