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

    /// <summary>A tongue that points up. It hides what is behind it, so that fire keeps its colour by day.</summary>
    public static Material Flame { get; } = new()
    {
        Name = "Flame",
        Surface = Surface.Transparent,
        Unlit = true,
        MainTexture = new Texture(Side, Side) { Mipmapped = true }.Fill(Tongue),
    };

    /// <summary>A billow that shines by itself: the ball of an explosion.</summary>
    public static Material Fireball { get; } = new()
    {
        Name = "Fireball",
        Surface = Surface.Transparent,
        Unlit = true,
        MainTexture = Puff.MainTexture,
    };

    /// <summary>A sharp splinter of glass or metal.</summary>
    public static Material Shard { get; } = new()
    {
        Name = "Shard",
        Surface = Surface.Transparent,
        Unlit = true,
        MainTexture = new Texture(Side / 2, Side / 2) { Mipmapped = true }.Fill(Splinter),
    };

    private static Color Tongue(Vector2 uv)
    {
        float height = 1 - uv.Y;
        float halfWidth = 0.92f * MathF.Sqrt(height) * MathF.Pow(1 - height, 1.1f);
        float inside = halfWidth - MathF.Abs(uv.X - 0.5f - 0.09f * height * MathF.Sin(8 * height));
        return Color.White with { A = Maths.SmoothStep(inside * 9) * Maths.SmoothStep(height * 4) };
    }

    private static Color Splinter(Vector2 uv)
    {
        float inside = MathF.Min(0.95f - uv.Y - 0.25f * uv.X, 0.42f * uv.Y - MathF.Abs(uv.X - 0.5f));
        return Color.White.Shade(uv.X < 0.5f ? 1 : 0.8f) with { A = Maths.Clamp01(inside * 30) };
    }

    private static Color Billow(Vector2 uv)
    {
        float angle = MathF.Atan2(uv.Y - 0.5f, uv.X - 0.5f);
        return Disc(uv, core: 0.3f, edge: 0.9f + 0.06f * MathF.Sin(5 * angle) + 0.04f * MathF.Cos(3 * angle));
    }

    private static Color Disc(Vector2 uv, float core, float edge) =>
        Color.White with { A = Maths.SmoothStep(Maths.InverseLerp(edge, core, (2 * uv - Vector2.One).Length())) };
}
