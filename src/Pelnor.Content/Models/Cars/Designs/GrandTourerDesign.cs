/*
 * Holds the measurements of one car and the Draw method that gives it its face, tail and side
 * vents. Draw runs while the Coachwork is being constructed, after the shell and the facades
 * exist. FrameColor reaches further than the windows, since the door handles take it too.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A long bonnet, a cabin set far back and one sweep from roof to tail.</summary>
internal static class GrandTourerDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "grand-tourer",
        ShowColor = Color.Hex(0x138A6B),
        Wheelbase = 286,
        HalfWidth = 97,
        WheelRadius = 36,
        WheelWidth = 28,
        Floor = 15,
        Belt =
        [
            (-232, 87, 4), (-190, 94, 2), (-143, 97, 0), (-50, 89, 3),
            (40, 87, 6), (143, 89, 1), (200, 80, 2), (236, 68, 4),
        ],
        Shoulder = (13, 11),
        Waist = 4,
        Nose = new(BumperTop: 42, Corner: 30, Bow: 15, Lean: 0, Rise: 1),
        Tail = new(BumperTop: 54, Corner: 28, Bow: 10, Lean: -2, Taper: 5, Rise: 9),
        Cabin = new()
        {
            Cowl = 36,
            Roof = [(-30, 121), (-68, 124), (-112, 119)],
            Foot = -196,
            Pillars = [-80],
            GlassEnd = (-146, -116),
            Ledge = (19, 32),
            Tumblehome = 0.42f,
            Bow = (24, 10),
            RearWindow = (0.1f, 0.76f),
            FrameColor = Chrome,
        },
        Arches = new(Gap: 3, Lip: 4, Flare: 1.5f),
        Exhausts = [46, 56],
        Hoods = [HoodStyle.Plain, HoodStyle.Striped, HoodStyle.Vented, HoodStyle.Carbon],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        // Interior reads this colour when it builds the seats, so it must be set before then;
        // otherwise they stay in the default cloth.
        car.SeatColor = Leather;
        // The bars divide the height from 44 to 63 into five equal parts, with their middles at
        // 47.8, 51.6, 55.4 and 59.2.
        car.Front.Grille(Centred((34, 44), (42, 50), (38, 60), (24, 63)), bars: 4, surround: Chrome, barColor: Steel);
        // The badge sits on the grille and must follow it. The surround is layer 1, the opening 2
        // and its bars 3, which puts the badge on layer 4, clear of the bars.
        car.Front.Mark(Chrome, Coachwork.Badge(54));
        car.Front.Mark(Black, Shape((52, 57), (72, 56), (82, 64), (82, 77), (72, 76), (57, 66)));
        car.Headlamps(Disc(63, 63, 4.6f), Disc(74, 66, 5.6f));
        car.Indicators(car.Front, Shape((70, 73), (80.5f, 73), (80.5f, 75.5f), (73, 75)));

        car.Rear.Mark(Black, Centred((78, 65), (84, 70), (83, 76)));
        // The strip across the centre and the outer lens share the edge at x 56 and the top at
        // 74.5, so they read as one band of light. Moving one means moving the other.
        car.TailLamps(Patch(-56, 72, 56, 74.5f), Shape((56, 67), (77, 67), (82, 71), (81, 74.5f), (56, 74.5f)));
        car.ReverseLamps(Patch(28, 67, 41, 70));
        car.Indicators(car.Rear, Patch(42.5f, 67, 54.5f, 70));
        car.Rear.Mark(Chrome, Coachwork.Badge(81));

        // The chrome bar below is drawn after this vent so that it lies over it. Both end at z 94,
        // short of the front arch's lip at 143 - 43 = 100.
        car.Side.Mark(Black, Shape((58, 52), (86, 46), (94, 68), (52, 66)));
        car.Side.Mark(Chrome, Patch(48, 58, 94, 60.5f));
        car.Sills(Carbon, 2);
    }
}
