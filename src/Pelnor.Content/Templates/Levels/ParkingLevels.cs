namespace Pelnor.Content;

/// <summary>
/// The parking levels, in the harbour car park, each ending in a slot to back into; harder as they go: more
/// checkpoints to pass first, and less room round the slot. Something always closes the slot's back, so that the
/// heading that it asks for can only be had by reversing in through its mouth.
/// </summary>
public static class ParkingLevels
{
    /// <summary>Metres across a checkpoint in the lot.</summary>
    private const float GateWidth = 8;

    /// <summary>Yaws in degrees: 0 north, 90 east, 180 south, 270 west.</summary>
    private const float North = 0, East = 90, South = 180, West = 270;

    private static readonly Color[] Paints =
        [Color.Hex(0x3c78c8), Color.Hex(0xf0ece0), Color.Hex(0x48a878), Color.Hex(0xe0b040), Color.Hex(0x8c5cb4)];

    public static IReadOnlyList<Template> All { get; } =
    [
        new("Easy Does It", () => Level("Easy Does It", (-20, -268, North), [(-20, -230, North)], (-34, -200, South),
            Barrier(new(-34, 0, -203.6f), North, 5))),
        new("Market Day", () => Level("Market Day", (-20, -268, North), [(-20, -228, North), (-45, -192, North)],
            (-22, -160, East),
            ParkedCar(0, new(-22, 0, -156.9f), West), ParkedCar(3, new(-22, 0, -163.1f), East),
            Barrier(new(-18.4f, 0, -160), East, 6))),
        new("Between the Boxes", () => Level("Between the Boxes", (-15, -270, North),
            [(-15, -240, North), (-42, -222, West), (-20, -200, North)],
            (-40, -165, North),
            Container(new(-42.95f, 0, -164.5f), North, 0), Container(new(-37.05f, 0, -164.5f), North, 1),
            Container(new(-40, 0, -159.6f), East, 2),
            Cones([new(-30, 0, -234), new(-30, 0, -228), new(-36, 0, -216), new(-30, 0, -210), new(-26, 0, -206)]),
            ParkedCar(5, new(-46.5f, 0, -170), South), ParkedCar(8, new(-33.5f, 0, -170), North))),
    ];

    /// <summary>A level whose places are (x, z, yaw) in the city: the start, the checkpoints in order and the slot.</summary>
    private static SceneObject Level(string name, (float X, float Z, float Yaw) start,
        (float X, float Z, float Yaw)[] gates, (float X, float Z, float Yaw) slot, params SceneObject[] props)
    {
        var startPoint = new SceneObject("Start point");
        startPoint.Transform.SetPose(new Vector3(start.X, 0, start.Z), Quaternion.Euler(0, start.Yaw, 0));
        var parking = ParkingSlot.Build(new Vector3(slot.X, 0, slot.Z), slot.Yaw);
        var level = new LevelCity { startPoint = startPoint.Transform, parkingPoint = parking.Require<ParkingPoint>() };
        var root = new SceneObject(name, level, startPoint, parking, new SceneObject("Props", props));
        foreach (var (index, gate) in gates.Index())
        {
            var checkpoint = Checkpoint(GateWidth);
            checkpoint.Name = $"Checkpoint {index + 1}";
            checkpoint.Transform.SetPose(new Vector3(gate.X, 0, gate.Z), Quaternion.Euler(0, gate.Yaw, 0));
            root.Add(checkpoint);
            level.checkpoints.Add(checkpoint.Require<CheckPoint>());
        }

        return root;
    }

    private static SceneObject Checkpoint(float width) => CheckPointGate.Build(LEVEL_MODE.PARKING, width);

    /// <summary>A car left in the lot, solid and still: one of the game's models, seen as from a little way off.</summary>
    private static SceneObject ParkedCar(int model, Vector3 at, float yaw)
    {
        var kit = CarKit.All[model % CarKit.All.Count];
        var body = kit.Dimensions.Body;
        var size = body.Size;
        return new SceneObject(
            "Parked car",
            new MeshRenderer(kit.Distant(Paints[model % Paints.Length]), CarMaterials.Trim),
            new BoxCollider { Size = size with { Y = size.Y + 0.3f }, Center = body.Center with { Y = (size.Y + 0.3f) / 2 } },
            Props.Shadow(size.X + 0.4f, size.Z + 0.4f))
        {
            LocalPosition = at,
            LocalEuler = Vector3.Up * yaw,
        };
    }

    /// <summary>A row of striped road blocks, <paramref name="length"/> metres long, across the way at a yaw.</summary>
    private static SceneObject Barrier(Vector3 at, float yaw, float length)
    {
        var look = new MeshBuilder();
        int blocks = Math.Max(1, (int)MathF.Round(length / 1.6f));
        float step = length / blocks;
        for (int i = 0; i < blocks; i++)
        {
            float x = -length / 2 + step * (i + 0.5f);
            look.Paint(i % 2 == 0 ? Props.Coral : Props.White).BevelledBox(new Vector3(x, 0.45f, 0),
                new Vector3(step - 0.08f, 0.9f, 0.6f), 0.08f);
        }

        look.DarkenBelow(0, 0.5f, 0.2f);
        return new SceneObject(
            "Barrier",
            new MeshRenderer(look.Build("Barrier"), Props.Plain),
            new BoxCollider { Size = new Vector3(length, 0.9f, 0.6f), Center = Vector3.Up * 0.45f })
        {
            LocalPosition = at,
            LocalEuler = Vector3.Up * yaw,
        };
    }

    /// <summary>A shipping box lying along its yaw, 6 m long.</summary>
    private static SceneObject Container(Vector3 at, float yaw, int serial)
    {
        const float Length = 6.06f, Width = 2.44f, Height = 2.6f;
        uint[] colours = [0xd84c3c, 0x2c7cc0, 0x38a070, 0xe8a028];
        var colour = Color.Hex(colours[serial % colours.Length]);
        var look = new MeshBuilder();
        look.Paint(colour).Box(new Vector3(0, Height / 2, 0), new Vector3(Width, Height, Length));
        for (float z = -Length / 2 + 0.4f; z < Length / 2; z += 0.6f)
            look.Paint(colour.Shade(0.82f)).Box(new Vector3(0, Height / 2, z), new Vector3(Width + 0.06f, Height - 0.3f, 0.12f));
        look.Paint(colour.Shade(0.7f)).Box(new Vector3(0, Height / 2, Length / 2), new Vector3(Width - 0.2f, Height - 0.2f, 0.1f));
        look.DarkenBelow(0, 1, 0.2f);
        return new SceneObject(
            "Container",
            new MeshRenderer(look.Build("Container"), Props.Plain),
            new BoxCollider { Size = new Vector3(Width, Height, Length), Center = Vector3.Up * (Height / 2) },
            Props.Shadow(Width + 0.6f, Length + 0.6f))
        {
            LocalPosition = at,
            LocalEuler = Vector3.Up * yaw,
        };
    }

    /// <summary>Traffic cones: light, so a car knocks them over, and striped, so they read from the car.</summary>
    private static SceneObject Cones(Vector3[] places)
    {
        var group = new SceneObject("Cones");
        foreach (var place in places)
        {
            group.Add(new SceneObject(
                "Cone",
                new MeshRenderer(ConeMesh.Value, Props.Plain),
                new BoxCollider { Size = new Vector3(0.5f, 0.75f, 0.5f), Center = Vector3.Up * 0.375f },
                new RigidBody { Mass = 3 })
            {
                LocalPosition = place,
            });
        }

        return group;
    }

    private static readonly Lazy<Mesh> ConeMesh = new(() =>
    {
        var look = new MeshBuilder();
        look.Paint(Props.Charcoal).Box(new Vector3(0, 0.03f, 0), new Vector3(0.55f, 0.06f, 0.55f));
        look.Paint(Color.Hex(0xff6a1a)).Cylinder(new Vector3(0, 0.06f, 0), new Vector3(0, 0.3f, 0), 0.22f, 10, 0.15f);
        look.Paint(Props.White).Cylinder(new Vector3(0, 0.3f, 0), new Vector3(0, 0.45f, 0), 0.15f, 10, 0.11f);
        look.Paint(Color.Hex(0xff6a1a)).Cylinder(new Vector3(0, 0.45f, 0), new Vector3(0, 0.75f, 0), 0.11f, 10, 0.02f);
        return look.Build("Cone");
    });
}
