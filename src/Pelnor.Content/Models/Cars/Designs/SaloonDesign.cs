/*
 * Specifies one car as a set of dimensions with a drawing routine attached. Design leaves members
 * such as Arches, Hoods and Bumpers at their defaults and stores Draw for a caller to run on a
 * Coachwork. Draw marks each dark lamp housing before the lamps that sit in it.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A sober four-door with a tall chrome grille.</summary>
internal static class SaloonDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "saloon",
        ShowColor = Color.Hex(0x2F6FD6),
        Wheelbase = 274,
        HalfWidth = 90,
        WheelRadius = 33,
        Floor = 18,
        Belt =
        [
            (-238, 96, 3), (-190, 98, 3), (-137, 97, 4), (0, 93, 4),
            (85, 91, 5), (137, 88, 6), (190, 83, 5), (220, 78, 4),
        ],
        Nose = new(BumperTop: 50, Corner: 22, Bow: 11, Lean: 1),
        Tail = new(BumperTop: 58, Corner: 22, Bow: 8, Lean: 3, Taper: 5, Rise: 9),
        Cabin = new()
        {
            Cowl = 80,
            Roof = [(16, 133), (-40, 138), (-104, 134)],
            Foot = -168,
            Pillars = [-24, -100],
            GlassEnd = (-138, -104),
            FrameColor = Chrome,
        },
        Exhausts = [54],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        var lamp = Shape((38, 61), (72, 61), (81, 66), (80, 73), (35, 70));
        car.Front.Mark(Black, lamp);
        // The housing's top edge climbs from 70 at x 35 to 73 at x 80. The outer patch is
        // therefore 1 taller than the inner, and both keep about 1.4 below that edge.
        car.Headlamps(Patch(42, 63, 54, 69, 1), Patch(56, 63, 70, 70, 1));
        car.Indicators(car.Front, Shape((72, 63), (79, 66.5f), (78.5f, 71), (72, 70.5f)));
        car.Front.Grille(Centred((22, 53), (29, 66), (27, 72)), bars: 3, surround: Chrome, barColor: Chrome);
        car.Front.Mark(Chrome, Coachwork.Badge(63));

        car.Rear.Mark(Black, Shape((30, 77), (38, 72), (80, 72), (81, 86), (30, 85)));
        car.TailLamps(Shape((32, 78.5f), (79, 78.5f), (79.5f, 84.5f), (32, 83.5f)));
        // The lower row ends at 77, 1.5 under the tail lamp, and is split at x 54 to 56 between
        // this lamp and the indicator.
        car.ReverseLamps(Shape((34, 77), (39, 73.5f), (54, 73.5f), (54, 77)));
        car.Indicators(car.Rear, Patch(56, 73.5f, 78.5f, 77));
        car.Rear.Mark(Chrome, Patch(-30, 80, 30, 82.5f), Coachwork.Badge(72));

        car.RearDoor(-118);
        car.Side.Mark(Chrome, Patch(-88, 35, 90, 37));
        car.Aerial(-88);
    }
}
