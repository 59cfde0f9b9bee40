using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>
/// Draws the shadow map. The scenery's part is kept in a map of its own and drawn again only when the area moves or
/// the scenery changes; each frame copies it and adds the things that move.
/// </summary>
internal sealed class ShadowPass(Gpu gpu, MeshPass meshes, int resolution) : IDisposable
{
    private readonly DepthMap sceneryMap = new(gpu.Gl, resolution);
    private readonly DepthMap liveMap = new(gpu.Gl, resolution);
    private readonly DrawList casters = new();
    private (int Version, LayerMask Mask)? drawnScenery;

    public int Resolution => resolution;

    public ShadowArea Area { get; } = new();

    /// <summary>Leaves the map bound for the mesh shaders.</summary>
    public void Draw(in View viewer, Lighting lighting)
    {
        bool moved = Area.Follow(viewer, lighting.ToSun, lighting.ShadowSpan * viewer.DistanceScale, resolution);
        if (moved || drawnScenery != (Graphics.SceneryVersion, viewer.Mask))
        {
            sceneryMap.Buffer.Bind();
            gpu.Clear(ClearBufferMask.DepthBufferBit);
            DrawCasters(lighting, scenery: true);
            drawnScenery = (Graphics.SceneryVersion, viewer.Mask);
        }

        sceneryMap.Buffer.CopyTo(liveMap.Buffer, ClearBufferMask.DepthBufferBit);
        DrawCasters(lighting, scenery: false);

        gpu.Gl.ActiveTexture(TextureUnit.Texture0 + MeshShader.ShadowMapUnit);
        gpu.Gl.BindTexture(TextureTarget.Texture2D, liveMap.Texture);
        gpu.Gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        sceneryMap.Dispose();
        liveMap.Dispose();
    }

    private void DrawCasters(Lighting lighting, bool scenery)
    {
        casters.CollectCasters(Area.SunView, scenery);
        meshes.DrawCasters(casters, Area.SunView, lighting);
    }
}
