namespace Pelnor.Engine;

/// <summary>A pooled list for work that may re-enter itself. Dispose it to hand it back.</summary>
public readonly struct Scratch<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? pool;

    private Scratch(List<T> list) => List = list;

    public List<T> List { get; }

    public static Scratch<T> Rent() => new((pool ??= new()).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        List.Clear();
        pool!.Push(List);
    }
}
