/*
 * Describes one car by its measurements and by a Draw method kept in Details. Coachwork builds
 * shell, cabin and facades from the measurements and calls Draw last in its constructor, so all
 * four views are ready by then. A contour at positive x serves both sides, because the facade
 * mirrors it. The order of the calls matters: a contour lies over those drawn earlier in the same
 * view that it overlaps.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A neat two-door with narrowed eyes and a short boot.</summary>
internal static class CoupeDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "coupe",
        ShowColor = Color.Hex(0x8A4FE0),
        Wheelbase = 256,
        HalfWidth = 91,
        WheelRadius = 33,
        WheelWidth = 26,
        Floor = 15,
        Belt =
        [
            (-212, 92, 3), (-175, 94, 3), (-128, 94, 3), (-20, 87, 4),
            (65, 85, 5), (128, 84, 3), (180, 76, 3), (214, 66, 3),
        ],
        Shoulder = (10, 9),
        Waist = 3,
        Nose = new(BumperTop: 45, Corner: 28, Bow: 14, Lean: 3, Rise: 1),
        Tail = new(BumperTop: 56, Corner: 24, Bow: 9, Lean: 2, Taper: 4, Rise: 9),
        Cabin = new()
        {
            Cowl = 62,
            Roof = [(-4, 121), (-44, 125), (-88, 121)],
            Foot = -166,
            Pillars = [-56],
            GlassEnd = (-122, -88),
            Ledge = (15, 22),
            Tumblehome = 0.42f,
            Bow = (22, 10),
            RearWindow = (0.1f, 0.82f),
        },
        Arches = new(Gap: 3.5f),
        Exhausts = [56],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.Front.Mark(Black, Shape((36, 55), (68, 56), (80, 64), (78, 73), (50, 65)));
        // The black mark is layer 1, so these lenses become layer 2 and are lifted by 0.7. The two
        // lamps leave a strip of black between x 57 and 59.
        car.Headlamps(Shape((43, 57), (57, 57.5f), (57, 64.5f), (51, 63)));
        car.Headlamps(Shape((59, 57.5f), (67, 58), (72, 62), (71, 68.5f), (59, 65)));
        car.Indicators(car.Front, Shape((74, 62.5f), (78, 65), (77, 70.5f), (73, 69)));
        car.Front.Grille(Centred((27, 49), (33, 55)));
        car.Front.Mark(Chrome, Coachwork.Badge(60));

        car.Rear.Mark(Black, Centred((74, 66), (81, 73), (80, 82)));
        car.TailLamps(Disc(68, 74, 6), Disc(53, 74, 6));
        car.ReverseLamps(Patch(32, 72, 44, 76));
        car.Indicators(car.Rear, Patch(76, 72, 79, 79));
        car.Rear.Mark(Chrome, Coachwork.Badge(74));

        // Side views take z and y. The front arch's lip reaches back to 128 - (33 + 3.5 + 5) =
        // 86.5, so a mark that ends at 86 just clears it; a larger wheel or gap would run into it.
        car.Side.Mark(Black, Shape((76, 58), (82, 58), (86, 70), (78, 70)));
        car.Sills(Carbon, 2);
        car.Aerial(-76);
    }
}
