/*
 * Draw lists are drawn for a viewer by Draw and for shadows by DrawCasters. Both call Begin, which
 * uploads the view's constants and resets the shared state, and then the private Draw for each
 * item. The features worked out from an item's material, mesh and skeleton pick a shader variant,
 * which is built when first needed and kept until Dispose. Apply runs when the material or the
 * features change, so a list that keeps like items together costs fewer state changes.
 */
using Silk.NET.OpenGL;
using static Pelnor.Desktop.ShaderFeatures;

namespace Pelnor.Desktop;

/// <summary>Draws a draw list into the bound frame buffer.</summary>
internal sealed class MeshPass(Gpu gpu) : IDisposable
{
    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<ShaderFeatures, MeshShader> shaders = [];
    private readonly uint viewBuffer = gpu.Gl.GenBuffer();
    /// <summary>
    /// What Apply last set, so that Draw can skip it for a run of like items. It holds true while
    /// nothing else changes the GL state, hence the reset in Begin.
    /// </summary>
    private (Material? Material, ShaderFeatures Features) applied;

    /// <summary>
    /// The sky goes between the solids and the blended things, so that only its visible pixels are shaded.
    /// </summary>
    public void Draw(
        DrawList list, in View view, Lighting lighting, ReadOnlySpan<SkyLayer> sky, ShadowArea? shadows = null)
    {
        Begin(new ViewConstants(view, lighting, shadows));
        var shadowing = When(shadows != null, Shadowed);
        for (int i = 0; i < list.SolidCount; i++)
            Draw(list[i], SurfaceFeatures(list[i]) | LightFeatures(list[i], shadowing));

        foreach (var (mesh, material) in sky)
        {
            var layer = new DrawItem(mesh, 0, material, Matrix4x4.Identity);
            Draw(layer, SurfaceFeatures(layer) | Sky);
        }

        for (int i = list.SolidCount; i < list.Count; i++)
            Draw(list[i], SurfaceFeatures(list[i]) | LightFeatures(list[i], shadowing));
    }

    public void DrawCasters(DrawList list, in View sunView, Lighting lighting)
    {
        Begin(new ViewConstants(sunView, lighting));
        for (int i = 0; i < list.Count; i++)
        {
            var features = SurfaceFeatures(list[i]);
            // HasFlag needs both bits here, since the holes come from the texture. Other casters
            // drop the texture, so a textured solid without holes or skeleton uses the plain
            // Caster variant.
            bool hasHoles = features.HasFlag(CutOut | Textured);
            Draw(list[i], Caster | (features & Skinned) | When(hasHoles, CutOut | Textured));
        }
    }

    public void Dispose()
    {
        gl.DeleteBuffer(viewBuffer);
        foreach (var shader in shaders.Values)
            shader.Dispose();
    }

    private static ShaderFeatures When(bool condition, ShaderFeatures features) => condition ? features : None;

    private static ShaderFeatures SurfaceFeatures(in DrawItem item)
    {
        var material = item.Material;
        return When(item.Skeleton != null, Skinned)
            | When(material.MainTexture != null, Textured | When(material.TextureCovers, TextureCovers))
            | When(material.Surface == Surface.CutOut, CutOut)
            | When(material.IsBlended, Blended)
            | When(material.Surface == Surface.Additive, Additive);
    }

    private static ShaderFeatures LightFeatures(in DrawItem item, ShaderFeatures shadowing)
    {
        var material = item.Material;
        bool glossy = material.Glossiness > 0 || material.CoverGlossiness > 0 || item.Mesh.HasGloss;
        // An unlit material gets none of these features, not even shadows.
        return When(!material.Unlit, Lit | shadowing | When(glossy, Glossy) | When(material.DoubleSided, DoubleSided));
    }

    private void Begin(in ViewConstants constants)
    {
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, MeshShader.ViewBinding, viewBuffer);
        gl.BufferData(
            BufferTargetARB.UniformBuffer, new ReadOnlySpan<ViewConstants>(in constants), BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        applied = default;
    }

    private void Draw(in DrawItem item, ShaderFeatures features)
    {
        if (!shaders.TryGetValue(features, out var shader))
            shaders[features] = shader = new MeshShader(gl, features);
        // Building a variant puts its program in use, but its features cannot match those applied
        // before, so Apply still runs for it.
        if (applied != (item.Material, features))
            Apply(shader, item.Material, features);

        shader.Place(item);
        // Clockwise is the front here, and a mirroring transform reverses it: a scale of (-1, 1,
        // 1) has determinant -1 and needs Ccw.
        gl.FrontFace(item.LocalToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gpu.Draw(item.Mesh, item.Section);
    }

    private void Apply(MeshShader shader, Material material, ShaderFeatures features)
    {
        applied = (material, features);
        shader.Use(material);
        // The feature is tested, not the texture, because casters without holes leave the texture
        // out.
        if (features.HasFlag(Textured))
            gpu.Bind(material.MainTexture!);

        gpu.Switch(EnableCap.Blend, material.IsBlended);
        gpu.Switch(EnableCap.CullFace, !material.DoubleSided);
        // Blended surfaces and the sky are tested against depth but do not write it, so they
        // cannot hide what is drawn after them.
        gl.DepthMask(!material.IsBlended && !features.HasFlag(Sky));

        // Decals come a little nearer and casters go a little further, each by its slope and by a few steps of depth.
        bool isCaster = features.HasFlag(Caster);
        gpu.Switch(EnableCap.PolygonOffsetFill, material.IsDecal || isCaster);
        gl.PolygonOffset(isCaster ? 1 : -1, isCaster ? 2 : -4);
    }
}
