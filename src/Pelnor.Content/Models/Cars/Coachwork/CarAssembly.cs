/*
 * Builds the coachwork of one design and divides it into a body, a door, a hood and two bumpers.
 * All cuts work on the shared field outside, which starts as both halves of the skin with their
 * marks: each cut removes its piece from it and returns that piece. The order in the constructor
 * therefore counts. Where regions overlap, the earlier cut gets the surface, DoorFront must be
 * known before the doors are cut, and Body comes last because it takes what is left, then adds
 * fittings, cabin, chassis and interior.
 */
using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>Cuts finished coachwork into the pieces that move or can be swapped, and closes up what is left.</summary>
internal sealed class CarAssembly
{
    private const float ShutLine = 0.9f;
    private const float CornerDepth = 16;

    private readonly Coachwork car;
    private readonly CarDesign design;
    private readonly Panels outside;

    public CarAssembly(CarDesign design)
    {
        this.design = design;
        car = new Coachwork(design);
        outside = new Panels { Paint = car.Skin.Paired() } + car.Marks;
        // The further back of two limits, 4 ahead of the cowl and 4 behind the front wheel arch,
        // so that the door never cuts into the arch.
        DoorFront = MathF.Min(design.Cabin.Cowl + 4, design.Axle - WheelArch.Reach(design) - 4);

        RightDoor = CutDoors();
        Hood = CutHood();
        FrontBumper = CutBumper(1);
        RearBumper = CutBumper(-1);
        Body = outside + car.Fittings + CabinPanels() + Chassis() + Interior.Build(car, DoorFront);
    }

    public Coachwork Coachwork => car;

    public Panels Body { get; }

    public Panels RightDoor { get; }

    /// <summary>
    /// Mirrored anew at each read.
    /// </summary>
    public Panels LeftDoor => RightDoor.Mirrored();

    /// <summary>The bare panels from which the parts are made.</summary>
    public Panels Hood { get; }

    public Panels FrontBumper { get; }

    public Panels RearBumper { get; }

    public float DoorFront { get; }

    /// <summary>The mouths of the tailpipes on the right.</summary>
    public IEnumerable<Vector3> Exhausts => design.Exhausts
        .Select(x => new Vector3(x, design.Floor + design.Tail.Rise + 6, 0))
        .Select(place => car.Shell.Skin.Surface(place, -Vector3.Forward) - Vector3.Forward * 6);

    private Panels CutDoors()
    {
        float rear = design.Cabin.Pillars[0];
        float sill = design.Floor + 11;
        // Lies 4 inside the cabin's side at the belt, which keeps the region on the right flank
        // and off the middle of the deck.
        float inner = car.Cabin.OnSide(rear, car.Shell.Point(1, rear, BodyShell.BeltRing).Y).X - 4;
        var outline = Shape((DoorFront, 200), (DoorFront, sill), (rear + 14, sill), (rear, sill + 20), (rear, 200));
        var edges = Stencil.FromSide(outline);
        var region = edges & Stencil.RightOf(inner);

        var door = outside.Cut(region);
        // The piece is dropped, since the left door is a mirror image of the right; the cut only
        // opens the hole.
        outside.Cut(region.Mirrored());
        outside.AddPair(CarColors.Black, door.Paint.Walls(edges, point => point with { X = 0 }));

        var lining = door.Paint.Flipped();
        // Leaves a border 0.9 wide in door.Paint, which the next statement blackens as the shut
        // line. The lining is made before this cut, so it backs the whole door.
        var panel = door.Paint.Cut(edges.Shrunk(ShutLine));
        var trim = door.Trim + (door.Paint + lining).Tinted(CarColors.Black);
        var finished = new Panels { Paint = panel, Trim = trim + door.Lenses, Glass = car.Cabin.DoorGlass };
        DoorFittings.Add(finished, car, DoorFront, sill);
        return finished;
    }

    private Panels CutHood()
    {
        float rear = design.Cabin.Cowl + design.Cabin.Bow.Front + 3;
        var corner = car.Shell.Point(0.74f, car.Shell.Tip(1), BodyShell.BeltRing);
        float halfWidth = design.HalfWidth - design.Shoulder.Width - 13;
        var plan = Centred((halfWidth, rear), (corner.X - 4, corner.Z + 1));
        var region = Stencil.FromAbove(plan) & Stencil.Above(design.Nose.BumperTop);

        // The smaller region goes first, so that the second cut finds only the strip around it and
        // blackens that as the shut line.
        var hood = outside.Cut(region.Shrunk(ShutLine));
        outside.Add(CarColors.Black, outside.Paint.Cut(region));
        return hood;
    }

    private Panels CutBumper(int end)
    {
        // Starts just inside the far edge of the wheel arch. Multiplying by end mirrors the plane
        // for the tail.
        float start = design.Axle + WheelArch.Reach(design) - design.Arches.Lip - 1;
        var region = Stencil.Beyond(Vector3.Forward * end * start, Vector3.Forward * end)
            & Stencil.Below(car.Shell.End(end).BumperTop);
        var bumper = outside.Cut(region);

        // What a hanging bumper lays bare.
        var (min, max) = bumper.Paint.Bounds;
        float tip = MathF.Abs(car.Shell.Tip(end)) - car.Shell.End(end).Bow - 12;
        var size = new Vector3(2 * car.Arches[0].InnerWall, max.Y - min.Y - 8, tip - design.Axle);
        // A dark block from the axle to short of the tip, its top level with the bumper's: with an
        // axle of 130 and a tip of 190, it is 60 deep and centred at 160.
        outside.Add(CarColors.Cavity, Sheets.Block(new Vector3(0, max.Y - size.Y / 2, end * (tip - size.Z / 2)), size));
        return bumper;
    }

    private Panels CabinPanels()
    {
        var cabin = car.Cabin;
        // The same sheets turned inside out, so that a closed cabin is black when seen from
        // within.
        var lining = design.Cabin.IsOpen ? new Sheet() : (cabin.Paint + cabin.Trim).Flipped().Tinted(CarColors.Black);
        return new Panels { Paint = cabin.Paint, Trim = cabin.Trim + lining, Glass = cabin.Glass }.Paired();
    }

    private Panels Chassis()
    {
        var chassis = new Panels();
        foreach (var arch in car.Arches)
        {
            var lip = arch.Lip();
            if (design.Arches.Plastic)
                chassis.AddPair(CarColors.Plastic, lip);
            else
                chassis.Paint.Add(lip.Paired());

            chassis.AddPair(CarColors.Cavity, arch.Well());
        }

        chassis.AddPair(CarColors.Cavity, Underside());
        foreach (var mouth in Exhausts)
        {
            // The pipe is turned to face back and runs 22 forward from its mouth. As the mouth
            // stands 6 behind the skin, 16 of that is inside the body.
            chassis.AddPair(CarColors.Chrome, Sheets.Lathe(8, (4.4f, -22), (4.4f, 0)).Turned(0, 180, 0).Moved(mouth));
            chassis.AddPair(CarColors.Cavity, Sheets.Lathe(8, (4.4f, 0), (0, 0)).Turned(0, 180, 0).Moved(mouth));
        }

        return chassis;
    }

    private Sheet Underside()
    {
        var (nose, tail) = (car.Shell.Tip(1), car.Shell.Tip(-1));
        float[] stations = [nose, nose - CornerDepth, design.Axle, 0, -design.Axle, tail + CornerDepth, tail];
        Vector3[] Rib(float z) =>
            [car.Shell.Point(0, z, BodyShell.FloorRing), car.Shell.Point(1, z, BodyShell.FloorRing) - Vector3.Right];

        // Ends 1 inside the flank's lower edge. The arches are cut out before the sheet is
        // doubled, so that both faces have the openings.
        var floor = Sheets.Loft(stations.Select(Rib)).Facing(-Vector3.Up);
        foreach (var arch in car.Arches)
            floor.Cut(arch.Opening);

        // Its upper side is the floor that shows behind a hanging door or bumper.
        return floor + floor.Flipped();
    }
}
