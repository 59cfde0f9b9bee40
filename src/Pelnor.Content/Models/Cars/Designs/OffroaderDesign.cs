/*
 * Supplies the measurements of a car and the routine that decorates it. A holder of Design runs
 * Draw through Details, and Draw marks the front and rear before it adds the fittings. The load on
 * the roof is placed from the height that RoofRack returns, so the rack comes first.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A short, upright four-by-four with a white roof and a spare wheel on its back.</summary>
internal static class OffroaderDesign
{
    public static CarDesign Design { get; } = new()
    {
        Name = "offroader",
        ShowColor = Color.Hex(0x6E9B45),
        Wheelbase = 250,
        HalfWidth = 89,
        WheelRadius = 43,
        WheelWidth = 31,
        Floor = 42,
        Belt = [(-204, 123, 0), (-125, 123, 0), (0, 123, 1), (60, 122, 3), (125, 119, 5), (175, 116, 5), (202, 114, 4)],
        Shoulder = (6, 6),
        Waist = 0,
        Nose = new(BumperTop: 72, Corner: 12, Bow: 3, Lean: 1, Taper: 2, Rise: 6),
        Tail = new(BumperTop: 72, Corner: 9, Bow: 1, Lean: 0, Taper: 0, Rise: 7),
        Cabin = new()
        {
            Cowl = 58,
            Roof = [(36, 177), (-60, 179), (-184, 178)],
            Foot = -190,
            Pillars = [-42, -118],
            GlassEnd = (-176, -172),
            Ledge = (8, 9),
            Tumblehome = 0.13f,
            Bow = (6, 2),
            RearWindow = (0.14f, 0.8f),
            RoofColor = Ivory,
        },
        Arches = new(Gap: 9, Lip: 7, Flare: 9, Square: true, Plastic: true),
        Exhausts = [58],
        SpoilerOnRoof = true,
        Bumpers = [BumperStyle.Plastic, BumperStyle.Chrome, BumperStyle.Rally, BumperStyle.Guard],
        Details = Draw,
    };

    private static void Draw(Coachwork car)
    {
        car.Front.Mark(Plastic, Patch(-79, 79, 79, 106, 5));
        car.Front.Grille(Patch(-36, 82, 36, 103, 3), bars: 3, barColor: Steel);
        // The chrome disc shares its centre with the lamp that follows and is 2 larger in radius,
        // 11.5 against 9.5, which leaves a ring round the lamp.
        car.Front.Mark(Chrome, Disc(54, 93, 11.5f), Coachwork.Badge(92.5f).Grown(1));
        car.Headlamps(Disc(54, 93, 9.5f));
        car.Indicators(car.Front, Disc(72, 98, 4));

        car.Rear.Mark(Black, Patch(66, 79, 83, 113, 2));
        car.TailLamps(Patch(68, 96, 81, 111));
        car.Indicators(car.Rear, Patch(68, 88.5f, 81, 94.5f));
        car.ReverseLamps(Patch(68, 81, 81, 87));
        car.SpareWheel(108);

        car.Sills(Black, 12);
        // The first point of the tube is asked of the side view and pushed out by 2. The other
        // three are fixed coordinates, so a change to the body means moving them by hand.
        var intake = car.Side.At(74, 108) + Vector3.Right * 2;
        car.Fittings.Add(Black, Sheets.Tube(
            4, intake, new(85, 124, 58), new(77, 176, 37), new(77, 183, 47)));
        float rack = car.RoofRack(Black, 14, -168, bars: 3);
        // A disc with a radius over 5 has ten sides and a flat one at the bottom, here 11 × cos
        // 18° = 10.46 below its centre. With the centre 10 above the rack height, the roll sinks
        // 0.46 below it and leaves no gap.
        Vector3[] Roll(float z) => Sheets.AtZ(Disc(30, rack + 10, 11), z);
        car.Fittings.Add(Color.Hex(0xD9822B), Sheets.Slab(Patch(-140, rack, -70, rack + 17, 3), -48, 2));
        car.Fittings.Add(Color.Hex(0x4F6B7A), Sheets.Solid([Roll(-145), Roll(-40)], smooth: true));
    }
}
