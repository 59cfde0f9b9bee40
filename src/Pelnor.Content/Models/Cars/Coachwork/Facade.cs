namespace Pelnor.Content;

/// <summary>
/// One view of a half surface, to draw on. Whatever is drawn wraps onto the surface, lies over what was drawn there
/// before, and appears on both halves of the car.
/// </summary>
internal sealed class Facade
{
    /// <summary>The thickness of a layer: enough for the depth buffer at any distance where a car is near.</summary>
    public const float Layer = 0.35f;

    private const float Bezel = 1.6f;

    private readonly Sheet surface;
    private readonly Panels target;
    private readonly Vector3 toward;
    private readonly Vector3 across;
    private readonly Vector3 up;
    private readonly List<(Contour Contour, int Layer)> drawn = [];

    /// <summary>Ends are drawn in x and y, the side in z and y, and the top in x and z.</summary>
    public Facade(Sheet half, Vector3 toward, Panels target)
    {
        surface = new Sheet(half.Facets.Where(facet => Vector3.Dot(facet.Area.Normalized, toward) > 0.1f));
        this.target = target;
        this.toward = toward;
        across = toward.X != 0 ? Vector3.Forward : Vector3.Right;
        up = toward.Y != 0 ? Vector3.Forward : Vector3.Up;
    }

    /// <summary>The point of the surface at a place in the drawing.</summary>
    public Vector3 At(float x, float y) => surface.Surface(across * x + up * y, toward);

    public void Mark(Color color, params Contour[] contours)
    {
        foreach (var contour in contours)
            target.AddPair(color, Wrap(contour));
    }

    /// <summary>A dark opening with an optional surround, and level bars across it.</summary>
    public void Grille(Contour contour, int bars = 0, Color? surround = null, Color? barColor = null)
    {
        if (surround is { } color)
            Mark(color, contour.Grown(Bezel));

        var opening = Wrap(contour);
        target.Trim.Add(Faded(opening, contour, CarColors.Carbon, CarColors.Cavity).Paired());
        for (int i = 1; i <= bars; i++)
        {
            float y = float.Lerp(contour.Min.Y, contour.Max.Y, i / (bars + 1f));
            var bar = opening.Within(Stencil.Beyond(up * (y - 0.6f), up) & Stencil.Beyond(up * (y + 0.6f), -up));
            target.AddPair(barColor ?? CarColors.Gunmetal, Lifted(bar, Layer));
        }

        drawn.Add((contour, drawn[^1].Layer + Math.Sign(bars)));
    }

    /// <summary>A lamp's glass, shaded from one colour at its lower edge to another at its upper.</summary>
    public Sheet Lens(Contour contour, Color low, Color high)
    {
        var lens = Faded(Wrap(contour), contour, low, high);
        target.Lenses.Add(lens.Paired());
        return Lifted(lens, Layer / 2);
    }

    private Sheet Faded(Sheet sheet, Contour contour, Color low, Color high) => sheet.Tinted(point =>
        Color.Lerp(low, high, Maths.InverseLerp(contour.Min.Y, contour.Max.Y, Vector3.Dot(point, up))));

    private Sheet Wrap(Contour contour)
    {
        int layer = 1 + drawn.Where(under => under.Contour.Overlaps(contour))
            .Select(under => under.Layer).DefaultIfEmpty().Max();
        drawn.Add((contour, layer));
        return Lifted(surface.Within(Stencil.Through(contour, across, up)), layer * Layer);
    }

    /// <summary>The direction depends on the place, not the facet, so that a mark stays whole over a crease.</summary>
    private Sheet Lifted(Sheet sheet, float by) => sheet.Warped(point =>
    {
        float outboard = MathF.Pow(point.X / 90, 3);
        return point + (toward + new Vector3(outboard, 0.4f, toward.Y * point.Z / 250)) * by;
    });
}
