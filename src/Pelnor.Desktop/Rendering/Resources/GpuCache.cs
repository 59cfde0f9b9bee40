namespace Pelnor.Desktop;

/// <summary>
/// The graphics card's counterparts of engine objects. One that has not been drawn for a while is freed, so nobody
/// has to dispose of a mesh or a texture, and it is simply made again if it comes back into view.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> create) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    /// <summary>Whatever goes unused from one sweep to the next is freed.</summary>
    private const int FramesBetweenSweeps = 300;

    private readonly Dictionary<TSource, TCopy> copies = [];
    private readonly HashSet<TSource> used = [];
    private int frames;

    public TCopy this[TSource source]
    {
        get
        {
            used.Add(source);
            return copies.TryGetValue(source, out var copy) ? copy : copies[source] = create(source);
        }
    }

    public int Count => copies.Count;

    public bool Holds(TSource source) => copies.ContainsKey(source);

    public void Free(TSource source)
    {
        if (copies.Remove(source, out var copy))
            copy.Dispose();
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
            return;

        foreach (var source in copies.Keys)
        {
            if (!used.Contains(source))
                Free(source);
        }

        used.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.Dispose();
    }
}
