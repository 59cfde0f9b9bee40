namespace Pelnor.Content;

/// <summary>
/// What a sliding tyre throws up and leaves behind. The emitters sit at the top of the wheel's travel.
/// </summary>
internal static class TyreEffects
{
    private const int Grooves = 3;

    private static readonly Texture Tread = new Texture(32, 1) { Mipmapped = true }.Fill(TreadAt);
    private static readonly Curve Swelling = new((0, 0.35f), (0.3f, 0.75f), (1, 1.25f));

    public static Template Smoke { get; } = new("Tyre Smoke", () => Cloud(Color.Hex(0xF4F4F6), opacity: 0.28f));

    /// <summary>Dust, with bits of the ground flung up behind the wheel.</summary>
    public static Template Spray(Color dust, Color bits) => new("Tyre Spray", () => Cloud(dust, opacity: 0.4f, bits));

    /// <param name="darkness">Multiplies a mark's intensity, which in most slides is only a tenth or two.</param>
    public static Template Marks(float darkness)
    {
        var rubber = new Material
        {
            Name = "Skid Marks",
            Color = Color.White with { A = darkness },
            MainTexture = Tread,
            Surface = Surface.Transparent,
            Unlit = true,
            IsDecal = true,
        };
        return new Template("Skid Marks", () => new SceneObject(
            "Skid Marks", new MeshRenderer(null, rubber) { CastsShadows = false }, new PN_SkidMarks()));
    }

    private static SceneObject Cloud(Color color, float opacity, Color? bits = null) => new("Cloud", new ParticleSystem
    {
        Material = EffectMaterials.Puff,
        Loops = true,
        PlaysWhenEnabled = true,
        InWorldSpace = true,
        MaxParticles = 36,
        Rate = 40,
        Shape = EmitterShape.Cone(new Vector3(0, 0.2f, -1), degrees: 30, radius: 0.12f),
        Lifetime = (0.55f, 0.9f),
        Speed = (0.8f, 1.8f),
        Size = (0.8f, 1.2f),
        Rotation = (0, 360),
        Spin = (-50, 50),
        Acceleration = Vector3.Up * 1.2f,
        Drag = 2,
        Colors = bits is { } tint ? [color, color, Color.Lerp(color, tint, 0.6f)] : [color, color.Shade(0.9f)],
        SizeOverLife = Swelling,
        ColorOverLife = new Gradient(
            (0, Color.White with { A = 0 }),
            (0.08f, Color.White with { A = opacity }),
            (1, Color.White with { A = 0 })),
    });

    /// <summary>Across the tyre: soft shoulders, and faint lines where the grooves run.</summary>
    private static Color TreadAt(Vector2 uv)
    {
        float shoulder = Maths.SmoothStep(MathF.Min(uv.X, 1 - uv.X) / 0.18f);
        float groove = 0.82f + 0.18f * MathF.Cos(uv.X * (Grooves + 1) * MathF.Tau + MathF.PI);
        return Color.White with { A = shoulder * groove };
    }
}
