/*
 * Holds the figures for one tall car and the routine that paints its lamps, lettering-like bars
 * and side picture. Design is a single shared value, and Draw runs through its Details delegate on
 * the Coachwork supplied. Within Draw, marks that overlap depend on their order.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A tall, snub-nosed delivery van.</summary>
internal static class VanDesign
{
    /// <summary>
    /// Belt has a station at -145, half the Wheelbase, but none at 145: the front axle's
    /// counterpart falls between 120 and 160, where the line drops from 114 to 108.
    /// </summary>
    public static CarDesign Design { get; } = new()
    {
        Name = "van",
        ShowColor = Color.Hex(0x35C2A8),
        Wheelbase = 290,
        HalfWidth = 95,
        WheelRadius = 35,
        Floor = 24,
        Belt = [(-232, 116, 0), (-145, 116, 1), (0, 116, 2), (120, 114, 4), (160, 108, 5), (195, 100, 5), (220, 92, 4)],
        Shoulder = (5, 8),
        Waist = 0,
        Nose = new(BumperTop: 58, Corner: 28, Bow: 10, Lean: 6),
        Tail = new(BumperTop: 56, Corner: 12, Bow: 2, Lean: 0, Taper: 1, Rise: 6),
        Cabin = new()
        {
            Cowl = 128,
            Roof = [(76, 178), (30, 192), (-90, 194), (-208, 192)],
            Foot = -217,
            Pillars = [14],
            GlassEnd = (6, 6),
            Ledge = (7, 8),
            Tumblehome = 0.13f,
            Bow = (16, 3),
            RearWindow = (0.16f, 0.66f),
        },
        Arches = new(Plastic: true),
        SpoilerOnRoof = true,
        Bumpers = [BumperStyle.Plastic, BumperStyle.Sport, BumperStyle.Guard, BumperStyle.Race],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.Front.Mark(Black, Shape((48, 68), (76, 68), (85, 78), (83, 94), (58, 88)));
        car.Headlamps(Shape((52, 70.5f), (73, 70.5f), (76, 75), (75, 84), (58, 83)));
        car.Indicators(car.Front, Shape((60, 85), (80, 86), (80, 91), (61, 87)));
        car.Front.Grille(Centred((36, 63), (46, 83)), bars: 3, barColor: Steel);
        car.Front.Mark(Chrome, Coachwork.Badge(73));

        car.Rear.Mark(Black, Patch(71, 64, 90, 108, 2), Patch(-0.6f, 56, 0.6f, 140));
        car.TailLamps(Patch(73, 85, 88, 106));
        car.Indicators(car.Rear, Patch(73, 75.5f, 88, 83));
        car.ReverseLamps(Patch(73, 66, 88, 73.5f));
        car.Rear.Mark(Plastic, Patch(4, 94, 18, 98));
        // Finds the outermost point at the back, on the centre line at height 162. Surface throws
        // if nothing is there, so the body must reach that height.
        var window = car.Outside.Surface(new Vector3(0, 162, 0), -Vector3.Forward);
        // The block is turned while it is still at the origin and moved afterwards. The other way
        // round, the 5 degree turn would swing it about the car's origin and off the surface.
        car.Fittings.Paint.Add(Sheets.Block(Vector3.Zero, new Vector3(9, 44, 4)).Turned(5, 0, 0).Moved(window));

        car.Side.Mark(Ivory, Patch(-204, 130, -6, 176, 5));
        // The disc reaches down to about 141, while the blue shape marked next peaks at 150 at the
        // same x. They overlap, so their order decides which one shows.
        car.Side.Mark(Color.Hex(0xF6A623), Disc(-150, 155, 15));
        car.Side.Mark(Blue, Shape((-200, 134), (-10, 134), (-10, 139), (-150, 150), (-200, 146)));
        car.Side.Mark(Blue, Patch(-116, 162, -24, 169), Patch(-116, 153, -54, 157));
        car.Side.Mark(Plastic, Patch(-98, 50, 98, 59), Patch(-205, 98, -100, 101));
        car.Side.Mark(Black, Patch(-97, 35, -96, 116));
        car.Fittings.AddPair(Black, DoorFittings.Handle(car, -8));
        car.Sills(Plastic, 0);
        car.RoofRack(Steel, 20, -180, bars: 3);
    }
}
