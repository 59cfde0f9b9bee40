namespace Pelnor.Content;

/// <summary>
/// Where a main quest leads the player: a translucent amber column of light, tall enough to be picked out over the
/// roofs from a car a hundred metres off, standing in a ring on the ground that marks the spot to walk or drive into.
/// </summary>
public static class QuestPoint
{
    /// <summary>Metres: the column's radius and height, and the reach of the trigger around its foot.</summary>
    private const float ColumnRadius = 2.4f, ColumnHeight = 22, TriggerRadius = 2.6f, TriggerHeight = 3;

    /// <summary>Metres: the ground ring's inner and outer edges, raised just clear of the road.</summary>
    private const float RingInner = 2.4f, RingOuter = 3.4f, RingLift = 0.06f;

    private const int ColumnSides = 24, RingDashes = 18;

    /// <summary>Degrees a second that the ring's dashes turn.</summary>
    private const float RingSpin = 25;

    private static readonly Color QuestLight = Palette.Amber;

    private static readonly Dictionary<Color, (Material Column, Material Ring)> Materials = [];

    /// <summary>
    /// An unlit column and ring in a colour, each seen from both sides, whose opacity a texture draws: the column
    /// strong at the foot and thinning out to nothing at the top, with a brighter band low down; the ring in bright
    /// dashes with soft edges across the band.
    /// </summary>
    private static (Material Column, Material Ring) GlowIn(Color light)
    {
        lock (Materials)
        {
            if (!Materials.TryGetValue(light, out var made))
            {
                made = (Glow("Quest column", light, 4, 64, uv =>
                {
                    float up = 1 - uv.Y;
                    return 0.6f * MathF.Pow(1 - up, 2) + 0.3f * MathF.Exp(-up * up * 300);
                }), Glow("Quest ring", light, 32, 16, uv =>
                {
                    float across = 1 - MathF.Abs(uv.Y * 2 - 1);
                    float dash = uv.X < 0.7f ? 1 : 0.3f;
                    return MathF.Sqrt(across) * dash * 0.95f;
                }));
                Materials[light] = made;
            }

            return made;
        }
    }

    private static Material Glow(string name, Color light, int width, int height, Func<Vector2, float> alpha) => new()
    {
        Name = name,
        Surface = Surface.Transparent,
        Unlit = true,
        DoubleSided = true,
        Color = light,
        MainTexture = new Texture(width, height).Fill(uv => Color.White with { A = Maths.Clamp(alpha(uv), 0, 1) }),
    };

    private static readonly Lazy<Mesh> ColumnMesh = new(() =>
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < ColumnSides; i++)
        {
            var (a, b) = (Around(i, ColumnSides, ColumnRadius), Around(i + 1, ColumnSides, ColumnRadius));
            var up = Vector3.Up * ColumnHeight;
            builder.Face([a, a + up, b + up, b], [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
        }

        return builder.Build("Quest column");
    });

    private static readonly Lazy<Mesh> RingMesh = new(() =>
    {
        var builder = new MeshBuilder();
        var lift = Vector3.Up * RingLift;
        for (int i = 0; i < RingDashes; i++)
        {
            var (inA, inB) = (Around(i, RingDashes, RingInner), Around(i + 1, RingDashes, RingInner));
            var (outA, outB) = (Around(i, RingDashes, RingOuter), Around(i + 1, RingDashes, RingOuter));
            builder.Face([inA + lift, inB + lift, outB + lift, outA + lift], [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
        }

        return builder.Build("Quest ring");
    });

    /// <summary>The quest manager's point: it carries the arrival's rules and a trigger that people and cars meet.</summary>
    public static Template Template { get; } = new("Quest point", Build);

    private static SceneObject Build()
    {
        var trigger = new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(TriggerRadius * 2, TriggerHeight, TriggerRadius * 2),
            Center = Vector3.Up * (TriggerHeight / 2),
        };
        return new SceneObject("Quest point", trigger, new TargetPointTriggerAction { col = trigger }, Glowing(QuestLight))
        {
            Layer = Layers.Triggers,
        };
    }

    /// <summary>The column, its turning ring on the ground and the sparks in it, in a colour.</summary>
    public static SceneObject Glowing(Color light)
    {
        var (column, ring) = GlowIn(light);
        return new SceneObject(
            "Light",
            new SceneObject("Column", new MeshRenderer(ColumnMesh.Value, column) { CastsShadows = false }, new ThinsUpClose()),
            new SceneObject(
                "Ring",
                new MeshRenderer(RingMesh.Value, ring) { CastsShadows = false },
                new RotateObject { rotationSpeed = Vector3.Up * RingSpin }),
            Motes(light));
    }

    /// <summary>Metres: how far the column reaches up, and how far its trigger reaches out.</summary>
    public static float Height => ColumnHeight;

    public static float Reach => TriggerRadius;

    /// <summary>Sparks that drift up inside the column, so that it reads as light and not as glass.</summary>
    private static SceneObject Motes(Color light) => new("Motes", new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        Rate = 10,
        Shape = EmitterShape.Ring(Vector3.Up, ColumnRadius * 0.8f),
        Lifetime = (1.6f, 2.6f),
        Speed = (0.1f, 0.3f),
        Size = (0.12f, 0.22f),
        Acceleration = Vector3.Up * 1.4f,
        ColorOverLife = new Gradient((0, light with { A = 0 }), (0.2f, light), (1, light with { A = 0 })),
    })
    {
        LocalPosition = Vector3.Up * 0.3f,
    };

    private static Vector3 Around(int step, int steps, float radius)
    {
        float angle = MathF.Tau * step / steps;
        return new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
    }
}
