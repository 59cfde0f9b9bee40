/*
 * Defines a car by its dimensions and by a routine that paints it. Design is created once and
 * shared, while Draw runs only through Details and alters the Coachwork it is given. After the
 * front and rear it lays slanted stripes and a panel of bars on the side, and it ends with the
 * fittings.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A stage car: box arches, mud flaps, a roof vent and a works livery.</summary>
internal static class RallyDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "rally",
        ShowColor = Color.Hex(0xF4F4F0),
        Wheelbase = 250,
        HalfWidth = 88,
        WheelRadius = 33,
        WheelWidth = 25,
        Floor = 20,
        Belt = [(-196, 97, 2), (-125, 97, 2), (0, 93, 3), (72, 91, 4), (125, 90, 4), (178, 83, 4), (208, 77, 3)],
        Shoulder = (7, 7),
        Waist = 3,
        Nose = new(BumperTop: 52, Corner: 17, Bow: 9, Lean: 4, Taper: 1, Rise: 1),
        Tail = new(BumperTop: 58, Corner: 15, Bow: 5, Lean: 2, Taper: 1, Rise: 9),
        Cabin = new()
        {
            Cowl = 70,
            Roof = [(16, 134), (-44, 137), (-112, 133)],
            Foot = -174,
            Pillars = [-42],
            GlassEnd = (-124, -98),
            Ledge = (13, 16),
            Tumblehome = 0.3f,
            Bow = (16, 6),
            RearWindow = (0.12f, 0.8f),
        },
        Arches = new(Gap: 5.5f, Lip: 9, Flare: 7, Square: true),
        Exhausts = [52],
        SpoilerOnRoof = true,
        Hoods = [HoodStyle.Vented, HoodStyle.Striped, HoodStyle.Scoop, HoodStyle.Carbon],
        Bumpers = [BumperStyle.Rally, BumperStyle.Sport, BumperStyle.Guard, BumperStyle.Race],
        Spoilers = [SpoilerStyle.Wing, SpoilerStyle.Ducktail, SpoilerStyle.Hoop, SpoilerStyle.TwinWing],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.SeatColor = Red;
        car.Front.Grille(Centred((78, 57), (81, 71)), bars: 2);
        // Lamp and indicator lie inside the grille's outline, which widens from 78 to 81: at
        // height 69 it reaches 80.6 and the indicator 79.
        car.Headlamps(Shape((50, 59.5f), (71, 59.5f), (72, 69), (45, 68)));
        car.Indicators(car.Front, Shape((73, 59.5f), (77, 59.5f), (79, 69), (74, 69)));

        car.Rear.Mark(Black, Patch(-81, 72, 81, 88));
        // The inner edge goes from 42 at the bottom to 36 at the top and the reverse lamp's outer
        // edge from 40 to 34. Both lean by 6, so the gap stays 2 all the way up.
        car.TailLamps(Shape((42, 74), (68, 74), (68, 86), (36, 86)));
        car.Indicators(car.Rear, Patch(69.5f, 74, 79, 86));
        car.ReverseLamps(Shape((30, 74), (40, 74), (34, 86), (24, 86)));

        // All three stripes shift by 32 between heights 30 and 92, which keeps them parallel and 3
        // apart. Their widths are 32, 12 and 6.
        car.Side.Mark(Color.Hex(0x16295C), Shape((-72, 30), (-40, 30), (-8, 92), (-40, 92)));
        car.Side.Mark(Color.Hex(0xFF6B3D), Shape((-37, 30), (-25, 30), (7, 92), (-5, 92)));
        car.Side.Mark(Color.Hex(0xFFC933), Shape((-22, 30), (-16, 30), (16, 92), (10, 92)));
        car.Side.Mark(Black, Patch(20, 48, 54, 76, 3));
        // Bars of 4 with gaps of 5 fill 26 to 48, which leaves 6 at either end of the black panel.
        car.Side.Mark(Color.Hex(0xFFD75E), Patch(26, 53, 30, 71), Patch(35, 53, 39, 71), Patch(44, 53, 48, 71));
        car.Fittings.Scoop(car.Outside, 6, -40, 13, 6);
        car.MudFlaps(Red);
        car.Sills(Carbon, 5);
    }
}
