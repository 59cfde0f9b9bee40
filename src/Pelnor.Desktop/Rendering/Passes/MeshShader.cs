/*
 * An instance holds one shader program, built for one set of features. MeshPass calls Use when the
 * material or the features change and Place for each item. Both set uniforms of the program in
 * use, so Place relies on an earlier Use.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>One variant of the shaders that draw meshes.</summary>
internal sealed unsafe class MeshShader : IDisposable
{
    public const uint ViewBinding = 0;
    public const int ShadowMapUnit = 1;

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly int localToWorld;
    private readonly int tint;
    private readonly int glossiness;
    private readonly int coverGlossiness;
    private readonly int emission;

    public MeshShader(GL gl, ShaderFeatures features)
    {
        this.gl = gl;
        // The features that are set become names for ShaderProgram, so CutOut turns into CUT_OUT.
        // A value of zero fails the test and is left out.
        var switches = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()));
        string name = features.HasFlag(ShaderFeatures.Caster) ? "caster" : "mesh";
        program = new ShaderProgram(gl, name, [.. switches, $"MOST_BONES {Skeleton.MostBones}"]);

        localToWorld = program.Uniform("localToWorld");
        tint = program.Uniform("tint");
        glossiness = program.Uniform("glossiness");
        coverGlossiness = program.Uniform("coverGlossiness");
        emission = program.Uniform("emission");

        program.Use();
        program.BindBlock("View", ViewBinding);
        // The program remembers a sampler's unit, so setting it once is enough, but it must be in
        // use at that moment.
        gl.Uniform1(program.Uniform("shadowMap"), ShadowMapUnit);
    }

    public void Use(Material material)
    {
        program.Use();
        gl.Uniform4(tint, material.Color.ToVector4());
        gl.Uniform1(glossiness, material.Glossiness);
        gl.Uniform1(coverGlossiness, material.CoverGlossiness);
        gl.Uniform3(emission, material.Emission.ToVector4().AsVector3());
    }

    public void Place(in DrawItem item)
    {
        int count = item.Skeleton?.BoneCount ?? 1;
        var matrices = stackalloc Matrix4x4[count];
        // Without a skeleton the single matrix is LocalToWorld. With one, the poses take its
        // place, so they must themselves lead to world space.
        for (int bone = 0; bone < count; bone++)
            matrices[bone] = item.Skeleton?.Pose(bone) ?? item.LocalToWorld;

        gl.UniformMatrix4(localToWorld, (uint)count, false, (float*)matrices);
    }

    public void Dispose() => program.Dispose();
}
