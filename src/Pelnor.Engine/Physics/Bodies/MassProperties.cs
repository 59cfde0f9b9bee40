namespace Pelnor.Engine;

/// <summary>How a body's mass is spread, along its own axes.</summary>
/// <param name="InverseInertia">About the three axes; zero for a body that cannot be turned.</param>
internal readonly record struct MassProperties(Vector3 Center, Vector3 InverseInertia)
{
    /// <summary>Keeps a very thin or small body from spinning up at the lightest touch.</summary>
    private const float SmallestSide = 0.1f;

    /// <summary>Takes the body for a solid block that just holds its own solid colliders.</summary>
    public static MassProperties Of(RigidBody body, List<ConvexCollider> colliders)
    {
        var block = Bounds.Empty;
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && collider.KnownBody == body)
                block = block.Include(collider.BoundsOnHost);
        }

        if (block == Bounds.Empty)
            block = Bounds.Around(Vector3.Zero, Vector3.One);

        var sides = Vector3.Max(block.Size, new Vector3(SmallestSide));
        var inertia = (new Vector3(sides.LengthSquared()) - sides * sides) * body.Mass / 12;
        return new MassProperties(
            body.ChosenCenter ?? block.Center, body.FreezeRotation ? Vector3.Zero : Vector3.One / inertia);
    }
}
