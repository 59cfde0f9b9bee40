/*
 * Adds optional details to a car's Coachwork, or to any Panels. Places come from the design's
 * measures or from points looked up on the car's surfaces, so that a detail follows the shape of
 * each design. Forward is +z and right is +x; details off the centre line are built on the right,
 * and AddPair or Paired supplies the left. RearDoor draws its lines as marks on the side, LoadBed
 * cuts the skin open, and the rest only add sheets.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;
using static Pelnor.Content.Sheets;

namespace Pelnor.Content;

/// <summary>Details that several designs share.</summary>
internal static class Accessories
{
    /// <summary>The shut lines and handle of a rear door, which does not open.</summary>
    public static void RearDoor(this Coachwork car, float rear)
    {
        // The sill and the front end repeat the lower rear corner of the front door that
        // CarAssembly cuts, at 14 ahead of the first pillar, so that the two sill lines meet.
        // Change them together.
        float sill = car.Design.Floor + 11;
        float belt = car.Shell.Point(1, rear, BodyShell.BeltRing).Y;
        float front = car.Design.Cabin.Pillars[0] + 14;
        float knee = MathF.Max(rear, WheelArch.Reach(car.Design) - car.Design.Axle + 4);
        float bend = car.Design.WheelRadius * 2 + 10;
        car.Side.Mark(Black, Patch(rear, bend, rear + 0.9f, belt), Patch(knee, sill, front, sill + 0.9f));
        car.Side.Mark(Black, Shape((rear, bend), (rear + 1.1f, bend), (knee + 1.1f, bend - 26), (knee, bend - 26)));
        car.Side.Mark(Black, Patch(knee, sill, knee + 0.9f, bend - 26));
        car.Fittings.AddPair(car.Design.Cabin.FrameColor, DoorFittings.Handle(car, rear + 16));
    }

    /// <summary>A skirt or a running board between the wheels.</summary>
    public static void Sills(this Coachwork car, Color color, float reach)
    {
        // Runs 2 into both arch openings, so that no gap shows at the ends.
        float end = car.Design.Axle - WheelArch.Reach(car.Design) + 2;
        var (x, y) = (car.Design.HalfWidth - car.Design.Waist, car.Design.Floor);
        // The inner points lie 8 and 4 inside the flank, which is drawn in by the waist between
        // the wheels; this buries the seam in the body.
        var section = Shape((x - 8, y - 1), (x + reach, y - 1), (x + reach, y + 2.5f), (x - 4, y + 9));
        car.Fittings.AddPair(color, Solid([AtZ(section, -end), AtZ(section, end)]));
    }

    /// <summary>Rails along the roof, with bars across them. Returns the height of their top.</summary>
    public static float RoofRack(this Coachwork car, Color color, float front, float rear, int bars)
    {
        float x = car.Cabin.Rail[2].X - 10;
        float y = car.Outside.Top(0, (front + rear) / 2).Y + 4;
        // A foot stands 1 below the roof's surface, so that the rail does not seem to float.
        Vector3 Foot(float z) => car.Outside.Top(x, z) - Vector3.Up;
        car.Fittings.AddPair(color, Tube(2, Foot(front), new(x, y, front - 12), new(x, y, rear + 12), Foot(rear)));
        for (int i = 0; i < bars; i++)
        {
            // Spreads the bars evenly with one at each end: 3 bars lie at 0, 0.5 and 1 of the way.
            // As it divides by bars - 1, bars must not be 1.
            float z = float.Lerp(front - 28, rear + 28, i / (bars - 1f));
            car.Fittings.Add(Black, Block(new Vector3(0, y + 1, z), new Vector3(2 * x + 6, 2.5f, 5)));
        }

        return y + 2;
    }

    /// <summary>A pair of round lamps that face forward.</summary>
    public static void SpotLamps(this Panels panels, Vector3 centre, float radius)
    {
        var housing = Lathe(8, (radius, 0), (radius * 0.6f, -9), (0, 0)).Flipped() + Lathe(8, (radius, 0), (0, 0));
        // Smaller than the housing and 0.5 in front, which leaves a black rim. The tint must come
        // before the move, as it takes y from the lamp's centre: full amber at half a radius
        // below, full cream at half a radius above.
        var lens = Lathe(8, (radius - 1.2f, 0.5f), (0, 0))
            .Tinted(point => Color.Lerp(Color.Hex(0xF2C85A), Color.Hex(0xFFF8D8), 0.5f + point.Y / radius));
        panels.AddPair(Black, housing.Moved(centre));
        panels.Lenses.Add(lens.Moved(centre).Paired());
    }

    /// <summary>A number plate on the centre line, facing forward for 1 and back for -1.</summary>
    public static void Plate(this Panels panels, Vector3 centre, int end)
    {
        // Left and right are those of a reader who faces the plate, so x is negated. The print
        // lies at 1.5, just clear of the block's face at 1.
        Sheet Print(float left, float right, float halfHeight) =>
            Polygon(AtZ(Patch(-right, -halfHeight, -left, halfHeight), 1.5f)).Facing(Vector3.Forward);

        var plate = Block(Vector3.Forward * -1, new Vector3(38, 10.5f, 4)).Tinted(Ivory);
        plate.Add(Print(-18, -14.5f, 4.4f).Tinted(Blue));
        foreach (float left in (float[])[-12, -7.5f, -0.5f, 4, 8.5f, 13])
            plate.Add(Print(left, left + 3, 2.8f).Tinted(Plastic));

        // Turned about its own centre before it is moved; the other way round, it would swing to
        // the far end of the car.
        panels.Trim.Add(plate.Turned(0, end > 0 ? 0 : 180, 0).Moved(centre));
    }

    /// <summary>Opens the deck into a ribbed load bed.</summary>
    public static void LoadBed(this Coachwork car, float front, float rear, float floor)
    {
        float x = car.Design.HalfWidth - car.Design.Shoulder.Width - 7;
        var plan = Patch(-x, rear, x, front);
        var region = Stencil.FromAbove(plan) & Stencil.Above(floor);
        // Cut takes the region out of the skin and returns it; the walls drop from the edges of
        // that piece to the floor.
        car.Fittings.AddPair(Plastic, car.Skin.Cut(region).Walls(region, point => point with { Y = floor }));
        car.Fittings.Add(Carbon, Polygon(Outlines.Level(plan.Points, floor)).Facing(Vector3.Up));
        var side = Patch(rear + 2, floor - 1, front - 2, floor + 1.5f);
        // A rib is 7 wide and starts less than x - 7 from the middle, so it ends short of the
        // wall: with x = 60, ribs start at 7, 27 and 47.
        for (float rib = 7; rib < x - 7; rib += 20)
            car.Fittings.AddPair(Plastic, Slab(side, rib, rib + 7));
    }

    /// <summary>A covered spare wheel on the tail.</summary>
    public static void SpareWheel(this Coachwork car, float y)
    {
        float radius = car.Design.WheelRadius * 0.84f;
        // Turned to face back, then moved: a profile's z of -6 ends up 14 ahead of the tail's tip,
        // and 26 ends up 18 behind it.
        Sheet Hung(Sheet sheet) => sheet.Turned(0, 180, 0).Moved(new Vector3(0, y, car.Shell.Tip(-1) + 8));
        car.Fittings.Add(Rubber, Hung(Lathe(14, (radius, -6), (radius, 17), (radius - 5, 23), (radius - 12, 23))));
        car.Fittings.Paint.Add(Hung(Lathe(14, (radius - 12, 23), (radius - 16, 26), (0, 26))));
    }

    /// <summary>A flap behind each wheel.</summary>
    public static void MudFlaps(this Coachwork car, Color color)
    {
        var design = car.Design;
        foreach (float axle in (float[])[design.Axle, -design.Axle])
        {
            // Behind means towards -z at both axles, so the reach is subtracted for the rear one
            // as well.
            float z = axle - WheelArch.Reach(design) + design.Arches.Lip;
            var centre = new Vector3(design.HalfTrack + 1, design.Floor + 4, z);
            car.Fittings.AddPair(color, Block(centre, new Vector3(design.WheelWidth + 4, 30, 1.5f)));
        }
    }

    /// <summary>A swept fin on the roof or the boot.</summary>
    public static void Aerial(this Coachwork car, float z) => car.Fittings.Add(
        Black, Slab(Shape((9, -1), (-6, 6), (-8, 6), (-7, -2)), -1.5f, 1.5f).Moved(car.Outside.Top(0, z)));

    /// <summary>An air intake that stands on a surface with its mouth forward.</summary>
    public static void Scoop(this Panels panels, Sheet surface, float front, float rear, float halfWidth, float height)
    {
        // The outer points are sunk 1 into the surface and the inner two rise above its centre
        // line. The rise falls from the full height to 0 at the rear, where the cowl runs out into
        // the surface.
        Vector3[] Hoop(float z, float rise, float x) =>
        [
            surface.Top(-x - 4, z) - Vector3.Up, surface.Top(0, z) + new Vector3(-x, rise, 0),
            surface.Top(0, z) + new Vector3(x, rise, 0), surface.Top(x + 4, z) - Vector3.Up,
        ];

        var mouth = Hoop(front, height, halfWidth);
        var cowl = Loft(mouth, Hoop((front + rear) / 2, height * 0.7f, halfWidth), Hoop(rear, 0, halfWidth * 0.8f));
        panels.Paint.Add(cowl.Facing(Vector3.Up));
        panels.Add(Cavity, Polygon(mouth).Facing(Vector3.Forward));
    }
}
