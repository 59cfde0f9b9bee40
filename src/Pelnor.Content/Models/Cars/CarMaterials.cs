namespace Pelnor.Content;

/// <summary>The materials of cars. All but a fresh paint are shared, and must not be changed.</summary>
public static class CarMaterials
{
    private static readonly Lazy<Material> Burnt = new(() => new Material
    {
        Name = "Burnt Paint",
        Color = Color.Hex(0x24211F),
        MainTexture = CarTextures.Scorch(),
        TextureCovers = true,
    });

    private static readonly Lazy<Material> Broken = new(() => new Material
    {
        Name = "Broken Glass",
        Color = Color.Hex(0x24343F),
        MainTexture = CarTextures.Cracks(),
        TextureCovers = true,
        Glossiness = 0.6f,
        DoubleSided = true,
    });

    private static readonly Lazy<Texture[]> Dirts =
        new(() => [CarTextures.Dirt(0.25f), CarTextures.Dirt(0.6f), CarTextures.Dirt(1)]);

    /// <summary>For whatever carries its own colours: trim, wheels and distant cars.</summary>
    public static Material Trim { get; } = new() { Name = "Car Trim" };

    public static Material Shining { get; } = new() { Name = "Car Light", Unlit = true, IsDecal = true };

    /// <summary>Tinted, but the seats show through.</summary>
    public static Material PlayerGlass { get; } = new()
    {
        Name = "Player Glass",
        Color = Color.Hex(0x1E3648, 0.74f),
        Glossiness = 1,
        Surface = Surface.Transparent,
        DoubleSided = true,
    };

    /// <summary>Opaque, which is cheaper, and hides that nobody is at the wheel.</summary>
    public static Material TrafficGlass { get; } = new()
    {
        Name = "Traffic Glass",
        Color = Color.Hex(0x1C2C3A),
        Glossiness = 1,
        DoubleSided = true,
    };

    public static Material BrokenGlass => Broken.Value;

    public static Material BurntPaint => Burnt.Value;

    /// <summary>Three, lightest first. Each lies over any paint as its main texture.</summary>
    public static IReadOnlyList<Texture> Dirt => Dirts.Value;

    /// <summary>A new material every time, since dirt is laid on the material itself.</summary>
    public static Material Paint(Color color) =>
        new() { Name = "Paint", Color = color, Glossiness = 1, TextureCovers = true };
}
