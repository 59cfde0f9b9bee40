/*
 * Turns a car's bare hood panel into a styled one. Build makes a builder, whose constructor
 * prepares the panels and measures the right half of the paint, and Dress then adds marks through
 * the facade or solid parts straight to the panels. Marks are placed in plan, by x and z, while
 * raised parts ask the surface for its height, so they follow the hood's shape.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;
using static Pelnor.Content.Sheets;

namespace Pelnor.Content;

/// <summary>Dresses a car's bare hood panel in one of the styles.</summary>
internal sealed class Hoods
{
    private readonly Panels hood;
    private readonly Sheet surface;
    private readonly Facade top;
    private readonly float halfWidth;
    private readonly float rear;
    private readonly float length;

    private Hoods(Panels bare, bool carbon)
    {
        // Carbon takes over the paint's shape as trim and leaves Paint empty. The surface is
        // therefore read from the bare panel, not from the new one.
        hood = carbon ? new Panels { Trim = bare.Paint.Tinted(Carbon) } : bare.Copy();
        surface = bare.Paint.Within(Stencil.RightOf(0));
        // Marks go one layer above the hood, or they would lie in the same plane as the paint.
        top = new Facade(surface.Moved(Vector3.Up * Facade.Layer), Vector3.Up, hood);
        var (min, max) = surface.Bounds;
        (halfWidth, rear, length) = (max.X, min.Z, max.Z - min.Z);
    }

    public static Panels Build(CarAssembly car, HoodStyle style)
    {
        var builder = new Hoods(car.Hood, carbon: style == HoodStyle.Carbon);
        builder.Dress(style);
        return builder.hood;
    }

    /// <summary>
    /// A style without a case leaves the panel as the constructor made it.
    /// </summary>
    private void Dress(HoodStyle style)
    {
        switch (style)
        {
            case HoodStyle.Plain:
                AddBulge();
                break;
            case HoodStyle.Striped:
                top.Mark(Ivory, Patch(5, Z(0), 20, Z(1)));
                top.Mark(Black, Patch(1.5f, Z(0), 5, Z(1)), Patch(20, Z(0), 24, Z(1)));
                break;
            case HoodStyle.Vented:
                AddLouvres(Gunmetal);
                break;
            case HoodStyle.Scoop:
                top.Mark(Black, Centred((27, Z(0)), (22, Z(1))));
                hood.Scoop(surface, Z(0.66f), Z(0.06f), 16, 8);
                break;
            case HoodStyle.Carbon:
                AddLouvres(Steel);
                top.Mark(Red, Patch(-3, Z(0), 3, Z(1)));
                break;
            case HoodStyle.Blower:
                AddBlower();
                break;
        }
    }

    /// <summary>From the windscreen's edge at 0 to the nose's at 1.</summary>
    private float Z(float along) => rear + length * along;

    private float X(float across) => halfWidth * across;

    private void AddBulge()
    {
        // One half of a cross-section: centre, shoulder, and a foot 5 further out and 1 under the
        // surface, so that no gap shows along the side.
        Vector3[] Rib(float along, float x, float rise) =>
        [
            surface.Top(0, Z(along)) + Vector3.Up * rise, surface.Top(x, Z(along)) + Vector3.Up * rise,
            surface.Top(x + 5, Z(along)) - Vector3.Up,
        ];

        // The first and last ribs have a rise of -1, which sinks them under the hood, so the bulge
        // surfaces gradually in between.
        var bulge = Moulding(
        [
            Rib(0.02f, 25, -1), Rib(0.08f, 25, 2.5f), Rib(0.35f, 23, 3),
            Rib(0.62f, 21, 3), Rib(0.84f, 19, 2), Rib(0.96f, 17, -1),
        ]);
        hood.Paint.Add(bulge.Facing(Vector3.Up).Paired());
    }

    private void AddLouvres(Color bars) => top.Grille(
        Shape((X(0.26f), Z(0.25f)), (X(0.66f), Z(0.2f)), (X(0.56f), Z(0.66f)), (X(0.22f), Z(0.72f))),
        bars: 4, barColor: bars);

    private void AddBlower()
    {
        var seat = surface.Top(0, Z(0.45f));
        top.Mark(Cavity, Patch(-21, seat.Z - 22, 21, seat.Z + 22, 5));
        // Centred 2 above the seat and 14 high, the block reaches from 5 below it to 9 above, just
        // where the intake's lower edge begins.
        hood.Add(Steel, Block(seat + Vector3.Up * 2, new Vector3(28, 14, 34)));
        hood.Add(Black, Block(seat + new Vector3(0, 1, 18), new Vector3(12, 14, 5)));

        var mouth = Patch(-17, 9, 17, 21, 4);
        // The rings need equally many points to be lofted; the rear one is smaller, so the intake
        // tapers backwards.
        hood.Add(Chrome, Solid([AtZ(mouth, 17), AtZ(mouth, 0), AtZ(Patch(-12, 8, 12, 14, 2), -17)]).Moved(seat));
        // One ring and a radius of 0 give just a flat disc, facing forwards. At 17.5 it sits 0.5
        // ahead of the intake's front at 17.
        foreach (float x in (float[])[-10, 0, 10])
            hood.Add(Red, Lathe(8, (4.4f, 0), (0, 0)).Moved(seat + new Vector3(x, 15, 17.5f)));
    }
}
