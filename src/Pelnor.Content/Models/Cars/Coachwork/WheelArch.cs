/*
 * Shapes one wheel's opening from a single outline in side view, given as z and y around the hub.
 * Coachwork cuts its own skin with Opening, while Lip and Well look their points up on the shell's
 * skin. Both start from Edge, so the band and the dark well meet along the same line.
 */
namespace Pelnor.Content;

/// <summary>The opening for one wheel on the right side, with its lip and the dark well behind it.</summary>
internal sealed class WheelArch
{
    private const int RoundSteps = 8;

    private static readonly Vector2[] Round = Outlines.Arc(Vector2.Zero, 1, 0, 180, RoundSteps);

    private static readonly Vector2[] Square =
        [new(1.1f, 0), new(0.9f, 0.68f), new(0.55f, 1), new(-0.55f, 1), new(-0.9f, 0.68f), new(-1.1f, 0)];

    private readonly CarDesign design;
    private readonly BodyShell shell;
    private readonly float axle;

    public WheelArch(CarDesign design, BodyShell shell, int end)
    {
        this.design = design;
        this.shell = shell;
        axle = design.Axle * end;
        // The wall stands 12 inboard of the tyre's inner face: a half width of 91, a flare of 2
        // and a tyre of 26 give a half track of 81 and a wall at 56.
        InnerWall = design.HalfTrack - design.WheelWidth / 2 - 12;
        Opening = Stencil.FromSide(new Contour(Outline(0))) & Stencil.RightOf(InnerWall);
    }

    public float InnerWall { get; }

    public Stencil Opening { get; }

    /// <summary>From the axle to the outer edge of the lip, fore or aft.</summary>
    public static float Reach(CarDesign design) =>
        (design.WheelRadius + design.Arches.Gap + design.Arches.Lip) * (design.Arches.Square ? Square[0].X : 1);

    public Sheet Lip()
    {
        var (outer, inner) = (OnSkin(design.Arches.Lip), Edge());
        // Outline returns equally many points for any growth, so outer, ridge and inner can be
        // matched by index.
        Vector3[] ridge = [.. OnSkin(design.Arches.Lip * 0.35f).Zip(inner, (point, edge) => point with { X = edge.X })];
        return Sheets.Moulding([.. outer.Select((point, i) => new[] { point, ridge[i], inner[i] })])
            .Facing(Vector3.Right);
    }

    public Sheet Well()
    {
        var edge = Edge();
        Vector3[] wall = [.. edge.Select(point => point with { X = InnerWall })];
        return Sheets.Loft(edge, wall).Facing(-Vector3.Up) + Sheets.Polygon(wall).Facing(Vector3.Right);
    }

    private Vector3[] Edge() => [.. OnSkin(0).Select(point => point + Vector3.Right * design.Arches.Flare)];

    /// <summary>
    /// Points below the sill are raised to just above the floor line, since the outline runs down
    /// to the ground, where there is no skin to meet.
    /// </summary>
    private Vector3[] OnSkin(float grown) =>
    [
        .. Outline(grown)
            .Select(point => new Vector3(0, MathF.Max(point.Y, shell.FloorAt(point.X) + 0.1f), point.X))
            .Select(place => shell.Skin.Surface(place, Vector3.Right)),
    ];

    /// <summary>
    /// The first and last points are repeated at ground level, so that the opening cuts through the
    /// sill as well. A wheel radius of 32 and a gap of 4.5 put the top of a round arch at 32 + 36.5
    /// = 68.5.
    /// </summary>
    private Vector2[] Outline(float grown)
    {
        float radius = design.WheelRadius + design.Arches.Gap + grown;
        var hub = new Vector2(axle, design.WheelRadius);
        Vector2[] arc = [.. (design.Arches.Square ? Square : Round).Select(point => hub + point * radius)];
        return [arc[0] with { Y = 0 }, .. arc, arc[^1] with { Y = 0 }];
    }
}
