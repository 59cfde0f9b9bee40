using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pelnor.Engine;

/// <summary>Searches the solver's tree of shapes as it stands, without allocating.</summary>
internal sealed class SpaceQueries
{
    private readonly DynamicTree tree;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly DynamicTree.RayCastFilterPre raySees;
    private readonly DynamicTree.SweepCastFilterPre sweepSees;
    private QueryFilter castFilter;

    public SpaceQueries(DynamicTree tree)
    {
        this.tree = tree;
        raySees = CastSees;
        sweepSees = CastSees;
    }

    /// <param name="radius">Of the swept sphere; 0 for a plain ray.</param>
    public bool Cast(Ray ray, float radius, float maxDistance, in QueryFilter filter, out RayHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || maxDistance <= 0)
            return false;

        castFilter = filter;
        return radius > 0 ? Sweep(ray, radius, maxDistance, ref hit) : Trace(ray, maxDistance, ref hit);
    }

    public bool Overlap<T>(in T volume, Pose pose, Bounds reach, in QueryFilter filter, List<Collider> found)
        where T : ISupportMappable
    {
        found.Clear();
        tree.Query(candidates, new JBoundingBox(reach.Min, reach.Max));
        foreach (var candidate in candidates)
        {
            var (shape, collider) = ((RigidBodyShape)candidate, Collider.Of(candidate));
            var body = shape.RigidBody;
            if (filter.Sees(collider) && !found.Contains(collider)
                && NarrowPhase.Overlap(volume, shape, pose.Rotation, body.Orientation, pose.Position, body.Position))
            {
                found.Add(collider);
            }
        }

        candidates.Clear();
        return found.Count > 0;
    }

    private bool Trace(Ray ray, float maxDistance, ref RayHit hit)
    {
        if (!tree.RayCast(
            ray.Origin, ray.Direction, maxDistance, raySees, static result => result.Lambda > 0,
            out var shape, out var normal, out float distance))
        {
            return false;
        }

        hit = new RayHit(Collider.Of(shape!), ray.At(distance), normal, distance);
        return true;
    }

    private bool Sweep(Ray ray, float radius, float maxDistance, ref RayHit hit)
    {
        if (!tree.SweepCastSphere(
            radius, ray.Origin, ray.Direction, maxDistance, sweepSees, static result => result.Lambda > 0,
            out var shape, out _, out _, out var intoShape, out float distance))
        {
            return false;
        }

        Vector3 normal = -intoShape;
        hit = new RayHit(Collider.Of(shape!), ray.At(distance) - normal * radius, normal, distance);
        return true;
    }

    private bool CastSees(IDynamicTreeProxy shape) => castFilter.Sees(Collider.Of(shape));
}
