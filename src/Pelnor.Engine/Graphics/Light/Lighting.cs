namespace Pelnor.Engine;

/// <summary>The light, air and sky of a place. As it comes, it is a neutral studio with neither fog nor sky.</summary>
public sealed class Lighting
{
    /// <summary>Points at the sun, or indoors at the main lamp.</summary>
    public Vector3 ToSun { get; init => field = value.Normalized; } = new Vector3(-0.35f, 0.8f, 0.5f).Normalized;

    public Color SunColor { get; init; } = Color.Hex(0xccc4b4);

    /// <summary>Points at a second light without shadows, which gives form to the sides that the sun misses.</summary>
    public Vector3 ToFill { get; init => field = value.Normalized; } = new Vector3(0.8f, 0.2f, -0.5f).Normalized;

    public Color FillColor { get; init; } = Color.Hex(0x485060);

    /// <summary>The light that falls on everything from above.</summary>
    public Color SkyAmbient { get; init; } = Color.Hex(0xb0b8cc);

    /// <summary>The light that the ground throws back up.</summary>
    public Color GroundAmbient { get; init; } = Color.Hex(0x8c8888);

    /// <summary>What gloss mirrors straight above.</summary>
    public Color Zenith { get; init; } = Color.Hex(0x8fa8d0);

    /// <summary>What gloss mirrors just above the horizon, and the colour of the fog.</summary>
    public Color Horizon { get; init; } = Color.White;

    /// <summary>What gloss mirrors below the horizon.</summary>
    public Color Ground { get; init; } = Color.Hex(0x303440);

    /// <summary>Metres at Medium quality.</summary>
    public float FogStart { get; set; } = 10_000;

    /// <inheritdoc cref="FogStart"/>
    public float FogEnd { get; set; } = 20_000;

    /// <summary>Metres across the patch that gets real shadows at Medium quality. Less makes them sharper.</summary>
    public float ShadowSpan { get; init; } = 24;

    /// <summary>Drawn in this order, unlit and infinitely far away, around every camera.</summary>
    public SkyLayer[] Sky { get; init; } = [];
}
