/*
 * Fits one reused solver capsule to Radius, Height and scale.
 */
using Jitter2.Collision.Shapes;

namespace Pelnor.Engine;

/// <summary>Stands along its object's y axis.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    private readonly CapsuleShape capsule = new(1, 1);

    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 2;

    private protected override RigidBodyShape Fit(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        // A capsule stays round, so the larger sideways scale wins.
        capsule.Radius = MathF.Max(Radius * MathF.Max(scale.X, scale.Z), SmallestSize);
        // Without the two caps, height 2 and radius 0.5 leave 1; a height below the diameter
        // leaves 0, a sphere.
        capsule.Length = MathF.Max(Height * scale.Y - 2 * capsule.Radius, 0);
        return capsule;
    }
}
