/*
 * Builds a ramp's mesh, its collider and its placement from four corner points of one half. Build
 * mirrors that half across x = 0 for the mesh and mirrors the same points for the hull, so what is
 * seen and what is driven on keep one shape. The ramp climbs along +z, which its station's
 * rotation turns to the driving direction.
 */
namespace Pelnor.Content;

/// <summary>A ramp along one edge of the road, leaving the middle free. Its flanks and its back slope too.</summary>
public sealed record JumpRamp(Station Station, Side Side, float Height)
{
    public const float Length = 10;

    private const float HalfWidth = 2.1f;
    private const float Flank = 0.5f;
    private const float Back = 3;
    private const int Arrows = 4;

    /// <summary>
    /// Taking off half the width and one flank puts the outer skirt exactly on the road's edge.
    /// </summary>
    public Vector3 Foot => Station.Point(Side, Circuit.RoadWidth / 2 - HalfWidth - Flank);

    public SceneObject Build()
    {
        Vector3[] edge =
        [
            new(HalfWidth, 0, 0), new(HalfWidth, Height, Length),
            new(HalfWidth, 0, Length + Back), new(HalfWidth + Flank, 0, Length),
        ];
        var builder = new MeshBuilder();
        builder.MirrorX(() => AddHalf(builder, edge[0], edge[1], edge[2], edge[3]));

        var solid = new HullCollider([.. edge, .. edge.Select(point => point with { X = -point.X })])
        {
            Material = Grounds.Asphalt,
        };
        var ramp = new SceneObject("Ramp", Props.Solid(builder.Build("Ramp")), solid) { Layer = Layers.Road };
        return Props.Place(ramp, Foot, Station.Rotation);
    }

    private static void AddHalf(MeshBuilder builder, Vector3 foot, Vector3 lip, Vector3 heel, Vector3 skirt)
    {
        const int Stripes = 2 * Arrows + 1;

        builder.Paint(Palette.Navy).Quad(lip with { X = 0 }, heel with { X = 0 }, heel, lip);
        builder.Triangle(foot, lip, skirt);
        builder.Triangle(skirt, lip, heel);
        for (int stripe = 0; stripe < Stripes; stripe++)
        {
            builder.Paint(stripe % 2 == 0 ? Palette.Amber : Palette.Navy);
            builder.Quad(Middle(stripe), Middle(stripe + 1), Rim(stripe + 1), Rim(stripe));
        }

        // The middle of each stripe runs ahead of its ends, which makes arrows of them.
        Vector3 Middle(int line) => Deck(line == 0 ? 0 : line + 0.7f) with { X = 0 };
        // The clamp in Deck squares off both ends: the first stripe covers 0 to 1.7 in the middle
        // but 0 to 0.3 at the rim, and the last stops at the lip.
        Vector3 Rim(int line) => Deck(line == Stripes ? line : line - 0.7f);
        Vector3 Deck(float line) => Vector3.Lerp(foot, lip, Maths.Clamp01(line / Stripes));
    }
}
