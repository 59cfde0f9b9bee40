/*
 * Packs what the shaders need to know about one view, its lighting and its shadows into matrices
 * and vectors of four floats. The constructor computes everything once and the fields do not
 * change afterwards. Their order is the memory layout, so it must be changed in step with the
 * shader's block. Without a shadow area, worldToShadow, shadowFocus and shadowTexel stay zero.
 */
using System.Runtime.InteropServices;

namespace Pelnor.Desktop;

/// <summary>The uniform block of view.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct ViewConstants
{
    /// <summary>
    /// Takes clip x and y from -1..1 to the map's 0..1; depth is 0..1 already and passes through.
    /// </summary>
    private static readonly Matrix4x4 ClipToMap =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private readonly Matrix4x4 worldToClip;
    private readonly Matrix4x4 worldToShadow;
    private readonly Vector4 eye;
    private readonly Vector4 fogPlane;
    private readonly Vector4 toSun;
    private readonly Vector4 sunLight;
    private readonly Vector4 toFill;
    private readonly Vector4 fillLight;
    private readonly Vector4 skyLight;
    private readonly Vector4 groundLight;
    private readonly Vector4 zenith;
    private readonly Vector4 horizon;
    private readonly Vector4 ground;
    private readonly Vector4 shadowFocus;
    private readonly Vector4 shadowTexel;

    public ViewConstants(in View view, Lighting lighting, ShadowArea? shadows = null)
    {
        worldToClip = Gpu.ToGlClip(view.WorldToClip);
        eye = new Vector4(view.Position, 1);
        fogPlane = FogPlane(view, lighting);
        toSun = new Vector4(lighting.ToSun, 0);
        sunLight = Linear(lighting.SunColor);
        toFill = new Vector4(lighting.ToFill, 0);
        fillLight = Linear(lighting.FillColor);
        skyLight = Linear(lighting.SkyAmbient);
        groundLight = Linear(lighting.GroundAmbient);
        zenith = lighting.Zenith.ToVector4();
        horizon = lighting.Horizon.ToVector4();
        ground = lighting.Ground.ToVector4();
        if (shadows == null)
            return;

        const float Radius = ShadowArea.UsedShare / 2;
        worldToShadow = shadows.SunView.WorldToClip * ClipToMap;
        // With z as 1 / Radius², a squared distance from the focus on the map, times z, reaches 1
        // exactly at Radius.
        shadowFocus = new Vector4(Vector3.Transform(shadows.Focus, worldToShadow).XY, 1 / (Radius * Radius), 0);
        shadowTexel = new Vector4(1f / Graphics.Quality.ShadowResolution, shadows.TexelSize, 0, 0);
    }

    /// <summary>Squaring is close enough to the sRGB curve, and the shader undoes it with a root.</summary>
    private static Vector4 Linear(Color color) => color.ToVector4() * color.ToVector4();

    /// <summary>Fog goes by depth, not by distance, so that it is exact across triangles of any size.</summary>
    private static Vector4 FogPlane(in View view, Lighting lighting)
    {
        // Keeps the division finite when FogEnd equals FogStart.
        const float ThinnestBand = 0.01f;

        var forward = view.Rotation * Vector3.Forward;
        float start = Vector3.Dot(forward, view.Position) + lighting.FogStart * view.DistanceScale;
        float band = (lighting.FogEnd - lighting.FogStart) * view.DistanceScale;
        // The dot product with (point, 1) is 0 where fog starts and 1 where it ends: with the eye
        // at the origin, a scale of 1 and fog from 10 to 60, a depth of 35 gives (35 - 10) / 50 =
        // 0.5.
        return new Vector4(forward, -start) / MathF.Max(band, ThinnestBand);
    }
}
