/*
 * Computes tiling textures pixel by pixel. Paint calls a function with the uv of each pixel's
 * centre and stores the colour it returns, whose alpha says how far the wear covers the surface.
 * The patterns rest on Hash, a fixed function of whole cell numbers, so a texture comes out the
 * same each time. Noise blends Hash between cells, and Clouds adds up three sizes of Noise.
 */
namespace Pelnor.Content;

/// <summary>Paints the textures of wear. They tile, and are clear wherever the surface is sound.</summary>
internal static class CarTextures
{
    private const int Size = 256;

    /// <summary>Mud that climbs from the sills, at the bottom, and dust on the top, in the upper half.</summary>
    /// <param name="amount">From 0 for clean to 1 for filthy.</param>
    public static Texture Dirt(float amount) => Paint(uv =>
    {
        float blotches = Clouds(uv, cells: 8);
        float splashes = Clouds(uv, cells: 26);
        // 0 at the bottom, where v is 1, and 2 at the top. With average noise and an amount of 1,
        // mud ends at 0.34 + 0.3 = 0.64, or v = 0.68.
        float height = (1 - uv.Y) * 2;
        float mud = (0.34f + 0.3f * amount - height + (blotches - 0.5f) * 0.5f + (splashes - 0.5f) * 0.4f) * 7;
        float dust = amount * (0.16f + 0.6f * Maths.SmoothStep((blotches + splashes * 0.2f - 0.5f) * 3.5f));
        var color = Color.Lerp(Color.Hex(0x9C8666), Color.Hex(0x57402A), mud * 0.35f + splashes * 0.3f);
        return color with { A = MathF.Max(dust, Maths.Clamp01(mud) * (0.65f + 0.3f * amount)) };
    });

    /// <summary>Rust and ash on soot.</summary>
    public static Texture Scorch() => Paint(uv =>
    {
        float burn = Clouds(uv * new Vector2(1, 2), cells: 6);
        var color = Color.Lerp(Color.Hex(0x66371F), Color.Hex(0x77726C), (burn - 0.62f) * 9);
        return color with { A = Maths.SmoothStep((burn - 0.47f) * 7) * 0.85f };
    });

    /// <summary>Two stars of cracks, each with rings between its rays.</summary>
    public static Texture Cracks() => Paint(uv => Color.Hex(
        0xDCEAF0, MathF.Max(Star(uv, new Vector2(0.28f, 0.3f), 0.5f), Star(uv, new Vector2(0.76f, 0.82f), 0.36f))));

    private static float Star(Vector2 uv, Vector2 centre, float reach)
    {
        const int rays = 11;
        const float lineWidth = 1.2f / Size;
        // Measured to the nearest of the star's repeats, so that rays which cross one edge go on
        // at the opposite one.
        var offset = uv - centre - Vector2.Round(uv - centre);
        float distance = offset.Length();
        float turn = (MathF.Atan2(offset.Y, offset.X) / MathF.Tau + 0.5f) * rays + Noise(uv, cells: 7) * 0.5f;
        float toRay = MathF.Abs(turn - MathF.Round(turn)) * MathF.Tau / rays * distance;
        float ring = MathF.Sqrt(distance) * 9 + Hash((int)turn % rays, 0) * 0.7f;
        // Rings lie where their value is whole, ever wider apart. Multiplying by the root turns
        // the gap back into a length, to compare with toRay; the 1 leaves the outer rays without
        // rings.
        float toRing = distance < reach * 0.6f ? MathF.Abs(ring - MathF.Round(ring)) * MathF.Sqrt(distance) / 4 : 1;
        float line = Maths.Clamp01(1 - MathF.Min(toRay, toRing) / lineWidth) * Maths.Clamp01((reach - distance) * 8);
        return MathF.Max(line * 0.9f, 0.6f - distance * 7 / reach * 0.4f);
    }

    private static Texture Paint(Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(Size, Size) { Repeats = true, Mipmapped = true };
        for (int i = 0; i < Size * Size; i++)
        {
            var color = colorAt(new Vector2(i % Size + 0.5f, i / Size + 0.5f) / Size);
            BitConverter.TryWriteBytes(texture.Pixels.AsSpan(i * 4), color.Shade(color.A).Pack());
        }

        return texture;
    }

    private static float Clouds(Vector2 uv, int cells) =>
        Noise(uv, cells) * 0.55f + Noise(uv, cells * 2) * 0.3f + Noise(uv, cells * 5) * 0.15f;

    private static float Noise(Vector2 uv, int cells)
    {
        // The modulo lets the last cell blend into the first: of 8 cells, cell 7 runs into cell 0.
        // The casts cut towards zero, so uv must not be negative.
        var point = uv * cells;
        var (x, y) = ((int)point.X, (int)point.Y);
        float Row(int row) =>
            float.Lerp(Hash(x % cells, row % cells), Hash((x + 1) % cells, row % cells), Maths.SmoothStep(point.X - x));
        return float.Lerp(Row(y), Row(y + 1), Maths.SmoothStep(point.Y - y));
    }

    private static float Hash(int x, int y)
    {
        // Counts on integer products wrapping on overflow, so it must stay unchecked.
        uint bits = (uint)(x * 73_856_093 ^ (y + 17) * 19_349_663);
        bits = (bits ^ bits >> 13) * 0x5BD1E995;
        return ((bits ^ bits >> 15) & 0xFFFF) / 65535f;
    }
}
