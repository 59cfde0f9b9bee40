namespace Pelnor.Engine;

/// <summary>
/// A list of listeners that content fills and anyone may raise. Raising calls a snapshot of the list, in order;
/// a listener that throws is logged and the rest still run.
/// </summary>
public sealed class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
            Callback.Run(listener);
    }
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T argument)
    {
        foreach (var listener in Listeners)
            Callback.Run(listener, argument);
    }
}

/// <summary>The listener list. It takes a collection initialiser: <c>OnClick = { popup.SetHide }</c>.</summary>
public abstract class SignalBase<TListener> : IEnumerable<TListener> where TListener : Delegate
{
    /// <summary>Replaced, never changed, so that the array being walked is the snapshot.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    public int Count => Listeners.Length;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Removes every registration of a listener.</summary>
    public void Remove(TListener listener) => Listeners = Array.FindAll(Listeners, other => !other.Equals(listener));

    public void Clear() => Listeners = [];

    public IEnumerator<TListener> GetEnumerator() => Listeners.AsEnumerable().GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
