/*
 * Fits one reused sphere to the object's scale, resizing it in place at each Fit.
 */
using Jitter2.Collision.Shapes;

namespace Pelnor.Engine;

/// <summary>Stays round: it grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : ConvexCollider
{
    private readonly SphereShape sphere = new(1);

    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    private protected override RigidBodyShape Fit(Vector3 scale)
    {
        // A mirrored axis counts by its size: radius 0.5 at scale (1, -3, 2) gives 1.5.
        scale = Vector3.Abs(scale);
        sphere.Radius = MathF.Max(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), SmallestSize);
        return sphere;
    }
}
