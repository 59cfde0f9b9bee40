using static Pelnor.Content.Contour;

namespace Pelnor.Content;

/// <summary>A car on the bench: its shell with all details on it, before the doors and parts are cut out.</summary>
internal sealed class Coachwork
{
    private readonly Dictionary<CarLamp, Sheet> lit =
        Enum.GetValues<CarLamp>().ToDictionary(lamp => lamp, _ => new Sheet());

    public Coachwork(CarDesign design)
    {
        Design = design;
        Shell = new BodyShell(design);
        Cabin = new CabinShell(design, Shell.Skin);
        Arches = [new WheelArch(design, Shell, 1), new WheelArch(design, Shell, -1)];
        Outside = Shell.Skin + Cabin.Paint + Cabin.Trim + Cabin.Glass + Cabin.DoorGlass;

        Skin.Add(Shell.Skin);
        foreach (var arch in Arches)
            Skin.Cut(arch.Opening);

        Shelf = Skin.Cut(Stencil.FromAbove(Cabin.Footprint).Shrunk(3) & Stencil.Above(Cabin.Rail[0].Y - 15));

        var painted = Skin + Cabin.Paint;
        Front = new Facade(Skin.Within(Stencil.AheadOf(design.Axle + 10)), Vector3.Forward, Marks);
        Rear = new Facade(painted.Within(Stencil.AftOf(-design.Axle - 10)), -Vector3.Forward, Marks);
        Side = new Facade(painted, Vector3.Right, Marks);
        Top = new Facade(painted, Vector3.Up, Marks);
        design.Details(this);
    }

    public CarDesign Design { get; }

    public BodyShell Shell { get; }

    public CabinShell Cabin { get; }

    public WheelArch[] Arches { get; }

    /// <summary>The right half of body and cabin without any opening, to stand things on.</summary>
    public Sheet Outside { get; }

    /// <summary>The right half of the painted body.</summary>
    public Sheet Skin { get; } = new();

    /// <summary>The right half of the deck inside the cabin: the dashboard and the parcel shelf.</summary>
    public Sheet Shelf { get; }

    /// <summary>What is drawn on the skin, and goes with the door, hood or bumper that it is drawn on.</summary>
    public Panels Marks { get; } = new();

    /// <summary>What is fixed to the body, and stays whole.</summary>
    public Panels Fittings { get; } = new();

    public Facade Front { get; }

    public Facade Rear { get; }

    public Facade Side { get; }

    public Facade Top { get; }

    /// <summary>What is shown over the lamps while they shine.</summary>
    public IReadOnlyDictionary<CarLamp, Sheet> Lit => lit;

    public Color SeatColor { get; set; } = CarColors.Cloth;

    public void Headlamps(params Contour[] contours) => Headlamps(Front, contours);

    /// <summary>For a nose so low that its lamps are best drawn from above.</summary>
    public void Headlamps(Facade view, params Contour[] contours) =>
        Lamps(CarLamp.Head, view, contours, Color.Hex(0xB4CCE0), Color.Hex(0xFFFFFF), Color.Hex(0xFFFBE2));

    public void TailLamps(params Contour[] contours) =>
        Lamps(CarLamp.Brake, Rear, contours, Color.Hex(0x8C0D18), Color.Hex(0xC81C26), Color.Hex(0xFF4A38));

    public void ReverseLamps(Contour contour) =>
        Lamps(CarLamp.Reverse, Rear, [contour], Color.Hex(0x9AA2AC), Color.Hex(0xC2C8D0), Color.White);

    public void Indicators(Facade view, Contour contour)
    {
        var right = view.Lens(contour, Color.Hex(0xD06E10), Color.Hex(0xEE9A26)).Tinted(Color.Hex(0xFFD24A));
        lit[CarLamp.TurnRight].Add(right);
        lit[CarLamp.TurnLeft].Add(right.Mirrored());
    }

    /// <summary>The maker's badge, a diamond on the centre line.</summary>
    public static Contour Badge(float y) => Centred((0, y + 3.5f), (4.5f, y), (0, y - 3.5f));

    private void Lamps(CarLamp lamp, Facade view, Contour[] contours, Color low, Color high, Color shining)
    {
        foreach (var contour in contours)
            lit[lamp].Add(view.Lens(contour, low, high).Tinted(shining).Paired());
    }
}
