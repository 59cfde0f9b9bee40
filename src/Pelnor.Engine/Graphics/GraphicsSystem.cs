using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>What there is to draw, and how well.</summary>
public sealed class GraphicsSystem
{
    private readonly List<Camera> cameras = [];
    private readonly Lighting studio = new();

    internal GraphicsSystem() => QualityLevel = 1;

    /// <summary>0 Low, 1 Medium, 2 High; 3 draws as High.</summary>
    public int QualityLevel
    {
        get;
        set
        {
            field = value;
            BlobMaterial.Color = Color.White with { A = Quality.BlobOpacity };
        }
    }

    public QualityPreset Quality => QualityLevel switch
    {
        <= 0 => QualityPreset.Low,
        1 => QualityPreset.Medium,
        _ => QualityPreset.High,
    };

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    /// <summary>The camera through which the player sees the world: the last one that fills the screen.</summary>
    public Camera? MainCamera =>
        cameras.FindLast(static camera => camera is { Target: null, Clear: not ClearMode.Keep });

    /// <summary>That of the <see cref="SceneLighting"/> in force.</summary>
    public Lighting Lighting => Lightings.Count > 0 ? Lightings[^1] : studio;

    /// <summary>Changes whenever merged scenery comes or goes.</summary>
    public int SceneryVersion => Renderers.Scenery.Version;

    /// <summary>What the last picture cost, over all its passes. Set by a host that draws.</summary>
    public (int DrawCalls, int Triangles) LastFrame { get; set; }

    /// <summary>The meshes and textures that have a copy on the graphics card. Set by a host that draws.</summary>
    public (int Meshes, int Textures) GpuCopies { get; set; }

    internal int CameraCount => cameras.Count;

    internal RendererSet Renderers { get; } = new();

    internal List<Lighting> Lightings { get; } = [];

    /// <summary>The systems that have live particles.</summary>
    internal HashSet<ParticleSystem> LiveEffects { get; } = [];

    /// <summary>Kept apart from the game's chance, so that adding an effect does not change how a seed plays.</summary>
    internal RandomSource EffectsRandom { get; } = new(seed: 1);

    internal Material BlobMaterial { get; } = BlobShadow.CreateMaterial();

    internal void Add(Camera camera) =>
        cameras.Insert(cameras.FindLastIndex(other => other.Order <= camera.Order) + 1, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
