namespace Pelnor.Engine;

/// <summary>How a surface looks. Changing a material changes every renderer that shares it.</summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";

    /// <summary>Multiplies the colours of the vertices.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>
    /// The texture lies over the colour instead of multiplying it, and the colour shows where it is clear: dirt on
    /// any paint, or windows on any wall.
    /// </summary>
    public bool TextureCovers { get; set; }

    /// <summary>0 matt to 1 polished: how much of the sun and the sky it mirrors.</summary>
    public float Glossiness { get; set; }

    /// <summary>The glossiness of whatever the texture covers, with <see cref="TextureCovers"/>.</summary>
    public float CoverGlossiness { get; set; }

    /// <summary>Light of its own, added to the lit colour.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Shows its colours as they are, in sun and shade alike.</summary>
    public bool Unlit { get; set; }

    public Surface Surface { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Lies on another surface and wins against it without flicker: markings, skid marks, stickers.</summary>
    public bool IsDecal { get; set; }

    public bool IsBlended => Surface is Surface.Transparent or Surface.Additive;

    public Material Copy() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
