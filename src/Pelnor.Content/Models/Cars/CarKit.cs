using System.Collections.Concurrent;

namespace Pelnor.Content;

/// <summary>The meshes and measures of one model of car. Each is made when first asked for, then shared.</summary>
public sealed class CarKit
{
    /// <summary>Each slot has this many parts, with IDs from 1.</summary>
    public const int PartsPerSlot = 4;

    public const int StockPart = 1;

    private readonly CarDesign design;
    private readonly Lazy<CarAssembly> assembly;
    private readonly ConcurrentDictionary<object, object> made = new();

    private CarKit(CarDesign design)
    {
        this.design = design;
        assembly = new Lazy<CarAssembly>(() => new CarAssembly(design));
    }

    /// <summary>In the order of the car catalogue.</summary>
    public static IReadOnlyList<CarKit> All { get; } =
    [
        .. new[]
        {
            HatchbackDesign.Design, SaloonDesign.Design, VanDesign.Design, PickupDesign.Design,
            WagonDesign.Design, OffroaderDesign.Design, CoupeDesign.Design, RoadsterDesign.Design,
            MuscleDesign.Design, RallyDesign.Design, GrandTourerDesign.Design, SupercarDesign.Design,
        }.Select(design => new CarKit(design)),
    ];

    /// <summary>Such as "hatchback" or "grand-tourer".</summary>
    public string Name => design.Name;

    /// <summary>The paint that suits it best.</summary>
    public Color ShowColor => design.ShowColor;

    public CarDimensions Dimensions => Once(nameof(Dimensions), () => new CarDimensions(Assembly));

    /// <summary>Without doors, parts and wheels.</summary>
    public CarPiece Body => Once(nameof(Body), () => new CarPiece("Body", Assembly.Body, Vector3.Zero));

    /// <summary>Opens by turning about y, by a positive angle.</summary>
    public CarPiece LeftDoor =>
        Once(nameof(LeftDoor), () => new CarPiece("Left Door", Assembly.LeftDoor, DoorHinge with { X = -DoorHinge.X }));

    /// <summary>Opens by turning about y, by a negative angle.</summary>
    public CarPiece RightDoor =>
        Once(nameof(RightDoor), () => new CarPiece("Right Door", Assembly.RightDoor, DoorHinge));

    /// <summary>Body, doors and stock parts in three meshes, for a car on which nothing but the wheels moves.</summary>
    public CarPiece Whole => Once(nameof(Whole), () => new CarPiece(
        "Body",
        Enum.GetValues<CarSlot>().Select(slot => PartPanels(slot, StockPart))
            .Aggregate(Assembly.Body + Assembly.LeftDoor + Assembly.RightDoor, (car, part) => car + part),
        Vector3.Zero));

    private CarAssembly Assembly => assembly.Value;

    private Vector3 DoorHinge => Assembly.Coachwork.Shell.Point(1, Assembly.DoorFront, BodyShell.BumperRing);

    public static CarKit Named(string name) =>
        All.FirstOrDefault(kit => kit.Name == name) ?? throw new ArgumentException($"There is no car '{name}'.");

    /// <summary>
    /// All parts of a slot share their pivot. A bumper hangs from its upper edge, and swings out by turning about x:
    /// the front one by a negative angle, the rear one by a positive.
    /// </summary>
    public CarPiece Part(CarSlot slot, int id) =>
        Once((slot, id), () => new CarPiece(slot.ToString(), PartPanels(slot, id), Pivot(slot)));

    /// <summary>What lies over some lamps while they shine, for <see cref="CarMaterials.Shining"/>.</summary>
    public Mesh Lamp(CarLamp lamp) =>
        Once(lamp, () => CarMeshes.Trim($"{lamp} Light", new Sheet(), Assembly.Coachwork.Lit[lamp], Vector3.Zero)!);

    /// <summary>The whole car with its wheels in one small mesh, for <see cref="CarMaterials.Trim"/>.</summary>
    public Mesh Distant(Color paint) =>
        Once(paint, () => new CarPiece("Distant", DistantCar.Build(Assembly.Coachwork, paint), Vector3.Zero).Trim!);

    public override string ToString() => Name;

    private T Once<T>(object key, Func<T> make) where T : class => (T)made.GetOrAdd(key, _ => make());

    private Panels PartPanels(CarSlot slot, int id) => slot switch
    {
        CarSlot.Hood => Hoods.Build(Assembly, design.Hoods[id - 1]),
        CarSlot.FrontBumper => Bumpers.Build(Assembly, 1, design.Bumpers[id - 1]),
        CarSlot.RearBumper => Bumpers.Build(Assembly, -1, design.Bumpers[id - 1]),
        _ => Spoilers.Build(Assembly.Coachwork, design.Spoilers[id - 1]),
    };

    private Vector3 Pivot(CarSlot slot) => slot switch
    {
        CarSlot.Hood => Assembly.Hood.Paint.Bounds.Center,
        CarSlot.FrontBumper => BumperHinge(Assembly.FrontBumper),
        CarSlot.RearBumper => BumperHinge(Assembly.RearBumper),
        _ => Spoilers.Mount(Assembly.Coachwork),
    };

    private static Vector3 BumperHinge(Panels bumper) =>
        bumper.Paint.Bounds.Center with { Y = bumper.Paint.Bounds.Max.Y };
}
