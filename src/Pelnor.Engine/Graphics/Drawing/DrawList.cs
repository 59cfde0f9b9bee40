using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>
/// What one view sees, in the order in which to draw it: solids from near to far, so that hidden pixels are never
/// shaded; then decals; then blended things from far to near. Refilling it allocates nothing.
/// </summary>
public sealed class DrawList
{
    private const int IndexBits = 24;
    private const int StageShift = IndexBits + 32;

    private readonly List<DrawItem> items = [];

    /// <summary>From the highest bits down: the stage, the rank within it and the item's index.</summary>
    private readonly List<long> order = [];

    private View view;
    private bool castersOnly;

    private enum Stage
    {
        Solid,
        SolidDecal,
        BlendedDecal,
        Blended,
    }

    public int Count => order.Count;

    /// <summary>How many of the first items hide what is behind them. The sky is drawn after these.</summary>
    public int SolidCount { get; private set; }

    internal ref readonly View View => ref view;

    public ref readonly DrawItem this[int index] =>
        ref CollectionsMarshal.AsSpan(items)[(int)(order[index] & ((1 << IndexBits) - 1))];

    /// <summary>Everything that a camera sees.</summary>
    public void Collect(in View view)
    {
        Begin(view, castersOnly: false);
        Graphics.Renderers.CollectScenery(this);
        Graphics.Renderers.CollectLoose(this);
        foreach (var effect in Graphics.LiveEffects)
            Billboards.Collect(effect, this);

        Sort();
    }

    /// <summary>What casts shadows in the sun's view: either the merged scenery or all the rest.</summary>
    public void CollectCasters(in View sunView, bool scenery)
    {
        Begin(sunView, castersOnly: true);
        if (scenery)
            Graphics.Renderers.CollectScenery(this);
        else
            Graphics.Renderers.CollectLoose(this);

        Sort();
    }

    /// <summary>Just these renderers, which need not be in a scene.</summary>
    internal void Collect(in View view, List<MeshRenderer> renderers)
    {
        Begin(view, castersOnly: false);
        renderers.ForEach(Consider);
        Sort();
    }

    internal bool Wants(Material material, bool castsShadows) => !castersOnly || (castsShadows && !material.IsBlended);

    /// <summary>Adds a renderer at its level of detail, if the view sees it.</summary>
    internal void Consider(MeshRenderer renderer)
    {
        if (renderer.Mesh == null || (renderer.OnlyCastsShadows && !castersOnly))
            return;

        var bounds = renderer.Bounds;
        float distance = view.DistanceTo(bounds);
        bool inReach = distance < renderer.DrawDistance && view.Shows(renderer.Object.Layer, distance);
        if (!inReach || !view.Frustum.Touches(bounds))
            return;

        var mesh = renderer.MeshAt(distance);
        for (int section = 0; section < mesh.SectionCount; section++)
        {
            var material = renderer.MaterialOf(section);
            if (Wants(material, renderer.CastsShadows))
                Add(new DrawItem(mesh, section, material, renderer.Transform.WorldMatrix, renderer.Skeleton), bounds);
        }
    }

    internal void Add(in DrawItem item, in Bounds bounds, float sortLead = 0)
    {
        if (item.Mesh.Section(item.Section).Count == 0)
            return;

        var stage = item.Material.IsBlended
            ? item.Material.IsDecal ? Stage.BlendedDecal : Stage.Blended
            : item.Material.IsDecal ? Stage.SolidDecal : Stage.Solid;

        // A solid ranks by its far side, which puts the ground and the sea after what stands on them.
        float distance = MathF.Max(0, Vector3.Distance(bounds.Center, view.Position) - sortLead);
        uint rank = item.Material.IsBlended
            ? ~BitConverter.SingleToUInt32Bits(distance)
            : BitConverter.SingleToUInt32Bits(distance + bounds.Size.Length() / 2);

        order.Add((long)stage << StageShift | (long)rank << IndexBits | (uint)items.Count);
        items.Add(item);
        if (!item.Material.IsBlended)
            SolidCount++;
    }

    private void Begin(in View view, bool castersOnly)
    {
        this.view = view;
        this.castersOnly = castersOnly;
        items.Clear();
        order.Clear();
        SolidCount = 0;
    }

    private void Sort() => order.Sort();
}
