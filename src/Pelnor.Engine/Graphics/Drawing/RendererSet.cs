namespace Pelnor.Engine;

/// <summary>
/// The enabled renderers. Static ones are filed as scenery only when a picture is wanted: by then they have been put
/// in their places, and a run without a window never pays for merging.
/// </summary>
internal sealed class RendererSet
{
    private readonly HashSet<MeshRenderer> loose = [];
    private readonly HashSet<MeshRenderer> unfiled = [];

    public Scenery Scenery { get; } = new();

    public int Count => loose.Count + unfiled.Count + Scenery.Count;

    public void Add(MeshRenderer renderer) => (renderer.IsStatic ? unfiled : loose).Add(renderer);

    public void Remove(MeshRenderer renderer)
    {
        if (!loose.Remove(renderer) && !unfiled.Remove(renderer))
            Scenery.Remove(renderer);
    }

    public void CollectScenery(DrawList list)
    {
        foreach (var renderer in unfiled)
        {
            if (!Scenery.TryAdd(renderer))
                loose.Add(renderer);
        }

        unfiled.Clear();
        Scenery.Collect(list, changed: loose);
    }

    public void CollectLoose(DrawList list)
    {
        foreach (var renderer in loose)
            list.Consider(renderer);
    }
}
