using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>
/// A linked pair of the shaders under Shaders/: NAME.vert and NAME.frag. They may include other files.
/// </summary>
internal sealed partial class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;

    /// <param name="defines">Switches that select a variant of the shaders.</param>
    public ShaderProgram(GL gl, string name, params string[] defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        string header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(ShaderType.VertexShader, header, name + ".vert");
        Attach(ShaderType.FragmentShader, header, name + ".frag");

        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new LaunchException(
                $"The graphics driver rejects the {name} shaders. {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>The location of a uniform. Look it up once, not for each draw.</summary>
    public int Uniform(string name) => gl.GetUniformLocation(handle, name);

    /// <summary>Feeds a uniform block from the buffer at a binding point.</summary>
    public void BindBlock(string name, uint binding) =>
        gl.UniformBlockBinding(handle, gl.GetUniformBlockIndex(handle, name), binding);

    public void Dispose() => gl.DeleteProgram(handle);

    private static string Source(string file)
    {
        using var reader =
            new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream("Shaders/" + file)!);
        return Include().Replace(reader.ReadToEnd(), include => Source(include.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    private void Attach(ShaderType type, string header, string file)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + Source(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new LaunchException($"The graphics driver rejects {file}. {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}
