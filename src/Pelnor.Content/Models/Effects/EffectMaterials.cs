namespace Pelnor.Content;

/// <summary>
/// White materials for particles, which their systems colour. They are shared, and must not be changed.
/// </summary>
public static class EffectMaterials
{
    private const int Side = 64;

    /// <summary>A soft billow that takes the light of the scene: smoke, dust, spray.</summary>
    public static Material Puff { get; } = new()
    {
        Name = "Puff",
        Surface = Surface.Transparent,
        MainTexture = new Texture(Side, Side) { Mipmapped = true }.Fill(Billow),
    };

    /// <summary>A point of light with a halo: sparks, flames, sparkles.</summary>
    public static Material Glow { get; } = new()
    {
        Name = "Glow",
        Surface = Surface.Additive,
        Unlit = true,
        MainTexture = new Texture(Side, Side) { Mipmapped = true }.Fill(uv => Disc(uv, core: 0.15f, edge: 1)),
    };

    private static Color Billow(Vector2 uv)
    {
        float angle = MathF.Atan2(uv.Y - 0.5f, uv.X - 0.5f);
        return Disc(uv, core: 0.3f, edge: 0.9f + 0.06f * MathF.Sin(5 * angle) + 0.04f * MathF.Cos(3 * angle));
    }

    private static Color Disc(Vector2 uv, float core, float edge) =>
        Color.White with { A = Maths.SmoothStep(Maths.InverseLerp(edge, core, (2 * uv - Vector2.One).Length())) };
}
