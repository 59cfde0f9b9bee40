namespace Pelnor.Content;

/// <summary>All that tells one person from another.</summary>
public sealed record Look(Physique Physique, Color Skin, HairStyle HairStyle, Color Hair)
{
    public required Garment Shirt { get; init; }

    public required Garment Trousers { get; init; }

    public Garment Hat { get; init; } = Hats.None;

    public Color Shoes { get; init; } = Color.Hex(0x39404F);

    public Color Eyes { get; init; } = Color.Hex(0x4A2C1A);

    public bool Bearded { get; init; }

    /// <summary>Lashes and coloured lips.</summary>
    public bool MadeUp { get; init; }

    /// <summary>Scales the whole figure, which is 1.8 m tall at 1.</summary>
    public float Stature { get; init; } = 1;
}
