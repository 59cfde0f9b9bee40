using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>
/// A corner of a mesh, laid out as the graphics card reads it. It carries its own colour and finish, so that a model
/// of many colours needs one material and one draw call.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;

    private uint color;
    private byte gloss;
    private byte glow;
    private byte darkening;

    /// <summary>The bone that moves this vertex, if its renderer has a <see cref="Skeleton"/>.</summary>
    public byte Bone;

    public Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Position = position;
        Normal = normal;
        Uv = uv;
        Color = color;
    }

    /// <summary>Multiplies the material's colour.</summary>
    public Color Color
    {
        readonly get => new(ToUnit(color), ToUnit(color >> 8), ToUnit(color >> 16), ToUnit(color >> 24));
        set => color = value.Pack();
    }

    /// <summary>0 matt to 1 polished. The higher of this and the material's glossiness counts.</summary>
    public float Gloss { readonly get => ToUnit(gloss); set => gloss = ToByte(value); }

    /// <summary>At 1 the colour shows at full strength whatever the light, as a lamp's does.</summary>
    public float Glow { readonly get => ToUnit(glow); set => glow = ToByte(value); }

    /// <summary>The share of the light that does not reach this corner.</summary>
    public float Darkening { readonly get => ToUnit(darkening); set => darkening = ToByte(value); }

    private static float ToUnit(uint value) => (value & 255) / 255f;

    private static byte ToByte(float unit) => (byte)(Maths.Clamp01(unit) * 255 + 0.5f);
}
