using SkiaSharp;

namespace Pelnor.Content;

/// <summary>Buildings for a town that is seen from afar. Their walls go on below the ground, to suit a slope.</summary>
public static class Houses
{
    private const float Bay = 3.2f;
    private const float Storey = 3.2f;
    private const float Footing = 5;

    private static readonly uint[] Walls = [0xf8ecd4, 0xf4d49c, 0xf0a088, 0xfff8ec, 0xa8dcc4, 0xf4bc84, 0xb0d0f0];

    /// <summary>A corner of the window's texture that is clear.</summary>
    public static readonly Rect Blank = Rect.At(0.02f, 0.02f, 0, 0);

    /// <summary>The material for a mesh that <see cref="Add"/> has built.</summary>
    public static Material Windowed { get; } =
        new() { Name = "Far houses", MainTexture = PaintWindow(), TextureCovers = true };

    /// <summary>Adds a house of some size and colour.</summary>
    public static void Add(MeshBuilder builder, RandomSource random)
    {
        var (bays, storeys) = (random.Range(3, 5), random.Range(2, 4));
        var size = new Vector3(bays * Bay, storeys * Storey, 3 * Bay);
        builder.Paint(Color.Hex(Walls[random.Range(0, Walls.Length)]), glow: 0.25f);
        builder.UvArea = Rect.At(0, 0, bays, storeys);
        builder.Walls(Vector3.Up * size.Y / 2, size);
        builder.UvArea = Blank;
        builder.Walls(Vector3.Up * -Footing / 2, size with { Y = Footing });
        builder.Paint(random.Value < 0.15f ? Color.Hex(0x66748c) : Props.Terracotta.Shade(random.Range(0.9f, 1.1f)));
        using (builder.At(Vector3.Up * size.Y))
            AddRoof(builder, size.X + 1, size.Z + 1, rise: 3);
    }

    /// <summary>Adds a hipped roof with its eaves at the origin. It must be at least as wide as it is deep.</summary>
    public static void AddRoof(MeshBuilder builder, float width, float depth, float rise)
    {
        builder.Loft([Ring(width, depth, 0), Ring(width - depth, 0, rise)]);

        static Vector3[] Ring(float x, float z, float y) =>
            [new(x / 2, y, z / 2), new(-x / 2, y, z / 2), new(-x / 2, y, -z / 2), new(x / 2, y, -z / 2)];
    }

    public static SceneObject Church()
    {
        const float Belfry = 26;

        var builder = new MeshBuilder().Paint(Props.White);
        builder.Walls(new(3, 3, 0), new(20, 18, 11));
        builder.Box(new(-9, Belfry / 2 - 3, -1), new(6.5f, Belfry + 6, 6.5f));
        builder.Paint(Props.Charcoal).Walls(new(-9, Belfry - 3.5f, -1), new(2, 4, 6.7f));
        builder.Walls(new(-9, Belfry - 3.5f, -1), new(6.7f, 4, 2));
        for (int window = 0; window < 4; window++)
            builder.Paint(Props.Glass).Walls(new(-2.5f + 4.2f * window, 7, 0), new(1.5f, 5, 11.2f));

        using (builder.At(new Vector3(3, 12, 0)))
            AddRoof(builder.Paint(Props.Terracotta), 21, 12, rise: 4.5f);
        using (builder.At(new Vector3(-9, Belfry, -1)))
            builder.Paint(Props.Teal).Lathe([new(3.4f, 0), new(3.2f, 2), new(1.8f, 4), new(0.3f, 5), new(0, 9)], 8);

        return new SceneObject("Church", Props.Solid(builder.Build("Church")));
    }

    private static Texture PaintWindow()
    {
        const int Size = 32;

        var texture = new Texture(Size, Size) { Repeats = true, Mipmapped = true };
        texture.Paint(SKRectI.Create(Size, Size), canvas =>
        {
            using var paint = new SKPaint { Color = 0xfffff8ec };
            canvas.DrawRect(9, 7, 14, 19, paint);
            paint.Color = 0xff38587c;
            canvas.DrawRect(11, 9, 10, 15, paint);
        });
        return texture;
    }
}
