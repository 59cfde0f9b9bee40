namespace Pelnor.Content;

/// <summary>White materials for particles, which their systems colour. They are shared, and must not be changed.</summary>
public static class EffectMaterials
{
    private const int Side = 64;

    /// <summary>A soft billow that takes the light of the scene: smoke, dust, spray.</summary>
    public static Material Puff { get; } = new()
    {
        Name = "Puff",
        Surface = Surface.Transparent,
        MainTexture = Round((radius, angle) =>
            Maths.SmoothStep(Maths.InverseLerp(0.9f + 0.06f * MathF.Sin(5 * angle) + 0.04f * MathF.Cos(3 * angle), 0.3f, radius))),
    };

    /// <summary>A point of light with a halo: sparks, flames, sparkles.</summary>
    public static Material Glow { get; } = new()
    {
        Name = "Glow",
        Surface = Surface.Additive,
        Unlit = true,
        MainTexture = Round((radius, _) => Maths.SmoothStep(Maths.InverseLerp(1, 0.15f, radius))),
    };

    /// <summary>White, with an alpha given by the radius (1 at the edge) and the angle.</summary>
    private static Texture Round(Func<float, float, float> alpha)
    {
        var texture = new Texture(Side, Side) { Mipmapped = true };
        for (int pixel = 0; pixel < Side * Side; pixel++)
        {
            var offset = new Vector2(pixel % Side, pixel / Side) * 2 / (Side - 1) - Vector2.One;
            texture.Pixels.AsSpan(pixel * 4, 4).Fill((byte)(255 * alpha(offset.Length(), MathF.Atan2(offset.Y, offset.X))));
        }

        return texture;
    }
}
