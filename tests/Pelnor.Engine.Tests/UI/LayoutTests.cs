/*
 * Tests where widgets land and what is drawn for them: anchoring under canvas scaling, nested
 * layouts, text fitting, filled images and the cost of a screen that does not change. Each test
 * adds widgets to Root, runs frames so that layouts settle or builds the meshes, and reads back
 * rectangles, text sizes or vertices.
 */
namespace Pelnor.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The expected numbers follow from a 1280 by 720 canvas. At 2560 by 1080, matched by height,
    /// the scale is 1.5, so the left edge is 2560 - 15 - 150 = 2395. At 1024 by 768, matched by
    /// width, it is 0.8: 1024 - 8 - 80 = 936.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 1170, 660, 100)]
    [InlineData(2560, 1080, 1, 2395, 990, 150)]
    [InlineData(1024, 768, 0, 936, 720, 80)]
    public void AnAnchoredWidgetKeepsItsCornerAtAnyScreenSize(
        int width, int height, float match, float x, float y, float wide)
    {
        var badge = Root.Add(new Widget("Badge").At(Align.TopRight, -10, -10).Sized(100, 50));
        (Screen.Width, Screen.Height, Root.Require<Canvas>().MatchHeight) = (width, height, match);
        RunFrames();

        Assert.True(Vector2.Distance(new Vector2(x, y), badge.Rect.WorldArea.Min) < 0.01f, $"{badge.Rect.WorldArea}");
        Assert.Equal(wide, badge.Rect.WorldArea.Width, 2);
    }

    [Fact]
    public void NestedLayoutsSettleInOneFrameAndSkipHiddenChildren()
    {
        var last = Box(0, 0, 10, 10);
        var cells = new GridLayout { Columns = 2, CellSize = new(30, 20), Spacing = 4 };
        var grid = new Widget("Grid", cells, Box(0, 0, 1, 1), Box(0, 0, 1, 1), last);
        var stack = new StackLayout { IsColumn = true, Spacing = 6, Padding = 5, FitsWidth = true, FitsHeight = true };
        var column = Root.Add(
            new Widget("Column", stack, Box(0, 0, 100, 10), Box(0, 0, 500, 500).Hidden(), grid).At(Align.BottomLeft));
        RunFrames();

        // The grid is 64 by 44: two 30 by 20 cells each way with a gap of 4. The column is 100 + 2
        // × 5 wide and 10 + 6 + 44 + 2 × 5 high; the hidden child adds neither size nor spacing.
        Assert.Equal(new Vector2(110, 70), column.Rect.Size);
        // The grid is centred, at (110 - 64) / 2 = 23, and its third cell starts the lower row,
        // just above the padding of 5.
        Assert.Equal(Rect.At(23, 5, 30, 20), last.Rect.WorldArea);
    }

    [Fact]
    public void TextWrapsShrinksAndHidesItsTags()
    {
        Label Show(string text, Overflow overflow, bool verbatim = false) =>
            Root.Add(new Widget("Text").Sized(120, 30))
                .Add(new Label { Text = text, Overflow = overflow, Verbatim = verbatim });
        const string Tagged = "<color=#ff0000>Go</color>";

        var wrapped = Show("Harbour road closed today", Overflow.WrapAndGrow);
        RunFrames();

        Assert.Equal(3 * 20 * Font.LineHeight, wrapped.Rect.Size.Y, 2);
        Assert.InRange(Show("Harbour road closed", Overflow.Shrink).TextSize.X, 100, 120.5f);
        Assert.Equal(Show("Go", Overflow.Spill).TextSize, Show(Tagged, Overflow.Spill).TextSize);
        Assert.True(Show(Tagged, Overflow.Spill, verbatim: true).TextSize.X > 200);
    }

    /// <summary>
    /// In a square, the share of the area equals the share of the turn at whole eighths such as
    /// 0.625, which makes the dial's expected area exact.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Rightwards, 0.25f)]
    [InlineData(FillMethod.Clockwise, 0.625f)]
    [InlineData(FillMethod.Anticlockwise, 1)]
    public void AFilledImageCoversItsShareOfTheRectangle(FillMethod method, float amount)
    {
        Root.Add(new Widget("Dial", new Image { FillMethod = method, FillAmount = amount }).Sized(100, 100));
        UI.BuildMeshes();

        // Every three vertices form a triangle, whose area is half the cross product of two of its
        // sides. Taking the absolute value keeps the winding from mattering.
        float area = UI.Overlay.Vertices.ToArray().Chunk(3)
            .Sum(t => MathF.Abs(Vector2.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position)) / 2);
        Assert.Equal(amount * 100 * 100, area, 0);
    }

    [Fact]
    public void AStillScreenIsNotRasterisedAgainAndAllocatesNothing()
    {
        var art = new Sprite("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle r="4"/></svg>""");
        Root.Add(Box(0, 0, 100, 100, Noting("clicked"), new Widget("Text", new Label { Text = "Play" }).Fill()));
        Root.Add(new Widget("Icon", new Image { Sprite = art }).Sized(40, 40));
        Post(InputEventKind.PointerMove, 50, 50);
        (int Version, long Allocated) Draw()
        {
            RunFrames(30);
            UI.BuildMeshes();
            return (UI.Overlay.Batches[0].Texture.Version, GC.GetAllocatedBytesForCurrentThread());
        }

        // The first call lets caches fill and the text and picture be rasterised. After it,
        // neither the texture's version nor the thread's byte count may move; both results are
        // taken before the assertion can allocate anything.
        Draw();
        Assert.Equal(Draw(), Draw());
        Assert.Equal(1, UI.Overlay.Batches.Length);
    }
}
