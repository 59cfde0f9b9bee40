/// <summary>The camera's presets of distance, by index.</summary>
public sealed class CameraRenderData
{
    public List<CamLengthModel> listCamLength = [];
}
