namespace Pelnor.Engine;

/// <summary>What a quality level changes in the picture.</summary>
/// <param name="DistanceScale">Stretches the far clip, the fog, draw distances and levels of detail.</param>
/// <param name="ShadowResolution">Texels along the side of the shadow map; 0 leaves only blobs.</param>
/// <param name="BlobOpacity">The strength of a <see cref="BlobShadow"/>.</param>
/// <param name="AntiAliased">Takes several samples to a pixel, against jagged edges.</param>
/// <param name="FineTextures">Blends between mipmaps, and keeps textures sharp at a slant.</param>
public sealed record QualityPreset(
    float DistanceScale, int ShadowResolution, float BlobOpacity, bool AntiAliased, bool FineTextures)
{
    public static QualityPreset Low { get; } = new(0.75f, 0, 0.6f, AntiAliased: false, FineTextures: false);

    public static QualityPreset Medium { get; } = new(1, 1536, 0.4f, AntiAliased: false, FineTextures: false);

    public static QualityPreset High { get; } = new(1.5f, 3072, 0.4f, AntiAliased: true, FineTextures: true);
}
