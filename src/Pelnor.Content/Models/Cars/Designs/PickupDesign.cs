/*
 * Gives a car its proportions, its choice of parts and its painted details. Design is one shared
 * object whose Details delegate points at Draw, and Draw changes only the Coachwork passed in. It
 * finishes both ends first, then turns to the load bed and the flanks.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A square-jawed work truck with an open bed.</summary>
internal static class PickupDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "pickup",
        ShowColor = Color.Hex(0xC9302C),
        Wheelbase = 304,
        HalfWidth = 96,
        WheelRadius = 41,
        WheelWidth = 29,
        Floor = 35,
        Belt =
        [
            (-258, 119, 0), (-152, 119, 0), (-50, 119, 1), (90, 118, 4),
            (152, 117, 5), (205, 114, 5), (234, 111, 4),
        ],
        Shoulder = (6, 7),
        Nose = new(BumperTop: 68, Corner: 17, Bow: 7, Lean: 0, Taper: 2, Rise: 5),
        Tail = new(BumperTop: 66, Corner: 9, Bow: 1, Lean: 0, Taper: 1, Rise: 9),
        Cabin = new()
        {
            Cowl = 88,
            Roof = [(46, 168), (0, 171), (-58, 169)],
            Foot = -68,
            Pillars = [-18],
            GlassEnd = (-54, -48),
            Ledge = (9, 9),
            Tumblehome = 0.22f,
            Bow = (13, 3),
            RearWindow = (0.14f, 0.8f),
        },
        Arches = new(Gap: 8, Lip: 7, Flare: 4, Square: true),
        Exhausts = [64],
        SpoilerOnRoof = true,
        Hoods = [HoodStyle.Plain, HoodStyle.Striped, HoodStyle.Scoop, HoodStyle.Blower],
        Bumpers = [BumperStyle.Chrome, BumperStyle.Sport, BumperStyle.Rally, BumperStyle.Guard],
        Spoilers = [SpoilerStyle.Lip, SpoilerStyle.Ducktail, SpoilerStyle.LightBar, SpoilerStyle.Wing],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.Front.Grille(Centred((48, 74), (53, 80), (53, 102)), bars: 3, surround: Chrome, barColor: Steel);
        // The bar from 86 to 90, the badge and the grille from 74 to 102 share the middle height
        // 88, so they move together.
        car.Front.Mark(Chrome, Patch(-53, 86, 53, 90));
        car.Front.Mark(Red, Coachwork.Badge(88).Grown(2));
        car.Front.Mark(Black, Patch(57, 78, 88, 103, 2));
        car.Headlamps(Patch(59.5f, 87, 71, 100, 1.5f), Patch(73, 87, 85, 100, 1.5f));
        car.Indicators(car.Front, Patch(59.5f, 80, 85, 84.5f));

        car.Rear.Mark(Black, Patch(73, 74, 92, 111), Patch(-13, 101, 13, 107));
        // The lamps stack in one column with gaps of 1.5: reverse lamp 76 to 81.5, indicator 83 to
        // 88.5, tail lamp from 90.
        car.TailLamps(Patch(75, 90, 90, 109));
        car.Indicators(car.Rear, Patch(75, 83, 90, 88.5f));
        car.ReverseLamps(Patch(75, 76, 90, 81.5f));
        car.Rear.Mark(Steel, Patch(-68, 80, 68, 95));
        car.Rear.Mark(Red, Coachwork.Badge(87.5f).Grown(2));

        // The bed stays within the level stretch of Belt, 119 from -258 to -50, and its floor is
        // 26 below that. Its front end at -77 is 9 behind the cabin's Foot at -68, so moving
        // either means checking the other.
        car.LoadBed(-77, -242, floor: 93);
        // This upright line falls in the space between the cabin's Foot and the front of the bed.
        car.Side.Mark(Black, Patch(-73, 44, -71.5f, 119));
        car.Side.Mark(Ivory, Patch(-240, 100, 215, 104));
        car.Sills(Steel, 9);
    }
}
