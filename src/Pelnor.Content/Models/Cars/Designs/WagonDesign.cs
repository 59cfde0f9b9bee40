/*
 * Combines the measurements of a long car with a routine for its trim and roof load. Design keeps
 * Draw as its Details delegate, and Draw uses Panel for the wood at the rear and sides. The board
 * on the roof is built from the height that RoofRack returns.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A long-roofed family estate with wood on its flanks and a surfboard on top.</summary>
internal static class WagonDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "wagon",
        ShowColor = Color.Hex(0x7FC4E8),
        Wheelbase = 284,
        HalfWidth = 91,
        WheelRadius = 33,
        Floor = 20,
        Belt = [(-250, 92, 1), (-142, 93, 2), (0, 92, 3), (85, 91, 4), (142, 90, 4), (200, 87, 4), (228, 84, 3)],
        Shoulder = (6, 6),
        Waist = 0.5f,
        Nose = new(BumperTop: 50, Corner: 13, Bow: 6, Lean: -2, Taper: 2, Rise: 4),
        Tail = new(BumperTop: 52, Corner: 13, Bow: 4, Lean: 1, Taper: 3, Rise: 9),
        Cabin = new()
        {
            Cowl = 78,
            Roof = [(32, 134), (-30, 137), (-120, 137), (-208, 134)],
            Foot = -232,
            Pillars = [-26, -116],
            GlassEnd = (-218, -200),
            Ledge = (9, 13),
            Tumblehome = 0.25f,
            Bow = (14, 4),
            FrameColor = Chrome,
        },
        Arches = new(Lip: 3.5f, Flare: 1.5f),
        SpoilerOnRoof = true,
        Bumpers = [BumperStyle.Chrome, BumperStyle.Sport, BumperStyle.Rally, BumperStyle.Race],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.Front.Grille(Patch(-82, 57, 82, 75), bars: 4, surround: Chrome, barColor: Steel);
        car.Front.Mark(Chrome, Patch(43, 58, 76, 74));
        // Two lamps fill the chrome patch with a rim of 2 on every side and 2 between them.
        car.Headlamps(Patch(45, 60, 58.5f, 72, 2), Patch(60.5f, 60, 74, 72, 2));
        car.Indicators(car.Front, Patch(77, 59, 82, 73));
        car.Front.Mark(Chrome, Coachwork.Badge(66).Grown(1));

        car.Rear.Mark(Chrome, Patch(64, 56, 83, 85));
        car.TailLamps(Patch(66, 69, 81, 83));
        car.Indicators(car.Rear, Patch(66, 63, 81, 68));
        car.ReverseLamps(Patch(66, 58, 81, 62));
        Panel(car.Rear, Patch(-58, 60, 58, 81));
        Panel(car.Side, Patch(-97, 55, 97, 80), Patch(-228, 55, -187, 80));
        car.RearDoor(-118);

        float rack = car.RoofRack(Chrome, -20, -190, bars: 2);
        // With six sides the flat underside is 2.8 × cos 30° = 2.42 below the centre, so an
        // unlifted rib clears the rack height by about 0.58. The lifts of 1 and 5 raise the
        // board's front end.
        Vector3[] Rib(float z, float halfWidth, float lift = 0) =>
            Sheets.AtZ(Oval(14, rack + 3 + lift, halfWidth, 2.8f, sides: 6), z);
        var board = Sheets.Solid(
            [Rib(-180, 13), Rib(-135, 27), Rib(-70, 29), Rib(-10, 20, 1), Rib(28, 3, 5)], smooth: true);
        // Cut removes the stripe between x 9 and 19 from board and returns it. Keep this before
        // the next line, so that board is added without the stripe and the two do not coincide.
        car.Fittings.Add(Color.Hex(0xF2542D), board.Cut(Stencil.RightOf(9) & Stencil.LeftOf(19)));
        car.Fittings.Add(Color.Hex(0xFFD75E), board);
    }

    /// <summary>
    /// Marks each panel twice, the larger pale outline first so that it frames the wood. Grown
    /// moves every side out by 2, which takes the corner (-58, 60) to (-60, 58).
    /// </summary>
    private static void Panel(Facade view, params Contour[] panels)
    {
        foreach (var panel in panels)
        {
            view.Mark(Color.Hex(0xE6CB9A), panel.Grown(2));
            view.Mark(Wood, panel);
        }
    }
}
