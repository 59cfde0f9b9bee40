using SkiaSharp;

namespace Pelnor.Content;

/// <summary>
/// The few materials of the town. Everything else is <see cref="Props.Plain"/> with colours on its vertices, so that a
/// block of the town is a handful of draw calls.
/// </summary>
internal static class CityMaterials
{
    /// <summary>Metres at which textured work gives way to plain colours, as trees and props do.</summary>
    public const float NearDistance = Props.DetailDistance;

    /// <summary>Metres beyond which nothing of the town is drawn: the haze has hidden it.</summary>
    public const float FarDistance = 340;

    public static readonly Color Asphalt = Color.Hex(0x66728a);
    public static readonly Color Concrete = Color.Hex(0xc4c0b8);
    public static readonly Color Paving = Color.Hex(0xe8dcc8);
    public static readonly Color Kerb = Color.Hex(0xd0ccc4);
    public static readonly Color Grass = Color.Hex(0x7cb458);
    public static readonly Color Line = Color.Hex(0xf4f2ea);
    public static readonly Color Yellow = Color.Hex(0xf0c850);

    /// <summary>Asphalt and concrete, with a speckle by which the eye judges speed. World (x, z) / 7 as uv.</summary>
    public static Material Ground { get; } = new() { Name = "City ground", MainTexture = PaintGrain() };

    /// <summary>Painted lines, which win against the asphalt under them.</summary>
    public static Material Markings { get; } = new() { Name = "City markings", IsDecal = true };

    /// <summary>Paving slabs. World (x, z) / 2.4 as uv.</summary>
    public static Material Slabs { get; } = new() { Name = "City slabs", MainTexture = PaintSlabs() };

    /// <summary>A window with its frame and shutters, one to each bay and storey, over walls of any colour.</summary>
    public static Material Facade { get; } = new()
    {
        Name = "City facade",
        MainTexture = PaintedTextures.Window(),
        TextureCovers = true,
        CoverGlossiness = 0.7f,
    };

    public static Material Sea { get; } = new()
    {
        Name = "City sea",
        MainTexture = PaintedTextures.Ripples(seed: 9),
        TextureCovers = true,
        Glossiness = 0.6f
    };

    /// <summary>
    /// The same mesh with all of it in the second section, for a renderer whose second material is
    /// <see cref="Props.Plain"/>: from afar it then joins the plain batch of its block.
    /// </summary>
    public static Mesh Plainly(Mesh near)
    {
        var far = new Mesh { Name = near.Name + " afar" };
        far.BeginSection();
        for (int section = 0; section < near.SectionCount; section++)
            far.Append(near, Matrix4x4.Identity, section);
        return far;
    }

    /// <summary>
    /// A renderer of flat work that turns plain beyond <see cref="NearDistance"/>. It is listed as casting shadows,
    /// though nothing stands below it, only so that from afar it shares the batch of the buildings.
    /// </summary>
    public static MeshRenderer Flat(Mesh mesh, Material material) => new(mesh, material, Props.Plain)
    {
        IsStatic = true,
        DrawDistance = FarDistance,
        DetailLevels = [new(NearDistance, material == Props.Plain ? mesh : Plainly(mesh))],
    };

    private static Texture PaintGrain()
    {
        var random = new RandomSource(seed: 12);
        return new Texture(128, 128) { Repeats = true, Mipmapped = true }
            .Fill(_ => Color.White.Shade(random.Range(0.9f, 1)));
    }

    private static Texture PaintSlabs()
    {
        const int Side = 128;
        const int Slab = Side / 2;

        var texture = new Texture(Side, Side) { Repeats = true, Mipmapped = true };
        texture.Paint(SKRectI.Create(Side, Side), canvas =>
        {
            canvas.Clear(new SKColor(0xffd0ccc8));
            using var paint = new SKPaint();
            for (int slab = 0; slab < 4; slab++)
            {
                paint.Color = new SKColor(slab % 3 == 0 ? 0xffffffff : 0xfff2f0ee);
                canvas.DrawRect(slab % 2 * Slab, slab / 2 * Slab, Slab - 2, Slab - 2, paint);
            }
        });
        return texture;
    }
}
