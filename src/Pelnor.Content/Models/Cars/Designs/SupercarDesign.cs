/*
 * Lists a car's dimensions, colours and style choices, with a routine for the details they cannot
 * express. Design is built once and hands out Draw through Details. Most coordinates in Draw are
 * plain numbers that do not follow a change to Belt or Wheelbase, so the two need editing
 * together; the slats at the end take their height from the car's surface instead.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A low wedge with its cabin forward and its engine behind.</summary>
internal static class SupercarDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "supercar",
        ShowColor = Color.Hex(0x9BE021),
        Wheelbase = 272,
        HalfWidth = 101,
        WheelRadius = 34,
        WheelWidth = 31,
        Floor = 12,
        Belt =
        [
            (-222, 88, -1), (-180, 91, -1), (-136, 92, 0), (-40, 82, 2),
            (60, 78, 2), (136, 82, -7), (190, 69, -5), (236, 50, -1),
        ],
        Shoulder = (12, 8),
        Waist = 5,
        Nose = new(BumperTop: 36, Corner: 22, Bow: 22, Lean: 0, Taper: 4, Rise: 0),
        Tail = new(BumperTop: 54, Corner: 14, Bow: 10, Lean: -5, Taper: 4, Rise: 10),
        Cabin = new()
        {
            Cowl = 84,
            Roof = [(12, 107), (-24, 110), (-62, 108)],
            Foot = -184,
            Pillars = [-38],
            GlassEnd = (-104, -70),
            Ledge = (22, 44),
            Tumblehome = 0.52f,
            Bow = (30, 6),
            RearWindow = (0.06f, 0.8f),
            RoofColor = Black,
        },
        Arches = new(Gap: 3, Lip: 4, Flare: 1.5f),
        Exhausts = [44, 54],
        Hoods = [HoodStyle.Vented, HoodStyle.Striped, HoodStyle.Scoop, HoodStyle.Carbon],
        Bumpers = [BumperStyle.Sport, BumperStyle.Plain, BumperStyle.Rally, BumperStyle.Race],
        Spoilers = [SpoilerStyle.Hoop, SpoilerStyle.Ducktail, SpoilerStyle.Wing, SpoilerStyle.TwinWing],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.SeatColor = Red;
        // A Contour has to be convex. The top edge here rises by 0.7 per unit up to x 70 and by
        // about 0.47 after it, so the outline never bends inwards.
        car.Front.Mark(Black, Shape((50, 45), (80, 47), (91, 58), (89, 68), (70, 59)));
        car.Headlamps(Shape((57, 47.5f), (79, 49), (81, 52), (62, 51)));
        car.Headlamps(Shape((67, 53.5f), (83, 54), (88, 59), (87, 64)));
        car.Indicators(car.Front, Shape((74, 40), (88, 42), (89, 45), (74, 43)));
        car.Front.Mark(Gold, Coachwork.Badge(46));

        car.Rear.Grille(Centred((78, 57), (91, 66), (91, 79)), bars: 2, barColor: Plastic);
        car.TailLamps(Shape((30, 74), (88, 73), (88, 77), (26, 77)), Shape((74, 62), (78, 62), (88, 71), (83, 71)));
        // This patch spans the centre line, and its edge at 12 stops well short of the strip lamp,
        // which begins at 26.
        car.ReverseLamps(Patch(-12, 74, 12, 77));
        car.Indicators(car.Rear, Patch(52, 68, 76, 70.5f));

        car.Side.Grille(Shape((-92, 34), (-70, 30), (-44, 66), (-92, 76)), bars: 2);
        car.Side.Mark(Carbon, Shape((-70, 21), (88, 21), (88, 27), (-62, 38)));
        car.Sills(Carbon, 5);
        // The bound is included, so z takes -84, -106, -128 and -150 and gives four slats, all
        // between the end of Roof at -62 and Foot at -184.
        for (int z = -84; z >= -150; z -= 22)
        {
            // Top throws when no surface lies above the point, so each z must stay over the body.
            var slat = car.Outside.Top(0, z);
            car.Fittings.Add(Black, Sheets.Block(slat - Vector3.Up, new Vector3(78, 4, 9)));
        }
    }
}
