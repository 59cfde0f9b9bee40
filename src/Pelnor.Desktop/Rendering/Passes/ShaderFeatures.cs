namespace Pelnor.Desktop;

/// <summary>
/// Selects a variant of the mesh shaders; each is defined there under its name in capitals. A software rasteriser
/// runs both sides of a branch, so what a material does not need must not be in its shader at all.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,

    /// <summary>Draws depth alone, for the shadow map.</summary>
    Caster = 1 << 0,
    Sky = 1 << 1,
    Skinned = 1 << 2,
    Textured = 1 << 3,
    TextureCovers = 1 << 4,
    CutOut = 1 << 5,
    Blended = 1 << 6,
    Additive = 1 << 7,
    Lit = 1 << 8,
    DoubleSided = 1 << 9,
    Glossy = 1 << 10,
    Shadowed = 1 << 11,
}
