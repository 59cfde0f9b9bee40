using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>Details that several designs share.</summary>
internal static class Accessories
{
    /// <summary>The shut lines and handle of a rear door, which does not open.</summary>
    public static void RearDoor(this Coachwork car, float rear)
    {
        float sill = car.Design.Floor + 11;
        float belt = car.Shell.Point(1, rear, BodyShell.BeltRing).Y;
        float front = car.Design.Cabin.Pillars[0] + 14;
        float knee = MathF.Max(rear, WheelArch.Reach(car.Design) - car.Design.Axle + 4);
        float bend = car.Design.WheelRadius * 2 + 10;
        car.Side.Mark(CarColors.Black, Patch(rear, bend, rear + 0.9f, belt), Patch(knee, sill, front, sill + 0.9f));
        car.Side.Mark(CarColors.Black, Shape((rear, bend), (rear + 1.1f, bend), (knee + 1.1f, bend - 26), (knee, bend - 26)));
        car.Side.Mark(CarColors.Black, Patch(knee, sill, knee + 0.9f, bend - 26));
        car.Fittings.AddPair(car.Design.Cabin.FrameColor, DoorFittings.Handle(car, rear + 16));
    }

    /// <summary>A skirt or a running board between the wheels.</summary>
    public static void Sills(this Coachwork car, Color color, float reach)
    {
        float end = car.Design.Axle - WheelArch.Reach(car.Design) + 2;
        var (x, y) = (car.Design.HalfWidth - car.Design.Waist, car.Design.Floor);
        var section = Shape((x - 8, y - 1), (x + reach, y - 1), (x + reach, y + 2.5f), (x - 4, y + 9));
        car.Fittings.AddPair(color, Sheets.Solid([Sheets.AtZ(section, -end), Sheets.AtZ(section, end)]));
    }

    /// <summary>Rails along the roof, with bars across them. Returns the height of their top.</summary>
    public static float RoofRack(this Coachwork car, Color color, float front, float rear, int bars)
    {
        float x = car.Cabin.Rail[2].X - 10;
        float y = car.Outside.Top(0, (front + rear) / 2).Y + 4;
        car.Fittings.AddPair(color, Sheets.Tube(2, car.Outside.Top(x, front) - Vector3.Up, new(x, y, front - 12), new(x, y, rear + 12), car.Outside.Top(x, rear) - Vector3.Up));
        for (int i = 0; i < bars; i++)
        {
            float z = float.Lerp(front - 28, rear + 28, i / (bars - 1f));
            car.Fittings.Add(CarColors.Black, Sheets.Block(new Vector3(0, y + 1, z), new Vector3(2 * x + 6, 2.5f, 5)));
        }

        return y + 2;
    }

    /// <summary>A pair of round lamps that face forward.</summary>
    public static void SpotLamps(this Panels panels, Vector3 centre, float radius)
    {
        panels.AddPair(CarColors.Black, Sheets.Lathe(8, (radius, 0), (radius, -3), (radius * 0.5f, -9), (0, -9)).Flipped().Moved(centre));
        panels.Lenses.Add(Sheets.Lathe(8, (radius, 0), (0, 0)).Tinted(CarColors.Black).Moved(centre).Paired());
        var lens = Sheets.Lathe(8, (radius - 1.2f, 0.5f), (0, 0.5f));
        panels.Lenses.Add(lens.Tinted(point => Color.Lerp(Color.Hex(0xF2C85A), Color.Hex(0xFFF8D8), 0.5f + point.Y / radius)).Moved(centre).Paired());
    }

    /// <summary>A number plate on the centre line, facing forward for 1 and back for -1.</summary>
    public static void Plate(this Panels panels, Vector3 centre, int end)
    {
        Sheet Print(float left, float right, float halfHeight) =>
            Sheets.Polygon(Sheets.AtZ(Patch(-right, -halfHeight, -left, halfHeight), 1.5f)).Facing(Vector3.Forward);

        var plate = Sheets.Block(Vector3.Forward * -1, new Vector3(38, 10.5f, 4)).Tinted(CarColors.Ivory) + Print(-18, -14.5f, 4.4f).Tinted(CarColors.Blue);
        foreach (float left in (float[])[-12, -7.5f, -0.5f, 4, 8.5f, 13])
            plate.Add(Print(left, left + 3, 2.8f).Tinted(CarColors.Plastic));

        panels.Trim.Add(plate.Turned(0, end > 0 ? 0 : 180, 0).Moved(centre));
    }

    /// <summary>Opens the deck into a ribbed load bed.</summary>
    public static void LoadBed(this Coachwork car, float front, float rear, float floor)
    {
        float x = car.Design.HalfWidth - car.Design.Shoulder.Width - 7;
        var region = Stencil.Through(Patch(-x, rear, x, front), Vector3.Right, Vector3.Forward) & Stencil.Above(floor);
        car.Fittings.AddPair(CarColors.Plastic, car.Skin.Cut(region).Walls(region, point => point with { Y = floor }));
        car.Fittings.Add(CarColors.Carbon, Sheets.Polygon(new(-x, floor, rear), new(x, floor, rear), new(x, floor, front), new(-x, floor, front)).Facing(Vector3.Up));
        for (float rib = 10; rib < x; rib += 20)
            car.Fittings.AddPair(CarColors.Plastic, Sheets.Block(new Vector3(rib, floor, (front + rear) / 2), new Vector3(7, 3, front - rear - 4)));
    }

    /// <summary>A covered spare wheel on the tail.</summary>
    public static void SpareWheel(this Coachwork car, float y)
    {
        float radius = car.Design.WheelRadius * 0.84f;
        Sheet Hung(Sheet sheet) => sheet.Turned(0, 180, 0).Moved(new Vector3(0, y, car.Shell.Tip(-1) + 8));
        car.Fittings.Add(CarColors.Rubber, Hung(Sheets.Lathe(14, (radius, -6), (radius, 17), (radius - 5, 23), (radius - 12, 23))));
        car.Fittings.Paint.Add(Hung(Sheets.Lathe(14, (radius - 12, 23), (radius - 16, 26), (0, 26))));
    }

    /// <summary>A flap behind each wheel.</summary>
    public static void MudFlaps(this Coachwork car, Color color)
    {
        var design = car.Design;
        foreach (float axle in (float[])[design.Axle, -design.Axle])
        {
            var centre = new Vector3(design.HalfTrack + 1, design.Floor + 4, axle - WheelArch.Reach(design) + design.Arches.Lip);
            car.Fittings.AddPair(color, Sheets.Block(centre, new Vector3(design.WheelWidth + 4, 30, 1.5f)));
        }
    }

    /// <summary>A swept fin on the roof or the boot.</summary>
    public static void Aerial(this Coachwork car, float z) => car.Fittings.Add(
        CarColors.Black, Sheets.Slab(Shape((9, -1), (-6, 6), (-8, 6), (-7, -2)), -1.5f, 1.5f).Moved(car.Outside.Top(0, z)));

    /// <summary>An air intake that stands on a surface with its mouth forward.</summary>
    public static void Scoop(this Panels panels, Sheet surface, float front, float rear, float halfWidth, float height)
    {
        Vector3[] Hoop(float z, float rise, float x) =>
        [
            surface.Top(-x - 4, z) - Vector3.Up, surface.Top(0, z) + new Vector3(-x, rise, 0),
            surface.Top(0, z) + new Vector3(x, rise, 0), surface.Top(x + 4, z) - Vector3.Up,
        ];

        var mouth = Hoop(front, height, halfWidth);
        panels.Paint.Add(Sheets.Loft(mouth, Hoop((front + rear) / 2, height * 0.7f, halfWidth), Hoop(rear, 0, halfWidth * 0.8f)).Facing(Vector3.Up));
        panels.Add(CarColors.Void, Sheets.Polygon(mouth).Facing(Vector3.Forward));
    }
}
