namespace Pelnor.Engine.Tests;

/// <summary>Runs one physics step of the default length in each frame.</summary>
public abstract class PhysicsTest : WorldTest
{
    protected PhysicsTest() => Host.FrameSeconds = GameClock.DefaultPhysicsStep;

    protected static SceneObject Place(Vector3 position, params ReadOnlySpan<Entity?> parts) =>
        new SceneObject("Thing", parts) { LocalPosition = position }.Spawn();

    /// <summary>
    /// A wide slab whose top passes through the origin, rising towards z by <paramref name="slope"/>.
    /// </summary>
    protected static SceneObject Ground(float slope = 0) =>
        new SceneObject("Ground", new BoxCollider { Size = new(1000, 2, 2000), Center = new(0, -1, 0) })
        {
            LocalEuler = new(-slope, 0, 0),
        }.Spawn();

    /// <summary>A level grid of one-metre squares about the origin.</summary>
    protected static MeshCollider Tiles(int halfSide)
    {
        List<Vector3> corners = [];
        for (int x = -halfSide; x < halfSide; x++)
        {
            for (int z = -halfSide; z < halfSide; z++)
            {
                corners.AddRange(new(x, 0, z), new(x, 0, z + 1), new(x + 1, 0, z));
                corners.AddRange(new(x + 1, 0, z), new(x, 0, z + 1), new(x + 1, 0, z + 1));
            }
        }

        return new MeshCollider([.. corners], [.. Enumerable.Range(0, corners.Count)]);
    }

    protected static RigidBody Floating(Vector3 velocity = default) =>
        new() { UseGravity = false, Velocity = velocity };

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
