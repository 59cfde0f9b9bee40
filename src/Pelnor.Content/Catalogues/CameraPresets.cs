using System.Reflection;

namespace Pelnor.Content;

/// <summary>
/// The camera's presets of distance, from Data/camera.json. Its distances are for Medium quality; Low and High
/// stretch them as they stretch every other distance.
/// </summary>
public static class CameraPresets
{
    public const string File = "Data/camera.json";

    private static readonly Lazy<CameraRenderData> Loaded = new(() => DataSource.OfGame().Read(File, Read));

    private static readonly (string Name, int Index)[] LayerNames =
    [
        .. typeof(Layers).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (field.Name, (int)field.GetRawConstantValue()!)),
    ];

    /// <summary>Read once and shared: no one changes a preset.</summary>
    public static CameraRenderData Data => Loaded.Value;

    public static CameraRenderData Read(DataEntry file) =>
        new() { listCamLength = file.EachUnique("presets", "name", Preset) };

    private static CamLengthModel Preset(DataEntry entry)
    {
        var preset = new CamLengthModel
        {
            ID = entry.Number,
            name = entry.Text("name"),
            farClipPlane = entry.Int("farClip", min: 10),
            FOV = entry.Int("fov", min: 10, max: 120),
            FogStartDistance = entry.Int("fogStart", min: 0),
        };
        preset.FogEndDistance = entry.Int("fogEnd", min: preset.FogStartDistance + 1);
        entry.Check(preset.FogEndDistance <= preset.farClipPlane, "'fogEnd' lies beyond 'farClip'");
        foreach (var (layer, distance) in entry.Each("layers", Layer, atLeast: 0))
            preset.camLength[layer] = distance;

        return preset;
    }

    private static (int Layer, float Distance) Layer(DataEntry entry) =>
        (entry.OneOf("layer", LayerNames, named => named.Name).Index, entry.Float("distance", min: 0));
}
