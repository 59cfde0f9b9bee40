namespace Pelnor.Content;

/// <summary>The right half of a cabin: pillars, roof and windows, standing on a body's deck.</summary>
internal sealed class CabinShell
{
    private const float RoofCrown = 7;
    private const float PillarWidth = 7;

    /// <summary>The side reaches this far into the body, so that no dip of the belt opens a gap.</summary>
    private const float Sunk = 6;

    /// <summary>From the centre line to the roof's edge: the share of the width, and of the bulge.</summary>
    private static readonly (float Across, float Bulge)[] Columns = [(0, 1), (0.5f, 0.88f), (0.9f, 0.46f), (1, 0)];

    private readonly CabinDesign design;
    private readonly Sheet body;
    private readonly Vector3 cowl;
    private readonly Vector3 foot;

    public CabinShell(CarDesign car, Sheet body)
    {
        design = car.Cabin;
        this.body = body;
        cowl = body.Top(car.HalfWidth - design.Ledge.Front, design.Cowl);
        foot = body.Top(car.HalfWidth - design.Ledge.Rear, design.Foot);
        Rail = [cowl, .. design.Roof.Select(key => OnSide(key.Z, key.Y)), foot];

        Vector3[][] roof = [.. Rail[1..^1].Select(RoofRib)];
        RoofEnd = roof[^1];
        var (front, rear) = (BaseRib(cowl, design.Bow.Front), BaseRib(foot, -design.Bow.Rear));
        Footprint = Contour.Centred([.. front.Concat(Enumerable.Reverse(rear)).Select(point => (point.X, point.Z))]);

        if (design.IsOpen)
        {
            BuildWindscreenFrame(front, roof[0]);
            return;
        }

        BuildTop(Slope(front, roof[0], (0.07f, 0.95f)), roof, Slope(roof[^1], rear, design.RearWindow));
        BuildSide();
    }

    /// <summary>The edge of the side view, from the cowl over the roof to the foot.</summary>
    public Vector3[] Rail { get; }

    /// <summary>The rear edge of the roof, from the centre line outwards.</summary>
    public Vector3[] RoofEnd { get; }

    /// <summary>What it covers of the deck, in x and z.</summary>
    public Contour Footprint { get; }

    public Sheet Paint { get; } = new();

    public Sheet Trim { get; } = new();

    public Sheet Glass { get; } = new();

    public Sheet DoorGlass { get; } = new();

    /// <summary>The point of the cabin's side, which is flat, at a place in the side view.</summary>
    public Vector3 OnSide(float z, float y)
    {
        var belt = Vector3.Lerp(cowl, foot, (z - cowl.Z) / (foot.Z - cowl.Z));
        return new Vector3(belt.X - design.Tumblehome * (y - belt.Y), y, z);
    }

    /// <summary>The side windows together, which begin a little way in from the rail.</summary>
    public Stencil SideWindows()
    {
        var (low, high) = design.GlassEnd;
        var end = new Vector3(0, foot.Y, low);
        var along = new Vector3(0, design.Roof[^1].Y, high) - end;
        var outline = new Contour(SideOutline(depth: 100).Select(point => new Vector2(point.Z, point.Y)));
        return Stencil.FromSide(outline).Shrunk(2.5f) & Stencil.Beyond(end, new Vector3(0, -along.Z, along.Y));
    }

    /// <summary>The whole of the side, windows and all.</summary>
    public Sheet Side() => Sheets.Polygon(SideOutline(Sunk)).Facing(Vector3.Right);

    /// <summary>Four ribs from one to another, of which the middle two bound a window.</summary>
    private static Vector3[][] Slope(Vector3[] from, Vector3[] to, (float From, float To) window)
    {
        Vector3[] At(float t) => [.. from.Zip(to, (a, b) => Vector3.Lerp(a, b, t))];
        return [from, At(window.From), At(window.To), to];
    }

    private Vector3[] SideOutline(float depth) =>
        [.. Rail, OnSide(foot.Z, foot.Y - depth), OnSide(cowl.Z, cowl.Y - depth)];

    private Vector3[] BaseRib(Vector3 edge, float bow) =>
    [
        .. Columns[..^1].Select(column =>
            body.Top(edge.X * column.Across, edge.Z + bow * column.Bulge) - Vector3.Up / 2),
        edge,
    ];

    private Vector3[] RoofRib(Vector3 edge, int index)
    {
        float bow = index == 0 ? design.Bow.Front * 0.55f
            : index == design.Roof.Length - 1 ? -design.Bow.Rear * 0.7f
            : 0;
        var bulge = new Vector3(0, design.IsOpen ? RoofCrown / 2 : RoofCrown, bow);
        return [.. Columns.Select(column => edge with { X = edge.X * column.Across } + bulge * column.Bulge)];
    }

    private void BuildTop(Vector3[][] front, Vector3[][] roof, Vector3[][] rear)
    {
        Vector3[][] ribs = [.. front[..^1], .. roof, .. rear[1..]];
        var whole = Sheets.Loft(ribs);
        Sheet Piece(Range along, Range across) => Sheets.Loft(ribs[along].Select(rib => rib[across])).Smoothed(whole);

        Trim.Add(Piece(..2, ..^1).Tinted(CarColors.Black));
        Glass.Add(Piece(1..3, ..^1) + Piece(^3..^1, ..^1));
        Paint.Add(Piece(..3, ^2..) + Piece(^3.., ^2..) + Piece(^2.., ..^1));
        if (design.RoofColor is { } color)
            Trim.Add(Piece(2..^2, ..).Tinted(color));
        else
            Paint.Add(Piece(2..^2, ..));
    }

    private void BuildSide()
    {
        // The side is flat, but shaded as if it curved in towards the roof.
        float height = design.Roof[0].Y - cowl.Y;
        var side = Side().Map(point => point with
        {
            Normal = (point.Normal + Vector3.Up * 0.4f * ((point.Position.Y - cowl.Y) / height - 0.4f)).Normalized,
        });

        var windows = SideWindows();
        var frames = side.Cut(windows);
        var glass = frames.Cut(windows.Shrunk(2));
        Paint.Add(side);
        Trim.Add(frames.Tinted(design.FrameColor));
        foreach (float z in design.Pillars)
            Trim.Add(glass.Cut(Stencil.AftOf(z) & Stencil.AheadOf(z - PillarWidth)).Tinted(CarColors.Black));

        DoorGlass.Add(glass.Cut(Stencil.AheadOf(design.Pillars[0])));
        Glass.Add(glass);
    }

    private void BuildWindscreenFrame(Vector3[] bottom, Vector3[] top)
    {
        Glass.Add(Sheets.Loft(bottom, top).Facing(Vector3.Forward).Smoothed());
        Trim.Add(Sheets.Tube(2.2f, [.. top, cowl - Vector3.Up * 2]).Tinted(design.FrameColor));
    }
}
