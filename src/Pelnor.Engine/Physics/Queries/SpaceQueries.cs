using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pelnor.Engine;

/// <summary>
/// Searches the solver's tree of shapes as it stands, without allocating. The tree's layout follows every move that
/// was taken in, including those that a query took in halfway through a frame, so nothing handed out may follow it.
/// </summary>
internal sealed class SpaceQueries
{
    /// <summary>
    /// Metres beyond the first hit within which a cast looks again. A swept sphere's distances carry some noise, and
    /// the tree gives up on a shape whose box begins beyond the best so far, even where the shape itself is nearer.
    /// </summary>
    private const float SecondLook = 0.001f;

    private static readonly Comparison<IDynamicTreeProxy> ByShape = static (a, b) => ShapeId(a).CompareTo(ShapeId(b));

    private readonly DynamicTree tree;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly DynamicTree.RayCastFilterPre raySees;
    private readonly DynamicTree.SweepCastFilterPre sweepSees;
    private readonly DynamicTree.RayCastFilterPost rayTies;
    private readonly DynamicTree.SweepCastFilterPost sweepTies;
    private QueryFilter castFilter;
    private (IDynamicTreeProxy Shape, JVector Normal, float Distance) nearest;

    public SpaceQueries(DynamicTree tree)
    {
        this.tree = tree;
        raySees = CastSees;
        sweepSees = CastSees;
        rayTies = result => KeepTheNearest(result.Entity, result.Normal, result.Lambda);
        sweepTies = result => KeepTheNearest(result.Entity, result.Normal, result.Lambda);
    }

    /// <summary>
    /// Hits the nearest shape whatever the tree's layout; of two met at the very same distance, such as two floors laid
    /// at one height, the one made first.
    /// </summary>
    /// <param name="radius">Of the swept sphere; 0 for a plain ray.</param>
    public bool Cast(Ray ray, float radius, float maxDistance, in QueryFilter filter, out RayHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || maxDistance <= 0)
            return false;

        castFilter = filter;
        return radius > 0 ? Sweep(ray, radius, maxDistance, ref hit) : Trace(ray, maxDistance, ref hit);
    }

    /// <summary>Lists what it finds in the order in which the shapes were made.</summary>
    public bool Overlap<T>(in T volume, Pose pose, Bounds reach, in QueryFilter filter, List<Collider> found)
        where T : ISupportMappable
    {
        found.Clear();
        tree.Query(candidates, new JBoundingBox(reach.Min, reach.Max));
        candidates.Sort(ByShape);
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

        // The first pass stops short of whatever else lies at that distance, and which shape it tried first follows the
        // tree's layout. A second pass, which takes no hit as the best, tries every shape up to just beyond it.
        nearest = (shape!, normal, distance);
        tree.RayCast(ray.Origin, ray.Direction, distance + SecondLook, raySees, rayTies, out _, out _, out float _);
        (shape, normal, distance) = nearest;
        nearest = default;
        hit = new RayHit(Collider.Of(shape), ray.At(distance), normal, distance);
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

        nearest = (shape!, intoShape, distance);
        tree.SweepCastSphere(
            radius, ray.Origin, ray.Direction, distance + SecondLook, sweepSees, sweepTies,
            out _, out _, out _, out _, out float _);
        (shape, intoShape, distance) = nearest;
        nearest = default;
        Vector3 normal = -intoShape;
        hit = new RayHit(Collider.Of(shape!), ray.At(distance) - normal * radius, normal, distance);
        return true;
    }

    private bool CastSees(IDynamicTreeProxy shape) => castFilter.Sees(Collider.Of(shape));

    /// <summary>Turns every hit down, so that the tree goes on to the next.</summary>
    private bool KeepTheNearest(IDynamicTreeProxy? shape, JVector normal, float distance)
    {
        bool nearer = distance < nearest.Distance
            || (distance == nearest.Distance && ShapeId(shape!) < ShapeId(nearest.Shape));
        if (distance > 0 && nearer)
            nearest = (shape!, normal, distance);

        return false;
    }

    private static ulong ShapeId(IDynamicTreeProxy shape) => ((RigidBodyShape)shape).ShapeId;
}
