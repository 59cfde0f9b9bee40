/*
 * Sorts the mesh sections of static renderers into batches that share material, layer, shadow
 * casting and distance range, so that each batch costs one draw item. Adding or removing a
 * renderer only edits the part lists and marks the touched batches stale. Collect picks the
 * batches in range and in view, and merging happens there, on demand. FindChanged compares each
 * member with the stamp taken when it was added and reports differences without removing anything.
 */
using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>The static renderers of one block, merged into a batch for each material and range of distances.</summary>
internal sealed class SceneryBlock
{
    private readonly List<(MeshRenderer Renderer, MeshRenderer.Stamp Filed)> members = [];
    private readonly Dictionary<BatchKey, Batch> batches = [];

    /// <summary>
    /// Only grows: Remove leaves it as it is, and every distance in this class is measured to it.
    /// </summary>
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public bool IsEmpty => members.Count == 0;

    /// <summary>
    /// Needs a renderer with a mesh, and detail levels sorted nearest first, since each level ends
    /// where the next begins.
    /// </summary>
    public void Add(MeshRenderer renderer)
    {
        members.Add((renderer, renderer.CurrentStamp));
        Bounds = Bounds.Include(renderer.Bounds);

        var level = new DetailLevel(0, renderer.Mesh!);
        foreach (var next in renderer.DetailLevels)
        {
            // With levels from 40 and 90 and a draw distance of 70, the ranges are 0 to 40, 40 to
            // 70 and 90 to 70. The last is empty, so Collect never picks it.
            AddLevel(renderer, level, until: MathF.Min(next.From, renderer.DrawDistance));
            level = next;
        }

        AddLevel(renderer, level, until: renderer.DrawDistance);
    }

    public void Remove(MeshRenderer renderer)
    {
        members.RemoveAll(member => member.Renderer == renderer);
        foreach (var batch in batches.Values)
            batch.Remove(renderer);
    }

    /// <summary>Lists the members that are no longer what, or where, they were when they were merged.</summary>
    public void FindChanged(in View view, List<MeshRenderer> changed)
    {
        float distance = view.DistanceTo(Bounds);
        // The span reads the list's own storage, so members must not be added or removed during
        // the loop; changes go into the caller's list instead.
        foreach (ref readonly var member in CollectionsMarshal.AsSpan(members))
        {
            if (distance < member.Renderer.DrawDistance && member.Renderer.CurrentStamp != member.Filed)
                changed.Add(member.Renderer);
        }
    }

    public void Collect(DrawList list)
    {
        // One distance serves the whole block, so that exactly one level of each member shows.
        float distance = list.View.DistanceTo(Bounds);
        foreach (var (key, batch) in batches)
        {
            if (distance >= key.From && distance < key.Until && list.View.Shows(key.Layer, distance)
                && list.Wants(key.Material, key.CastsShadows) && list.View.Frustum.Touches(batch.Bounds))
            {
                // The identity matrix fits because merging has already moved the vertices into
                // world space.
                list.Add(new DrawItem(batch.Merged(), 0, key.Material, Matrix4x4.Identity), batch.Bounds);
            }
        }
    }

    private void AddLevel(MeshRenderer renderer, DetailLevel level, float until)
    {
        for (int section = 0; section < level.Mesh.SectionCount; section++)
        {
            var key = new BatchKey(
                renderer.MaterialOf(section), renderer.Object.Layer, renderer.CastsShadows, level.From, until);
            if (!batches.TryGetValue(key, out var batch))
                batches[key] = batch = new Batch();

            batch.Add(renderer, level.Mesh, section);
        }
    }

    private readonly record struct BatchKey(Material Material, int Layer, bool CastsShadows, float From, float Until);

    /// <summary>Merged when it is first seen, and again after a change.</summary>
    private sealed class Batch
    {
        private readonly List<(MeshRenderer Owner, Mesh Mesh, int Section)> parts = [];
        private readonly Mesh merged = new() { Name = "Scenery" };
        private bool stale;

        public Bounds Bounds { get; private set; } = Bounds.Empty;

        public void Add(MeshRenderer owner, Mesh mesh, int section)
        {
            parts.Add((owner, mesh, section));
            Bounds = Bounds.Include(mesh.Bounds.Transformed(owner.Transform.WorldMatrix));
            stale = true;
        }

        /// <summary>
        /// The right side runs even when the batch is already stale, so the parts do go.
        /// </summary>
        public void Remove(MeshRenderer owner) => stale |= parts.RemoveAll(part => part.Owner == owner) > 0;

        public Mesh Merged()
        {
            if (!stale)
                return merged;

            stale = false;
            merged.Clear();
            // An upper bound: whole meshes are counted, though only one section of each is
            // appended.
            merged.Reserve(parts.Sum(part => part.Mesh.Vertices.Length), parts.Sum(part => part.Mesh.TriangleCount));
            foreach (var (owner, mesh, section) in parts)
                merged.Append(mesh, owner.Transform.WorldMatrix, section);

            return merged;
        }
    }
}
