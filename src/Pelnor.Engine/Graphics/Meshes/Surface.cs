namespace Pelnor.Engine;

/// <summary>How a material meets what lies behind it.</summary>
public enum Surface
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is under a half.</summary>
    CutOut,

    /// <summary>Blended by alpha, far to near. Casts no shadow.</summary>
    Transparent,

    /// <summary>Adds light, as flames and glows do. Casts no shadow.</summary>
    Additive,
}
