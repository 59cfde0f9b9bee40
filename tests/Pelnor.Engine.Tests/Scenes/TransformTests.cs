/*
 * Pins the engine's rotation conventions and what a change of parent does to a pose. Angles are in
 * degrees, in the order pitch, yaw, roll; forward is +Z, which yaw turns towards +X and pitch
 * towards -Y. Results go through AssertNear, since rotations in floats do not come out exact.
 */
namespace Pelnor.Engine.Tests;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 45, 0, 0, -1)]
    public void YawTurnsRightAndPitchTurnsDown(float pitch, float yaw, float roll, float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, roll) * Vector3.Forward);

    /// <summary>
    /// Angles read back from 0 up to 360, so -192 comes back as 168 and 360 as 0. At pitch 90,
    /// where yaw and roll turn about the same line, the yaw must still read 30 and the roll 0.
    /// </summary>
    [Theory]
    [InlineData(-10, -192, -70, 350, 168, 290)]
    [InlineData(20, 360, 180, 20, 0, 180)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    public void EulerAnglesReadBackWithinTheFullCircle(float x, float y, float z, float pitch, float yaw, float roll) =>
        AssertNear(new Vector3(pitch, yaw, roll), Quaternion.Euler(x, y, z).ToEuler());

    [Theory]
    [InlineData(1, 2, -3)]
    [InlineData(0, 1, 0)]
    public void ALookRotationPointsForwardThere(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z).Normalized, Quaternion.LookRotation(new Vector3(x, y, z)) * Vector3.Forward);

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndTheChildThenFollows()
    {
        var crate = new SceneObject("Crate") { LocalPosition = new(1, 2, 3), LocalEuler = new(0, 30, 0) }.Transform;
        var van = new SceneObject("Van")
        {
            LocalPosition = new(9, 0, 0),
            LocalEuler = new(10, 90, 0),
            LocalScale = new(2),
        };

        // The van is scaled by 2, so the crate's local scale must become a half for its world
        // scale to stay one.
        crate.SetParent(van.Transform);
        AssertNear(new Vector3(1, 2, 3), crate.Position);
        AssertNear(new Vector3(0, 30, 0), crate.Euler);
        AssertNear(Vector3.One, crate.Scale);

        van.Transform.Position += Vector3.Up;
        AssertNear(new Vector3(1, 3, 3), crate.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
