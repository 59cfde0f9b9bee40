/*
 * Describes one car as data plus a drawing routine. Design is built once and only stores Draw as a
 * delegate, so nothing is drawn until a holder of the design calls Details with a Coachwork. Draw
 * keeps no state and works only through that car.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A long, wide fastback with a jutting brow and high hips.</summary>
internal static class MuscleDesign
{
    /// <summary>
    /// Belt lists its stations in rising order and has two of them at -141 and 141, half of the 282
    /// Wheelbase, so change them together.
    /// </summary>
    public static CarDesign Design { get; } = new()
    {
        Name = "muscle",
        ShowColor = Color.Hex(0xFF7A1A),
        Wheelbase = 282,
        HalfWidth = 96,
        WheelRadius = 35,
        WheelWidth = 29,
        Floor = 18,
        Belt =
        [
            (-244, 93, 2), (-195, 96, 2), (-141, 98, 1), (-50, 91, 3),
            (50, 90, 5), (141, 90, 4), (205, 87, 4), (236, 83, 3),
        ],
        Shoulder = (8, 7),
        Waist = 4,
        Nose = new(BumperTop: 51, Corner: 11, Bow: 8, Lean: -7, Taper: 3, Rise: 4),
        Tail = new(BumperTop: 59, Corner: 11, Bow: 3, Lean: -3, Taper: 5, Rise: 13),
        Cabin = new()
        {
            Cowl = 48,
            Roof = [(-2, 125), (-46, 128), (-92, 125)],
            Foot = -196,
            Pillars = [-66],
            GlassEnd = (-122, -92),
            Ledge = (15, 20),
            Tumblehome = 0.38f,
            Bow = (15, 6),
            RearWindow = (0.08f, 0.66f),
            FrameColor = Chrome,
        },
        Arches = new(Gap: 3.5f, Flare: 2.5f),
        Exhausts = [50, 60],
        Hoods = [HoodStyle.Scoop, HoodStyle.Striped, HoodStyle.Carbon, HoodStyle.Blower],
        Bumpers = [BumperStyle.Chrome, BumperStyle.Sport, BumperStyle.Rally, BumperStyle.Race],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        // Centred mirrors the right half in reverse order: these three points gain (-86, 74),
        // (-86, 60) and (-82, 56), which closes a convex outline of six.
        car.Front.Grille(Centred((82, 56), (86, 60), (86, 74)), bars: 2, surround: Chrome, barColor: Plastic);
        car.Headlamps(Disc(74, 65, 7), Disc(57, 65, 6));
        car.Indicators(car.Front, Patch(36, 62.5f, 46, 67.5f));
        car.Front.Mark(Red, Coachwork.Badge(65).Grown(1));

        car.Rear.Mark(Chrome, Patch(-85, 65, 85, 85));
        car.Rear.Mark(Black, Patch(-83.5f, 66.5f, 83.5f, 83.5f));
        // The lower row, 69 to 74, is shared out with gaps of 2: reverse lamp up to 40, this lamp
        // from 42 to 68, indicator from 70.
        car.TailLamps(Patch(28, 76, 81, 81), Patch(42, 69, 68, 74));
        car.ReverseLamps(Patch(28, 69, 40, 74));
        car.Indicators(car.Rear, Patch(70, 69, 81, 74));
        car.Rear.Mark(Chrome, Coachwork.Badge(75).Grown(1));

        car.Side.Mark(Black, Shape((-92, 76), (96, 76), (96, 78), (-92, 82)));
        car.Side.Mark(Black, Shape((-92, 52), (-78, 56), (-78, 68), (-92, 71)));
        car.Fittings.AddPair(Chrome, Sheets.Tube(
            4, new(84, 20, 92), new(95, 20, 80), new(95, 20, -76), new(99, 20, -90)));
    }
}
