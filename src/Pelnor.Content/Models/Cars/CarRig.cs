namespace Pelnor.Content;

/// <summary>
/// One car put together from its kit: a detached object with nothing but looks, and handles on the children to which
/// a template adds its physics and its rules.
/// </summary>
public sealed class CarRig
{
    private static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    private readonly Dictionary<CarSlot, SceneObject> holders = [];
    private readonly Dictionary<CarLamp, SceneObject> lights = [];
    private readonly List<MeshRenderer> windows = [];

    /// <param name="kit">The model.</param>
    /// <param name="paint">On all painted meshes.</param>
    /// <param name="glass">On all windows.</param>
    /// <param name="parts">The ID of the part in every slot. None welds stock parts and doors to the body.</param>
    /// <param name="wheel">The ID of the wheels.</param>
    public CarRig(CarKit kit, Material paint, Material glass, int? parts = CarKit.StockPart, int wheel = 1)
    {
        Root = new SceneObject(kit.Name);
        SceneObject Place(CarPiece piece)
        {
            var placed = Root.Add(piece.Build(paint, glass));
            placed.Transform.LocalPosition = piece.Pivot;
            if (piece.Glass != null)
                windows.Add(placed.Transform.Children[^1].Object.Require<MeshRenderer>());

            return placed;
        }

        Body = Place(parts == null ? kit.Whole : kit.Body);
        if (parts is { } id)
        {
            Doors = [Place(kit.LeftDoor), Place(kit.RightDoor)];
            foreach (var slot in Enum.GetValues<CarSlot>())
                holders[slot] = Root.Add(Holder(kit.Part(slot, id), paint));
        }

        Wheels = [.. WheelNames.Select((_, i) => Root.Add(Wheel(kit.Dimensions, i, wheel)))];
        foreach (var lamp in Enum.GetValues<CarLamp>())
            lights[lamp] = Root.Add(Light(kit.Lamp(lamp)));
    }

    public SceneObject Root { get; }

    public SceneObject Body { get; }

    /// <summary>Left, then right, each at its hinge. A welded car has none.</summary>
    public IReadOnlyList<SceneObject> Doors { get; } = [];

    /// <summary>
    /// The holders of the front left, front right, rear left and rear right wheel. Each may be moved and turned; its
    /// scale sizes its one child, which is turned half round on the left.
    /// </summary>
    public IReadOnlyList<SceneObject> Wheels { get; }

    /// <summary>At the pivots of the parts, each with its part as its one child. A welded car has none.</summary>
    public IReadOnlyDictionary<CarSlot, SceneObject> Holders => holders;

    /// <summary>Switched off.</summary>
    public IReadOnlyDictionary<CarLamp, SceneObject> Lights => lights;

    public IReadOnlyList<MeshRenderer> Windows => windows;

    private static SceneObject Holder(CarPiece part, Material paint) =>
        new($"{part.Name} Holder", part.Build(paint)) { LocalPosition = part.Pivot };

    private static SceneObject Wheel(CarDimensions size, int index, int id)
    {
        var wheel = CarWheels.Build(id);
        wheel.Transform.LocalEuler = new Vector3(0, index % 2 == 0 ? 180 : 0, 0);
        return new SceneObject($"Wheel {WheelNames[index]}", wheel)
        {
            LocalPosition = size.Wheels[index],
            LocalScale = CarWheels.Scale(size),
        };
    }

    private static SceneObject Light(Mesh mesh) =>
        new(mesh.Name, new MeshRenderer(mesh, CarMaterials.Shining) { CastsShadows = false }) { Active = false };
}
