using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pelnor.Engine;

/// <summary>The smallest convex solid around some points, which must not all lie in one plane. Keep them few.</summary>
public sealed class HullCollider(params Vector3[] points) : ConvexCollider
{
    private PointCloudShape? hull;
    private Vector3 hullScale;

    private protected override RigidBodyShape Fit(Vector3 scale)
    {
        scale = Vector3.CopySign(Vector3.Max(Vector3.Abs(scale), new Vector3(SmallestSize)), scale);
        if (hull == null || scale != hullScale)
            (hull, hullScale) = (Build(scale), scale);

        return hull;
    }

    private PointCloudShape Build(Vector3 scale) => new(points.Select(point => (JVector)(point * scale)));
}
