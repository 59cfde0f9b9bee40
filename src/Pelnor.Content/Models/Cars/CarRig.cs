using System.Collections.Concurrent;

namespace Pelnor.Content;

/// <summary>
/// One car put together from its kit: a detached object with nothing but looks, and handles on the children to which
/// a template adds its physics and its rules.
/// </summary>
public sealed class CarRig
{
    private static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    /// <summary>
    /// Metres at Medium quality from which a car with a distant form shows only that: its panels, wheels and lamps
    /// are a score of draw calls, the distant form one.
    /// </summary>
    public const float DetailDistance = 40;

    /// <summary>
    /// Metres from which such a car's doors and parts are drawn welded to its body, in three draw calls instead of
    /// a dozen; shut and in place, they look the same.
    /// </summary>
    public const float WeldedDistance = 9;

    /// <summary>
    /// Each renderer measures from its own nearest point, a part's further than the body's: the part goes a car's
    /// length later, so that no gap opens as the simpler form comes in.
    /// </summary>
    private const float Overlap = 4;

    private static readonly ConcurrentDictionary<(CarKit Kit, int Wheel), Mesh> WeldedTrims = new();

    private readonly Dictionary<CarSlot, SceneObject> holders = [];
    private readonly Dictionary<CarLamp, SceneObject> lights = [];
    private readonly List<MeshRenderer> windows = [];

    /// <param name="kit">The model.</param>
    /// <param name="paint">On all painted meshes.</param>
    /// <param name="glass">On all windows.</param>
    /// <param name="parts">The ID of the part in every slot. None welds stock parts and doors to the body.</param>
    /// <param name="wheel">The ID of the wheels.</param>
    /// <param name="distant">
    /// Shows the car's distant form, in the paint's colour, from <see cref="DetailDistance"/> on. Only for a car that
    /// is never painted again.
    /// </param>
    public CarRig(
        CarKit kit, Material paint, Material glass, int? parts = CarKit.StockPart, int wheel = 1, bool distant = false)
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

        if (parts != null)
            CastOneShadow(kit.Distant(paint.Color));
        if (parts != null && distant)
            Simplify(kit, kit.Distant(paint.Color), wheel);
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

    /// <summary>
    /// Lets the distant form cast the whole car's shadow, in one draw call instead of a score. Wheels and parts put
    /// on later cast their own.
    /// </summary>
    private void CastOneShadow(Mesh form)
    {
        foreach (var renderer in Root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.CastsShadows = false;

        Root.Add(new SceneObject("Shadow", new MeshRenderer(form, CarMaterials.Trim) { OnlyCastsShadows = true }));
    }

    /// <summary>
    /// Draws the car welded from <see cref="WeldedDistance"/> on, wheels and all, and as its distant form further
    /// off. Only the lamps keep shining on the welded car.
    /// </summary>
    private void Simplify(CarKit kit, Mesh form, int wheel)
    {
        var body = Body.GetAllInChildren<MeshRenderer>();
        foreach (var renderer in Root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.DrawDistance = (body.Contains(renderer) ? DetailDistance : WeldedDistance) + Overlap;
        foreach (var lamp in lights.Values)
            lamp.Require<MeshRenderer>().DrawDistance = DetailDistance + Overlap;

        foreach (var renderer in body)
        {
            var welded = kit.Whole.Meshes.First(mesh => mesh.Name == renderer.Mesh!.Name);
            if (welded == kit.Whole.Trim)
                welded = WeldedTrims.GetOrAdd((kit, wheel), _ => WithWheels(welded));

            renderer.DetailLevels = [new(WeldedDistance, welded)];
        }

        // Near, a mesh of no triangles that has the form's bounds, so that it is culled as the car is.
        var box = form.Bounds;
        var nothing = new Mesh([new Vertex { Position = box.Min }, new Vertex { Position = box.Max }], []);
        Root.Add(new SceneObject("Distant", new MeshRenderer(nothing, CarMaterials.Trim)
        {
            CastsShadows = false,
            DetailLevels = [new(DetailDistance, form)],
        }));
    }

    /// <summary>The welded trim with the wheels where they stand on this rig, which is still at the origin.</summary>
    private Mesh WithWheels(Mesh trim)
    {
        var mesh = new Mesh { Name = trim.Name };
        mesh.Append(trim, Matrix4x4.Identity);
        foreach (var holder in Wheels)
        {
            var renderer = holder.GetInChildren<MeshRenderer>()!;
            mesh.Append(renderer.Mesh!, renderer.Transform.WorldMatrix);
        }

        return mesh;
    }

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
