namespace Pelnor.Content;

/// <summary>The colours, materials and draw distances that outdoor props share, so that they batch together.</summary>
public static class Props
{
    /// <summary>Metres at which trees and other fine things turn simple.</summary>
    public const float DetailDistance = 70;

    public static readonly Color White = Color.Hex(0xf8f4ea);
    public static readonly Color Cream = Color.Hex(0xf4e4c4);
    public static readonly Color Coral = Color.Hex(0xe8644e);
    public static readonly Color Teal = Color.Hex(0x2aa8b0);
    public static readonly Color Terracotta = Color.Hex(0xcc643c);
    public static readonly Color Charcoal = Color.Hex(0x343a48);
    public static readonly Color Steel = Color.Hex(0x78849c);
    public static readonly Color Glass = Color.Hex(0x38688c);

    private static readonly Color[] Bunting =
        [Coral, Teal, Color.Hex(0xf8c040), Color.Hex(0x4878d0), Color.Hex(0xf088a8)];

    public static Material Plain { get; } = new() { Name = "Plain" };

    /// <summary>For leaves and cloth.</summary>
    public static Material Thin { get; } = new() { Name = "Thin", DoubleSided = true };

    /// <summary>One of a few holiday colours, in turn.</summary>
    public static Color Festive(int serial) => Bunting[serial % Bunting.Length];

    /// <summary>
    /// Scenery that is seen from any distance; with no materials it is <see cref="Plain"/>. It is its own distant form,
    /// so that it shares the draw calls of the trees in its block.
    /// </summary>
    public static MeshRenderer Solid(Mesh mesh, params ReadOnlySpan<Material> materials) =>
        new(mesh, materials.IsEmpty ? [Plain] : materials)
        {
            IsStatic = true,
            DetailLevels = [new(DetailDistance, mesh)],
        };

    /// <summary>Fine work that casts no shadow. From afar it is a simpler mesh, or else vanishes.</summary>
    public static MeshRenderer Detail(Mesh mesh, Material material, Mesh? distant = null) => new(mesh, material)
    {
        CastsShadows = false,
        DrawDistance = distant == null ? 1.5f * DetailDistance : float.PositiveInfinity,
        DetailLevels = distant == null ? [] : [new(DetailDistance, distant)],
    };

    /// <summary>Something wide, which is a draw call of its own and casts no shadow.</summary>
    public static MeshRenderer Ground(Mesh mesh, params ReadOnlySpan<Material> materials) =>
        new(mesh, materials) { CastsShadows = false };

    public static SceneObject Shadow(float width, float length) => BlobShadow.Create(width, length, isStatic: true);

    public static SceneObject Place(SceneObject thing, Vector3 position, Quaternion rotation)
    {
        thing.Transform.SetPose(position, rotation);
        return thing;
    }
}
