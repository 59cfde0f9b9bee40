/*
 * Paints the circuit's signs into one texture and hands out the areas of it that meshes need. The
 * texture is a grid of cells: sponsors fill three rows of two, the title takes the whole fourth
 * row, and the arrows take the left of the fifth. A caller gets a Rect from Title, Sponsor or
 * Arrows and passes it to Add, in a mesh section drawn with Material.
 */
using SkiaSharp;

namespace Pelnor.Content;

/// <summary>Every sign of the circuit, painted into one texture. Its sponsors sell goods that do not exist.</summary>
internal static class Signage
{
    private const int Size = 1024;
    private const int CellWidth = 512;
    private const int CellHeight = 128;

    /// <summary>Pixels kept out of sight around each sign, so that its neighbours do not bleed in.</summary>
    private const int Bleed = 4;

    /// <summary>
    /// Six entries fill the rows above TitleCell exactly. A seventh would land in the title's row,
    /// so the title and the arrows would have to move down first.
    /// </summary>
    private static readonly (string Name, string Slogan, uint Ground, uint Ink, string Picture)[] Sponsors =
    [
        ("Sunny Fizz", "TASTES OF HOLIDAYS", 0xff16b59b, 0xffffffff, "Ads/soda"),
        ("Gull's Gelato", "GUARD IT WELL", 0xfff0618a, 0xffffffff, "Ads/gelato"),
        ("Brask Motors", "BUILT TO BE BORROWED", 0xff1b2650, 0xffffc850, "Icons/wrench"),
        ("Longswell", "BOARDS FOR THE LAST WAVE", 0xff2b8be6, 0xffffffff, "Ads/surf"),
        ("Tidewell Oil", "GO THE LONG WAY HOME", 0xfffff2d4, 0xffd8442f, "Icons/fuel-can"),
        ("Zephrin", "LEAVE THE WIND BEHIND", 0xff6a48c0, 0xffffffff, "Icons/star"),
    ];

    private static readonly SKRect TitleCell = SKRect.Create(0, 3 * CellHeight, Size, CellHeight);
    private static readonly SKRect ArrowsCell = SKRect.Create(0, 4 * CellHeight, CellWidth, CellHeight);

    /// <summary>
    /// Static fields are set in the order they are written, and PaintAll reads Sponsors and both
    /// cells, so this has to stay below them.
    /// </summary>
    public static Material Material { get; } = new() { Name = "Signs", MainTexture = PaintAll() };

    /// <summary>Eight times as wide as it is high; the others are four times.</summary>
    public static Rect Title => AreaOf(TitleCell);

    public static Rect Sponsor(int serial) => AreaOf(SponsorCell(serial % Sponsors.Length));

    public static Rect Arrows(Side towards)
    {
        var area = AreaOf(ArrowsCell);
        // Starting at the right edge with a negative width mirrors the picture, so one painted
        // cell serves both directions.
        return towards == Side.Right ? area : Rect.At(area.Max.X, area.Min.Y, -area.Width, area.Height);
    }

    /// <summary>Adds a sign that faces -z, bright enough to be read in the shade.</summary>
    public static void Add(MeshBuilder builder, Rect sign, Vector3 centre, float width)
    {
        // The width is negative for arrows to the left, hence Abs. A sponsor's visible area is 504
        // by 120 pixels, so a sign 6.4 wide is about 1.52 high.
        float height = width * sign.Height / MathF.Abs(sign.Width);
        var (x, y) = (Vector3.Right * width / 2, Vector3.Up * height / 2);
        // The builder keeps this UvArea afterwards, so geometry added later takes its texture from
        // the sign until it is set again.
        builder.Paint(Color.White, glow: 0.6f).UvArea = sign;
        builder.Quad(centre - x - y, centre - x + y, centre + x + y, centre + x - y);
    }

    private static SKRect SponsorCell(int index) =>
        SKRect.Create(index % 2 * CellWidth, index / 2 * CellHeight, CellWidth, CellHeight);

    private static Rect AreaOf(SKRect cell) => new(
        new Vector2(cell.Left + Bleed, cell.Top + Bleed) / Size,
        new Vector2(cell.Right - Bleed, cell.Bottom - Bleed) / Size);

    private static Texture PaintAll()
    {
        var texture = new Texture(Size, Size) { Mipmapped = true };
        texture.Paint(SKRectI.Round(TitleCell), PaintTitle);
        texture.Paint(SKRectI.Round(ArrowsCell), PaintArrows);
        foreach (var (index, sponsor) in Sponsors.Index())
        {
            texture.Paint(SKRectI.Round(SponsorCell(index)), canvas =>
            {
                canvas.Clear(sponsor.Ground);
                // Coordinates count from the cell's own corner. The picture ends at 116 and the
                // visible area at 508, and 312 is halfway between.
                Write(canvas, sponsor.Name, new SKPoint(312, 70), 57, sponsor.Ink);
                Write(canvas, sponsor.Slogan, new SKPoint(312, 104), 22, sponsor.Ink);
                // Moving the canvas comes last, or the text would shift too.
                canvas.Translate(16, 14);
                Art.Picture(sponsor.Picture).Draw(canvas, 100, 100);
            });
        }

        return texture;
    }

    private static void PaintTitle(SKCanvas canvas)
    {
        const int Square = CellHeight / 4;

        canvas.Clear(0xff1b2650);
        Write(canvas, "PELNOR BAY CIRCUIT", new SKPoint(Size / 2, 89), 69, SKColors.White);
        using var paint = new SKPaint { Color = SKColors.White };
        // The title row is 32 squares wide; these columns leave 128 to 896 free for the text. Even
        // columns start at row 0 and odd ones at row 1, which makes the chequers.
        foreach (int column in (int[])[0, 1, 2, 3, 28, 29, 30, 31])
        {
            for (int row = column % 2; row < 4; row += 2)
                canvas.DrawRect(column * Square, row * Square, Square, Square, paint);
        }
    }

    private static void PaintArrows(SKCanvas canvas)
    {
        canvas.Clear(0xffffc432);
        using var paint = new SKPaint { Color = 0xff1b2650, IsAntialias = true };
        // An arrow spans 24 to 132. Steps of 118 put the fourth at 378 to 486, inside the cell,
        // with 10 pixels from each tip to the next tail.
        using var arrow = SKPath.ParseSvgPathData("M24 0h52l56 64l-56 64h-52l56 -64z");
        for (int i = 0; i < 4; i++)
        {
            canvas.DrawPath(arrow, paint);
            canvas.Translate(118, 0);
        }
    }

    private static void Write(SKCanvas canvas, string text, SKPoint middle, float pixels, SKColor ink)
    {
        using var font = Font.Bold.At(pixels);
        using var paint = new SKPaint { Color = ink, IsAntialias = true };
        // The point's y is the baseline of the text, not its middle.
        canvas.DrawText(text, middle, SKTextAlign.Center, font, paint);
    }
}
