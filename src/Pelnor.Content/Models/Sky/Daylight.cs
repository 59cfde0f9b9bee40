namespace Pelnor.Content;

/// <summary>
/// The light of Pelnor: a late afternoon by the sea, with a warm sun in the south-west and cool shade.
/// </summary>
public static class Daylight
{
    internal static readonly Vector3 ToSun = Quaternion.Euler(-36, 238, 0) * Vector3.Forward;
    internal static readonly Color Haze = Color.Hex(0xdbe6ea);

    /// <summary>A new one every time, since a camera's preset changes the fog of its scene.</summary>
    public static Lighting Create() => new()
    {
        ToSun = ToSun,
        SunColor = new Color(0.93f, 0.8f, 0.55f),
        ToFill = new Vector3(1, 0.1f, 0.15f),
        FillColor = new Color(0.33f, 0.35f, 0.4f),
        SkyAmbient = new Color(0.63f, 0.71f, 0.85f),
        GroundAmbient = new Color(0.68f, 0.66f, 0.67f),
        Zenith = Color.Hex(0x5ea6ea),
        Horizon = Haze,
        Ground = Color.Hex(0x4c5468),
        FogStart = 50,
        FogEnd = 580,
        ShadowSpan = 96,
        Sky = AfternoonSky.Layers,
    };

    /// <summary>The object that lights an outdoor scene.</summary>
    public static SceneObject Build() => new("Daylight", new SceneLighting(Create()));
}
