namespace Pelnor.Kits;

/// <summary>
/// What an object does at a timeline's signals, by name: <c>new SignalReceiver { ["Start"] = { OnStart } }</c>.
/// A signal with no reaction does nothing.
/// </summary>
public sealed class SignalReceiver : Component
{
    private readonly Dictionary<string, Signal> reactions = [];

    public Signal this[string name] => reactions.TryGetValue(name, out var signal) ? signal : reactions[name] = [];

    public void Raise(string name)
    {
        if (reactions.TryGetValue(name, out var signal))
            signal.Invoke();
    }
}
