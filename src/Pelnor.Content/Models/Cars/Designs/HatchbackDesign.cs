/*
 * Sets out a short car in numbers and draws its lamps, grille and trim. What Design leaves out,
 * such as Shoulder, Waist and Arches, comes from the defaults in CarDesign, so a change there
 * alters this car too. Draw is called through Details once the body's four views exist, and lays
 * dark marks first and lenses over them.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A cheerful town car with a black roof and a wheel at each corner.</summary>
internal static class HatchbackDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "hatchback",
        ShowColor = Color.Hex(0xF2542D),
        Wheelbase = 240,
        HalfWidth = 86,
        WheelRadius = 32,
        WheelWidth = 22,
        Floor = 18,
        Belt = [(-180, 98, 2), (-120, 99, 3), (0, 94, 4), (70, 92, 5), (120, 89, 6), (165, 83, 5), (194, 76, 4)],
        Nose = new(BumperTop: 50, Corner: 28, Bow: 10, Lean: 5),
        Tail = new(BumperTop: 58, Corner: 22, Bow: 7, Lean: 2, Rise: 7),
        Cabin = new()
        {
            Cowl = 72,
            Roof = [(12, 135), (-45, 139), (-124, 134)],
            Foot = -154,
            Pillars = [-38],
            GlassEnd = (-112, -98),
            Ledge = (12, 17),
            Bow = (18, 8),
            RearWindow = (0.1f, 0.84f),
            RoofColor = Carbon,
        },
        SpoilerOnRoof = true,
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.Front.Mark(Black, Shape((38, 60), (66, 59), (77, 66), (74, 77), (50, 74)));
        car.Headlamps(Disc(62, 67.5f, 6.4f), Disc(49, 66, 4.2f));
        car.Indicators(car.Front, Shape((70, 64), (75, 67), (73, 75), (70, 74)));
        car.Front.Grille(Centred((26, 55), (35, 66)), bars: 2);
        car.Front.Mark(Chrome, Coachwork.Badge(61));

        // The corner piece overlaps the centre strip between x 45 and 50, so it becomes layer 2
        // and the tail lamp on it layer 3.
        car.Rear.Mark(Black, Patch(-50, 83, 50, 88), Shape((45, 79), (56, 73), (79, 74), (79, 92), (45, 90)));
        car.TailLamps(Shape((47, 81), (77, 81), (77, 90), (47, 88.5f)));
        // The top at 79 leaves 2 of black below the tail lamp, and the side at 64 leaves 1 before
        // the indicator.
        car.ReverseLamps(Shape((50, 79), (57, 75), (64, 75), (64, 79)));
        car.Indicators(car.Rear, Patch(65, 75.5f, 77, 79));
        car.Rear.Mark(Chrome, Coachwork.Badge(74));

        // The strip stops at 72 fore and aft because the lips of the arches reach in to 120 - (32
        // + 4.5 + 5) = 78.5. As a mark it is divided along with the door it crosses.
        car.Side.Mark(Plastic, Patch(-72, 40, 72, 44));
        car.Sills(Plastic, 0);
        car.Aerial(-95);
    }
}
