/*
 * Fits one reused solver box to Size times scale; setting Size only invalidates the collider.
 */
using Jitter2.Collision.Shapes;

namespace Pelnor.Engine;

public sealed class BoxCollider : ConvexCollider
{
    private readonly BoxShape box = new(1);

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    private protected override RigidBodyShape Fit(Vector3 scale)
    {
        // Abs undoes mirroring; a flat side becomes SmallestSize.
        box.Size = Vector3.Max(Vector3.Abs(Size * scale), new Vector3(SmallestSize));
        return box;
    }
}
