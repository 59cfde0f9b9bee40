/*
 * Checks what the renderer draws by opening a small DesktopHost window and reading single pixels
 * from its screenshots. The constructor spawns a camera 10 above the floor looking straight down,
 * a slanting light and a white floor; each test adds its own objects to that scene. Picture runs a
 * frame, saves and decodes it, and Pixel then reads a point given in screen coordinates.
 */
using Pelnor.Desktop;
using SkiaSharp;

namespace Pelnor.Playtest.Tests;

/// <summary>
/// Sharing the collection of WindowTests makes xUnit run the two classes in turn, not side by side.
/// </summary>
[Trait("Needs", "X11")]
[Collection(nameof(WindowTests))]
public sealed class RendererTests : IDisposable
{
    /// <summary>Long enough for the renderer to free what it has not drawn.</summary>
    private const int FramesToForget = 601;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pelnor-test-");
    private readonly DesktopHost host;
    private readonly Camera camera = new();

    public RendererTests()
    {
        host =
            new DesktopHost(new WorldOptions { DataFolder = folder.FullName, ScreenWidth = 320, ScreenHeight = 180 });
        new SceneObject("Camera", camera) { LocalPosition = new(0, 10, 0), LocalEuler = new(90, 0, 0) }.Spawn();
        new SceneObject("Light", new SceneLighting(new Lighting { ToSun = new Vector3(-1, 1, 0) })).Spawn();
        Slab(Color.White, Vector3.Zero, side: 40).Spawn();
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ThingsAppearWhereTheCameraSaysAndCastShadowsAboveLow()
    {
        var (still, moving) = (new Vector3(-2, 3, 2), new Vector3(-2, 3, -2));
        Slab(Red, still, isStatic: true).Spawn();
        Slab(Blue, moving).Spawn();
        // The sun stands at 45 degrees towards negative X, so a shadow moves as far along X as it
        // falls: the slab at (-2, 3, 2) darkens the floor at (1, 0, 2).
        var toShadow = new Vector3(3, -3, 0);

        // Starting at 1, dropping to 0 and rising to 2 makes shadows go away and come back within
        // one world.
        foreach (int quality in (int[])[1, 0, 2])
        {
            Graphics.QualityLevel = quality;
            using var picture = Picture();
            SKColor At(Vector3 point) => Pixel(picture, camera.WorldToScreen(point).XY);

            Assert.True(At(still) is { Red: > 200, Blue: < 20 } && At(moving) is { Red: < 20, Blue: > 200 });
            int sunlit = At(new Vector3(5, 0, 0)).Red;
            Assert.Equal(quality > 0, At(still + toShadow).Red < sunlit - 30);
            Assert.Equal(quality > 0, At(moving + toShadow).Red < sunlit - 30);
        }
    }

    [Fact]
    public void AThumbnailShowsOnTheCanvasEvenAfterItHasBeenFreed()
    {
        Graphics.QualityLevel = 0;
        // The first build is red and later ones blue, so a blue second picture proves that the
        // thumbnail was built again.
        int builds = 0;
        var thumbnail = new Thumbnail(64, 64, () => Slab(++builds == 1 ? Red : Blue, default))
        {
            ViewAngles = new(90, 0, 0),
        };
        var canvas = new Widget(
            "Canvas", new Canvas(), new Widget("Picture", new Image { Sprite = new(thumbnail) }).Sized(200, 200));
        canvas.Spawn();
        using var first = Picture();

        canvas.Active = false;
        for (int frame = 0; frame < FramesToForget; frame++)
            host.RunFrame(0);

        canvas.Active = true;
        using var second = Picture();

        Assert.True(Pixel(first, Screen.Size / 2) is { Red: > 200, Blue: < 20 });
        Assert.True(Pixel(second, Screen.Size / 2) is { Red: < 20, Blue: > 200 });
    }

    private static SceneObject Slab(Color color, Vector3 centre, float side = 1.5f, bool isStatic = false)
    {
        var builder = new MeshBuilder { Color = color };
        builder.Floor(centre, side, side);
        return new SceneObject("Slab", new MeshRenderer(builder.Build(), new Material()) { IsStatic = isStatic });
    }

    /// <summary>
    /// Screen points count up from the bottom and bitmap rows down from the top: in a picture 180
    /// high, y 90 is row 89.
    /// </summary>
    private static SKColor Pixel(SKBitmap picture, Vector2 point) =>
        picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);

    private SKBitmap Picture()
    {
        string file = Path.Combine(folder.FullName, "picture.png");
        host.RunFrame(0);
        host.SaveScreenshot(file);
        return SKBitmap.Decode(file);
    }
}
