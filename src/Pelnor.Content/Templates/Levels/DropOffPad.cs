namespace Pelnor.Content;

/// <summary>
/// Where a delivery is handed over: a glowing green pad across the lane, with chevrons that pulse toward its middle
/// and a low column of light that reads over the traffic from a block away. It goes out once it has counted.
/// </summary>
public static class DropOffPad
{
    /// <summary>Metres: the pad's radius, the trigger's reach and height, and the column's radius and height.</summary>
    private const float PadRadius = 4.2f, TriggerRadius = 3.6f, TriggerHeight = 3;

    private const float ColumnRadius = 3.4f, ColumnHeight = 12, Lift = 0.05f;

    private const int Sides = 32, Chevrons = 4;

    /// <summary>Degrees a second that the chevrons turn.</summary>
    private const float ChevronSpin = 40;

    private static readonly Color Light = Color.Hex(0x3ee07a);

    /// <summary>Bright at the rim, a soft wash inside, and a ring of light halfway in.</summary>
    private static readonly Lazy<Material> PadMaterial = Glow("Drop-off pad", 64, 64, uv =>
    {
        float r = Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) * 2;
        if (r > 1)
            return 0;

        float rim = MathF.Exp(-MathF.Pow((1 - r) * 14, 2));
        float band = 0.55f * MathF.Exp(-MathF.Pow((r - 0.55f) * 18, 2));
        return 0.22f + 0.75f * rim + band;
    });

    private static readonly Lazy<Material> ColumnMaterial = Glow("Drop-off column", 4, 64, uv =>
    {
        float up = 1 - uv.Y;
        return 0.5f * MathF.Pow(1 - up, 2.5f);
    });

    private static readonly Lazy<Material> ChevronMaterial = Glow("Drop-off chevron", 8, 8, _ => 0.9f);

    private static readonly Lazy<Mesh> PadMesh = new(() =>
    {
        var builder = new MeshBuilder();
        var middle = Vector3.Up * Lift;
        for (int i = 0; i < Sides; i++)
        {
            var (a, b) = (Around(i, PadRadius) + middle, Around(i + 1, PadRadius) + middle);
            builder.Face([middle, b, a], [new(0.5f, 0.5f), Uv(b), Uv(a)]);
        }

        return builder.Build("Drop-off pad");
    });

    private static readonly Lazy<Mesh> ColumnMesh = new(() =>
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < Sides; i++)
        {
            var (a, b) = (Around(i, ColumnRadius), Around(i + 1, ColumnRadius));
            var up = Vector3.Up * ColumnHeight;
            builder.Face([a, a + up, b + up, b], [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
        }

        return builder.Build("Drop-off column");
    });

    /// <summary>Arrow heads lying on the pad, pointing in at its middle.</summary>
    private static readonly Lazy<Mesh> ChevronMesh = new(() =>
    {
        var builder = new MeshBuilder();
        var lift = Vector3.Up * (Lift * 2);
        for (int i = 0; i < Chevrons; i++)
        {
            var turn = Quaternion.Euler(0, 360f * i / Chevrons, 0);
            Vector3[] outline =
            [
                new(0, 0, 1.4f), new(0.9f, 0, 2.3f), new(0.9f, 0, 2.9f), new(0, 0, 2.0f), new(-0.9f, 0, 2.9f),
                new(-0.9f, 0, 2.3f),
            ];
            var placed = outline.Select(point => turn * point + lift).ToArray();
            builder.Polygon(placed);
        }

        return builder.Build("Drop-off chevrons");
    });

    /// <summary>A pad at a place on the ground, counting toward the delivery that holds it.</summary>
    public static SceneObject At(Vector3 place)
    {
        var trigger = new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(TriggerRadius * 2, TriggerHeight, TriggerRadius * 2),
            Center = Vector3.Up * (TriggerHeight / 2),
        };
        var point = new OnRoadFinishPoint();
        var looks = new SceneObject(
            "Looks",
            new SceneObject("Pad", new MeshRenderer(PadMesh.Value, PadMaterial.Value) { CastsShadows = false }),
            new SceneObject(
                "Chevrons",
                new MeshRenderer(ChevronMesh.Value, ChevronMaterial.Value) { CastsShadows = false },
                new RotateObject { rotationSpeed = Vector3.Up * ChevronSpin }),
            new SceneObject("Column", new MeshRenderer(ColumnMesh.Value, ColumnMaterial.Value) { CastsShadows = false }),
            Motes());
        point.Reached = () => looks.Active = false;
        return new SceneObject("Drop-off", trigger, point, looks)
        {
            LocalPosition = place,
            Layer = Layers.Triggers,
        };
    }

    private static SceneObject Motes() => new("Motes", new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        Rate = 12,
        Shape = EmitterShape.Ring(Vector3.Up, ColumnRadius * 0.85f),
        Lifetime = (1.2f, 2.0f),
        Speed = (0.1f, 0.3f),
        Size = (0.14f, 0.24f),
        Acceleration = Vector3.Up * 1.8f,
        ColorOverLife = new Gradient((0, Light with { A = 0 }), (0.2f, Light), (1, Light with { A = 0 })),
    })
    {
        LocalPosition = Vector3.Up * 0.3f,
    };

    private static Lazy<Material> Glow(string name, int width, int height, Func<Vector2, float> alpha) => new(() =>
        new Material
        {
            Name = name,
            Surface = Surface.Transparent,
            Unlit = true,
            DoubleSided = true,
            Color = Light,
            MainTexture = new Texture(width, height).Fill(uv => Color.White with { A = Maths.Clamp(alpha(uv), 0, 1) }),
        });

    private static Vector3 Around(int step, float radius)
    {
        float angle = MathF.Tau * step / Sides;
        return new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
    }

    private static Vector2 Uv(Vector3 point) => new(0.5f + point.X / (PadRadius * 2), 0.5f + point.Z / (PadRadius * 2));
}
