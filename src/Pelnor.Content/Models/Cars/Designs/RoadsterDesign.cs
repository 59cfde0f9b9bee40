/*
 * Sets the size and look of an open car and models the humps behind its seats. Design stores Draw
 * for a caller to run through Details. Draw marks the views and then calls AddHeadFairings, which
 * reads heights from car.Outside, so that surface has to exist by then.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A small open two-seater with round eyes and a smile.</summary>
internal static class RoadsterDesign
{
    /// <summary>
    /// GlassEnd, RearWindow and the style lists are not set here and keep the defaults of their
    /// types.
    /// </summary>
    public static CarDesign Design { get; } = new()
    {
        Name = "roadster",
        ShowColor = Color.Hex(0xFFC21F),
        Wheelbase = 234,
        HalfWidth = 86,
        WheelRadius = 31,
        WheelWidth = 23,
        Floor = 15,
        Belt =
        [
            (-196, 76, 4), (-160, 84, 3), (-117, 87, 2), (-30, 80, 4),
            (45, 80, 6), (117, 82, 1), (165, 77, -1), (200, 66, 0),
        ],
        Shoulder = (13, 12),
        Waist = 3,
        Nose = new(BumperTop: 44, Corner: 30, Bow: 11, Lean: 2, Rise: 3),
        Tail = new(BumperTop: 48, Corner: 30, Bow: 9, Lean: 3, Taper: 3, Rise: 8),
        Cabin = new()
        {
            Cowl = 36,
            Roof = [(4, 116)],
            Foot = -72,
            Pillars = [-62],
            Ledge = (18, 19),
            Tumblehome = 0.3f,
            Bow = (17, 6),
            FrameColor = Chrome,
        },
        Arches = new(Gap: 3.5f, Lip: 4, Flare: 1.5f),
        Exhausts = [9],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.SeatColor = Leather;
        car.Front.Mark(Black, Disc(57, 61, 9.8f));
        car.Headlamps(Disc(57, 61, 8.2f));
        // A radius of 3 is not over 5, so Disc gives this one eight sides, where the lamp gets
        // ten.
        car.Indicators(car.Front, Disc(70, 50, 3));
        car.Front.Grille(Centred((22, 46), (34, 50), (36, 56), (28, 58)), bars: 2, surround: Chrome, barColor: Chrome);

        car.Rear.Mark(Black, Patch(38, 55, 74, 68, 4));
        car.Rear.Mark(Chrome, Coachwork.Badge(63));
        car.TailLamps(Patch(56, 56.5f, 72.5f, 66.5f, 3));
        car.Indicators(car.Rear, Patch(48, 57, 55, 66));
        car.ReverseLamps(Patch(40, 57, 47, 66, 2));

        car.Side.Mark(Chrome, Patch(54, 56, 74, 58), Patch(54, 61, 76, 63));
        AddHeadFairings(car);
    }

    private static void AddHeadFairings(Coachwork car)
    {
        const float x = 33;
        // Scales a five-point arch and stands each point on the body at its own x, so the hump
        // follows the bodywork. The ends sit at -0.1 of the height, 1.5 under the surface for a
        // height of 15, which hides the joint. Top throws where there is no surface, so the span,
        // 12 to 54 for a half width of 21, must stay over the body.
        Vector3[] Hump(float z, float halfWidth, float height) =>
        [
            .. new Vector2[] { new(-1, -0.1f), new(-0.65f, 0.7f), new(0, 1), new(0.65f, 0.7f), new(1, -0.1f) }
                .Select(point => car.Outside.Top(x + point.X * halfWidth, z) + Vector3.Up * point.Y * height),
        ];

        var front = Hump(-80, 21, 15);
        // The last section has a height of 0, so its points lie on the body and the hump runs out
        // flush.
        var fairing = Sheets.Loft(front, Hump(-112, 19, 11), Hump(-152, 9, 0));
        car.Fittings.Paint.Add(fairing.Facing(Vector3.Up).Smoothed().Paired());
        // Closes the open front of the loft. Its points share z -80, so the polygon is flat.
        car.Fittings.AddPair(Black, Sheets.Polygon(front).Facing(Vector3.Forward));
        car.Fittings.AddPair(Chrome, Sheets.Tube(
            2.4f, new(x - 17, 84, -72), new(x - 11, 108, -74), new(x + 11, 108, -74), new(x + 17, 84, -72)));
    }
}
