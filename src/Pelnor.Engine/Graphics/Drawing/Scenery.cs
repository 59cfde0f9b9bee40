namespace Pelnor.Engine;

/// <summary>
/// The static renderers, filed by square blocks of ground so that a view looks only into those that it sees.
/// </summary>
internal sealed class Scenery
{
    /// <summary>Metres. Smaller blocks cull more triangles and cost more draw calls.</summary>
    private const float BlockSide = 64;

    /// <summary>Anything wider, such as the sea, would keep its whole block in view from everywhere.</summary>
    private const float WidestMember = 2 * BlockSide;

    private readonly Dictionary<Vector2, SceneryBlock> blocks = [];
    private readonly Dictionary<MeshRenderer, Vector2> addresses = [];
    private readonly List<MeshRenderer> leaving = [];

    public int Version { get; private set; }

    /// <summary>The renderers filed, and the blocks that hold them.</summary>
    public int Count => addresses.Count + blocks.Count;

    /// <summary>Returns false for a renderer that is better drawn by itself.</summary>
    public bool TryAdd(MeshRenderer renderer)
    {
        var bounds = renderer.Bounds;
        float width = MathF.Max(bounds.Size.X, bounds.Size.Z);
        if (renderer.Mesh == null || renderer.Skeleton != null || renderer.OnlyCastsShadows || width > WidestMember)
            return false;

        var address = new Vector2(MathF.Floor(bounds.Center.X / BlockSide), MathF.Floor(bounds.Center.Z / BlockSide));
        if (!blocks.TryGetValue(address, out var block))
            blocks[address] = block = new SceneryBlock();

        block.Add(renderer);
        addresses[renderer] = address;
        Version++;
        return true;
    }

    public void Remove(MeshRenderer renderer)
    {
        if (!addresses.Remove(renderer, out var address))
            return;

        blocks[address].Remove(renderer);
        if (blocks[address].IsEmpty)
            blocks.Remove(address);

        Version++;
    }

    /// <param name="list">Takes the batches that its view sees.</param>
    /// <param name="changed">Takes over the renderers in sight that have proved not to be static after all.</param>
    public void Collect(DrawList list, HashSet<MeshRenderer> changed)
    {
        foreach (var block in blocks.Values)
        {
            if (list.View.Frustum.Touches(block.Bounds))
                block.FindChanged(list.View, leaving);
        }

        foreach (var renderer in leaving)
        {
            Remove(renderer);
            changed.Add(renderer);
        }

        leaving.Clear();
        foreach (var block in blocks.Values)
        {
            if (list.View.Frustum.Touches(block.Bounds))
                block.Collect(list);
        }
    }
}
