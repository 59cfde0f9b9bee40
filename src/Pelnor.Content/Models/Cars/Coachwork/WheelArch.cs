namespace Pelnor.Content;

/// <summary>The opening for one wheel on the right side, with its lip and the dark well behind it.</summary>
internal sealed class WheelArch
{
    private const int RoundSteps = 8;

    private readonly CarDesign design;
    private readonly float axle;

    public WheelArch(CarDesign design, int end)
    {
        this.design = design;
        axle = design.Axle * end;
        InnerWall = design.HalfTrack - design.WheelWidth / 2 - 12;
        Opening = Stencil.Through(new Contour(Outline(0, bottom: 0)), Vector3.Forward, Vector3.Up) & Stencil.RightOf(InnerWall);
    }

    public float InnerWall { get; }

    public Stencil Opening { get; }

    /// <summary>From the axle to the outer edge of the lip, fore or aft.</summary>
    public static float Reach(CarDesign design) =>
        (design.WheelRadius + design.Arches.Gap) * (design.Arches.Square ? 1.1f : 1) + design.Arches.Lip;

    public Sheet Lip(Sheet skin)
    {
        var outer = OnSkin(skin, design.Arches.Lip);
        var inner = Edge(skin);
        Vector3[] ridge = [.. OnSkin(skin, design.Arches.Lip * 0.35f).Zip(inner, (point, edge) => point with { X = edge.X })];
        return Sheets.Loft(outer, ridge).Facing(Vector3.Up).Smoothed() + Sheets.Loft(ridge, inner).Facing(Vector3.Right);
    }

    public Sheet Well(Sheet skin)
    {
        var edge = Edge(skin);
        Vector3[] wall = [.. edge.Select(point => point with { X = InnerWall })];
        return (Sheets.Loft(edge, wall).Facing(-Vector3.Up) + Sheets.Polygon(wall).Facing(Vector3.Right)).Tinted(CarColors.Void);
    }

    private Vector3[] Edge(Sheet skin) =>
        [.. OnSkin(skin, 0).Select(point => point + Vector3.Right * design.Arches.Flare)];

    private Vector3[] OnSkin(Sheet skin, float grown)
    {
        var outline = Outline(grown, design.Floor);
        float lowestFlank = design.Floor + MathF.Max(design.Nose.Rise, design.Tail.Rise) * 0.7f + 0.5f;
        return [.. outline.Select(point => skin.Surface(new Vector3(0, MathF.Max(point.Y, lowestFlank), point.X), Vector3.Right) with { Y = point.Y })];
    }

    private Vector2[] Outline(float grown, float bottom)
    {
        float radius = design.WheelRadius + design.Arches.Gap;
        Vector2[] bend = design.Arches.Square
            ? [new(1.1f, 0), new(0.9f, 0.68f), new(0.55f, 1), new(-0.55f, 1), new(-0.9f, 0.68f), new(-1.1f, 0)]
            : [.. Enumerable.Range(0, RoundSteps + 1).Select(i => MathF.PI * i / RoundSteps).Select(a => new Vector2(MathF.Cos(a), MathF.Sin(a)))];
        var centre = new Vector2(axle, MathF.Max(design.WheelRadius, design.Floor + 2));
        Vector2[] arc = [.. bend.Select(point => centre + point * (radius + grown))];
        return [arc[0] with { Y = bottom }, .. arc, arc[^1] with { Y = bottom }];
    }
}
