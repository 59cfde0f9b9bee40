namespace Pelnor.Content;

/// <summary>The light of Pelnor: a late afternoon by the sea, with a warm sun in the south-west and cool shade.</summary>
public static class Daylight
{
    internal static readonly Vector3 ToSun = Quaternion.Euler(-36, 238, 0) * Vector3.Forward;
    internal static readonly Color Haze = Color.Hex(0xdbe6ea);

    /// <summary>A new one every time, since a camera's preset changes the fog of its scene.</summary>
    public static Lighting Create() => new()
    {
        ToSun = ToSun,
        SunColor = new Color(0.98f, 0.84f, 0.58f),
        ToFill = new Vector3(1, 0.1f, 0.15f),
        FillColor = new Color(0.3f, 0.32f, 0.37f),
        SkyAmbient = new Color(0.61f, 0.68f, 0.83f),
        GroundAmbient = new Color(0.62f, 0.58f, 0.58f),
        Zenith = Color.Hex(0x5ea6ea),
        Horizon = Haze,
        Ground = Color.Hex(0x3c4454),
        FogStart = 50,
        FogEnd = 520,
        ShadowSpan = 100,
        Sky = AfternoonSky.Layers,
    };

    /// <summary>The object that lights an outdoor scene.</summary>
    public static SceneObject Build() => new("Daylight", new SceneLighting(Create()));
}
