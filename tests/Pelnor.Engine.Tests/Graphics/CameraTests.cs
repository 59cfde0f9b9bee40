/*
 * Checks how a camera maps between world and screen, and which camera counts as the main one. The
 * cameras are spawned into the test world, and Graphics.MainCamera is read after each change to
 * them.
 */
namespace Pelnor.Engine.Tests;

public sealed class CameraTests : WorldTest
{
    [Theory]
    [InlineData(null)]
    [InlineData(30f)]
    public void ScreenPointsRaysAndThePictureAgree(float? orthographicHeight)
    {
        var camera = Spawn(new Camera { OrthographicHeight = orthographicHeight });
        camera.Transform.SetPose(new Vector3(3, 4, 5), Quaternion.Euler(20, 130, 0));
        // Lies 10 ahead, right of and above the view's axis, so it must land in the upper right
        // quarter with a depth of 10.
        var point = camera.Transform.TransformPoint(new Vector3(2, 1, 10));

        var onScreen = camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, camera.View.WorldToClip);
        var ray = camera.ScreenRay(onScreen.XY);

        Assert.True(onScreen.X > Screen.Width / 2 && onScreen.Y > Screen.Height / 2);
        Assert.Equal(10, onScreen.Z, 0.001f);
        Assert.Equal(
            0, Vector2.Distance(onScreen.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size), 0.01f);
        Assert.Equal(0, Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))), 0.001f);
    }

    [Fact]
    public void APointBehindTheCameraIsMirrored()
    {
        // Dividing by the negative depth flips the sign: 2 / -10 puts a point on the right into
        // the left half.
        var behindOnTheRight = Spawn(new Camera()).WorldToScreen(new Vector3(2, 0, -10));

        Assert.True(behindOnTheRight.X < Screen.Width / 2 && behindOnTheRight.Z < 0);
    }

    [Fact]
    public void TheMainCameraIsTheLastThatFillsTheScreen()
    {
        var game = Spawn(new Camera());
        // Each of these three fails in one way: a lower order, a target other than the screen, or
        // a picture that isn't cleared first.
        Spawn(new Camera { Order = -1 });
        Spawn(new Camera { Target = new RenderTexture(8, 8) });
        Spawn(new Camera { Clear = ClearMode.Keep });
        Assert.Same(game, Graphics.MainCamera);

        var cutScene = Spawn(new Camera());
        Assert.Same(cutScene, Graphics.MainCamera);

        cutScene.Object.Active = false;
        Assert.Same(game, Graphics.MainCamera);
    }
}
