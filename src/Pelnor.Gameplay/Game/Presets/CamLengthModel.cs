/// <summary>One preset of how far the camera sees: far clip, lens, fog, and a cull distance for each layer.</summary>
public sealed class CamLengthModel
{
    public const int LayerCount = 32;

    public int ID;
    public string name = "";

    /// <summary>Metres, at Medium quality, as are all the distances here.</summary>
    public int farClipPlane;

    /// <summary>Degrees from the bottom of the picture to the top.</summary>
    public int FOV;

    public int FogStartDistance;
    public int FogEndDistance;

    /// <summary>By layer, the distance beyond which it is not drawn; 0 or less means up to the far clip.</summary>
    public float[] camLength = new float[LayerCount];
}
