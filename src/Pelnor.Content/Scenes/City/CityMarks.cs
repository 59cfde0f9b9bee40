namespace Pelnor.Content;

/// <summary>
/// The marks that the city puts up for the player: the pointer to the own car and the arrow over it.
/// </summary>
public static class CityMarks
{
    private static readonly Color Mark = Palette.Amber;

    private static readonly Lazy<Mesh> ChevronMesh = new(() =>
    {
        var builder = new MeshBuilder().Paint(Mark, glow: 0.45f);
        Vector3[] outline =
        [
            new(0, 0, 0.28f), new(0.24f, 0, -0.1f), new(0.09f, 0, -0.1f), new(0.09f, 0, -0.26f),
            new(-0.09f, 0, -0.26f), new(-0.09f, 0, -0.1f), new(-0.24f, 0, -0.1f),
        ];
        builder.Polygon([.. outline.Reverse()]);
        builder.Polygon(outline);
        return builder.Build("Pointer");
    });

    private static readonly Lazy<Mesh> ArrowMesh = new(() =>
    {
        var builder = new MeshBuilder().Paint(Mark, glow: 0.5f);
        builder.Box(new Vector3(0, 0, 0.55f), new Vector3(0.35f, 0.35f, 1.1f));
        var (tip, a, b, c, d) = (Vector3.Zero, new Vector3(-0.6f, -0.6f, 1.1f), new Vector3(0.6f, -0.6f, 1.1f),
            new Vector3(0.6f, 0.6f, 1.1f), new Vector3(-0.6f, 0.6f, 1.1f));
        builder.Triangle(tip, a, b);
        builder.Triangle(tip, b, c);
        builder.Triangle(tip, c, d);
        builder.Triangle(tip, d, a);
        builder.Polygon(a, d, c, b);
        return builder.Build("Guide arrow");
    });

    /// <summary>Points along its z axis, lying flat.</summary>
    public static MeshRenderer Chevron() => new(ChevronMesh.Value, Props.Thin) { CastsShadows = false };

    /// <summary>A glint that rises from the pointer while it points.</summary>
    public static ParticleSystem Shimmer() => new SceneObject("Shimmer", new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        Rate = 6,
        Shape = EmitterShape.Sphere(0.2f),
        Lifetime = (0.5f, 0.8f),
        Speed = (0.1f, 0.4f),
        Size = (0.04f, 0.08f),
        Acceleration = Vector3.Up * 0.6f,
        ColorOverLife = new Gradient((0, Color.White), (0.3f, Mark), (1, Mark with { A = 0 })),
    }).Require<ParticleSystem>();

    /// <summary>Degrees a second that the guide arrow turns, to catch the eye.</summary>
    private const float ArrowSpin = 120;

    /// <summary>Hangs over the own car, pointing down at it.</summary>
    public static Template GuideArrow { get; } = new("Guide arrow", () => new SceneObject(
        "Guide arrow",
        new SceneObject(
            "Arrow",
            new MeshRenderer(ArrowMesh.Value, Props.Plain) { CastsShadows = false },
            new RotateObject { rotationSpeed = Vector3.Up * ArrowSpin })));

    /// <summary>A small arrow that bobs over someone's head, pointing down at them.</summary>
    public static SceneObject OverHead(float height) => new(
        "Over head",
        new SceneObject(
            "Bob",
            new dMovePingPong { speed = 0.8f, range = 0.15f },
            new SceneObject("Arrow", new MeshRenderer(ArrowMesh.Value, Props.Plain) { CastsShadows = false })
            {
                LocalScale = Vector3.One * 0.35f,
                LocalEuler = new Vector3(90, 0, 0),
            }))
    {
        LocalPosition = Vector3.Up * height,
    };
}
