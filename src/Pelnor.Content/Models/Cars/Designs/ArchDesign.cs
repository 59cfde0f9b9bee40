namespace Pelnor.Content;

/// <summary>The wheel arches.</summary>
/// <param name="Gap">Between the tyre and the arch, at rest.</param>
/// <param name="Lip">The width of the band around the opening.</param>
/// <param name="Flare">How far that band stands out.</param>
/// <param name="Square">Flat topped instead of round.</param>
/// <param name="Plastic">Black instead of painted, like the sills between them.</param>
internal sealed record ArchDesign(
    float Gap = 4.5f, float Lip = 5, float Flare = 2, bool Square = false, bool Plastic = false);
