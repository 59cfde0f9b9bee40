namespace Pelnor.Engine;

/// <summary>
/// A soft dark patch for the foot of anything that stands. It is the only shadow on Low; with real shadows it is
/// fainter, and seats things on the ground.
/// </summary>
public static class BlobShadow
{
    private const int Side = 64;
    private const float Lift = 0.02f;
    private const float DrawDistance = 110;

    private static readonly Texture Falloff = new Texture(Side, Side).Fill(FalloffAt);
    private static readonly Mesh Square = BuildSquare();

    /// <summary>A child for an object whose origin is on the ground. The patch has faded out at this size.</summary>
    public static SceneObject Create(float width, float length, bool isStatic = false) => new(
        "Blob shadow",
        new MeshRenderer(Square, Graphics.BlobMaterial) { IsStatic = isStatic, DrawDistance = DrawDistance })
    {
        LocalPosition = Vector3.Up * Lift,
        LocalScale = new Vector3(width, 1, length),
    };

    internal static Material CreateMaterial() => new()
    {
        Name = "Blob shadow",
        MainTexture = Falloff,
        Surface = Surface.Transparent,
        Unlit = true,
        IsDecal = true,
    };

    private static Mesh BuildSquare()
    {
        var builder = new MeshBuilder { Color = Color.Hex(0x0e1430) };
        builder.Floor(Vector3.Zero, 1, 1);
        return builder.Build("Blob shadow");
    }

    /// <summary>Between a disc and a square, so that it suits a car as well as a person.</summary>
    private static Color FalloffAt(Vector2 uv)
    {
        const float Core = 0.45f;

        var offset = Vector2.Abs(2 * uv - Vector2.One);
        float radius = MathF.Cbrt(Vector2.Dot(offset * offset, offset));
        return Color.White with { A = Maths.SmoothStep(Maths.InverseLerp(1, Core, radius)) };
    }
}
