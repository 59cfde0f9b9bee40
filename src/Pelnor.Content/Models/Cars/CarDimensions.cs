namespace Pelnor.Content;

/// <summary>A car's measures, in metres from the ground under the middle of its wheelbase, z forward.</summary>
public sealed class CarDimensions
{
    private const float Metres = CarMeshes.Metres;

    internal CarDimensions(CarAssembly assembly)
    {
        var car = assembly.Coachwork;
        var design = car.Design;
        WheelRadius = design.WheelRadius * Metres;
        WheelWidth = design.WheelWidth * Metres;
        var (x, z) = (design.HalfTrack * Metres, design.Axle * Metres);
        Wheels = [new(-x, WheelRadius, z), new(x, WheelRadius, z), new(-x, WheelRadius, -z), new(x, WheelRadius, -z)];
        WheelClearance = design.Arches.Gap * Metres;

        Body = BothHalves(car.Shell.Skin.Bounds);
        Cabin = BothHalves(car.Cabin.Rail.Aggregate(Bounds.Empty, (box, point) => box.Include(point)));
        Exhausts = [.. assembly.Exhausts.SelectMany(BothSides)];
        Headlamps = BothSides(car.Lit[CarLamp.Head].Within(Stencil.RightOf(0)).Bounds.Center);
        TailLamps = BothSides(car.Lit[CarLamp.Brake].Within(Stencil.RightOf(0)).Bounds.Center);
        Engine = car.Outside.Top(0, design.Axle + 15) * Metres;
        HoodCamera = (car.Outside.Top(0, design.Cabin.Cowl + design.Cabin.Bow.Front + 4) + Vector3.Up * 32) * Metres;
        DriverSeat = BothSides(Interior.Cushion(design))[0];
    }

    public float WheelRadius { get; }

    public float WheelWidth { get; }

    /// <summary>The hubs of a car at rest: front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<Vector3> Wheels { get; }

    /// <summary>How far a wheel can rise from rest before it meets its arch.</summary>
    public float WheelClearance { get; }

    /// <summary>From the sills up to the windows, and from tail to nose.</summary>
    public Bounds Body { get; }

    public Bounds Cabin { get; }

    /// <summary>The mouths of the tailpipes, which face back.</summary>
    public IReadOnlyList<Vector3> Exhausts { get; }

    /// <summary>Left, then right.</summary>
    public IReadOnlyList<Vector3> Headlamps { get; }

    /// <summary>Left, then right.</summary>
    public IReadOnlyList<Vector3> TailLamps { get; }

    /// <summary>The point on the hood from which smoke and fire rise.</summary>
    public Vector3 Engine { get; }

    /// <summary>An eye above the hood, just ahead of the windscreen.</summary>
    public Vector3 HoodCamera { get; }

    /// <summary>The top of the left seat's cushion.</summary>
    public Vector3 DriverSeat { get; }

    private static Bounds BothHalves(Bounds right) =>
        new(right.Min with { X = -right.Max.X } * Metres, right.Max * Metres);

    private static Vector3[] BothSides(Vector3 right) => [right with { X = -right.X } * Metres, right * Metres];
}
