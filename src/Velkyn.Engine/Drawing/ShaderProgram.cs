/*
 * Builds a GLSL program from two embedded sources and a shader's own code, then feeds it the
 * values that change between draws. The constructor compiles both stages, links them and fixes the
 * sampler units once, since a program keeps its uniforms. Use must run before a draw that needs
 * this program, and Dispose ends its life in the driver.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Velkyn.Engine.Drawing;

/// <summary>A shader compiled for a given number of bound pages; software renderers pay for every sampler it names.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly int _projection;
    private readonly int _settings;
    private readonly int _levelPages;

    public ShaderProgram(GL gl, Shader shader, int pages)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, shader, ReadSource("Quad"));
        // PAGES comes first so that the prelude and the shader's code can both use it; three pages
        // give "#define PAGES 3".
        Attach(ShaderType.FragmentShader, shader, $"#define PAGES {pages}\n{ReadSource("Prelude")}\n{shader.Source}");
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"The shader {shader.Name} does not link: {gl.GetProgramInfoLog(_handle)}");
        }

        // Uniform calls write to the program in use, so this must precede them; it also stays in
        // use afterwards.
        gl.UseProgram(_handle);
        // A uniform that the linked code does not use gives -1, which later writes silently
        // ignore.
        _projection = gl.GetUniformLocation(_handle, "projection");
        _settings = gl.GetUniformLocation(_handle, "settings");
        _levelPages = gl.GetUniformLocation(_handle, "levelPages");
        gl.Uniform1(gl.GetUniformLocation(_handle, "lookup"), QuadBatch.LookupUnit);
        for (int page = 0; page < pages; page++)
        {
            // Page i is read from texture unit i.
            gl.Uniform1(gl.GetUniformLocation(_handle, $"pages[{page}]"), page);
        }
    }

    public static string ReadSource(string name)
    {
        // The name must match an embedded resource, or the reader throws on null.
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream($"Velkyn.Engine.Drawing.Shaders.{name}.glsl")!);
        return reader.ReadToEnd();
    }

    public void Use(Vector4 projection, Vector4 settings, int levelPages)
    {
        _gl.UseProgram(_handle);
        _gl.Uniform4(_projection, projection.X, projection.Y, projection.Z, projection.W);
        _gl.Uniform4(_settings, settings.X, settings.Y, settings.Z, settings.W);
        _gl.Uniform1(_levelPages, levelPages);
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private void Attach(ShaderType stage, Shader shader, string source)
    {
        uint handle = _gl.CreateShader(stage);
        // GLSL wants the version ahead of any other code, so sources must not carry their own.
        _gl.ShaderSource(handle, "#version 330 core\n" + source);
        _gl.CompileShader(handle);
        if (_gl.GetShader(handle, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"The shader {shader.Name} does not compile: {_gl.GetShaderInfoLog(handle)}");
        }

        _gl.AttachShader(_handle, handle);
        // The driver keeps an attached shader until its program is deleted.
        _gl.DeleteShader(handle);
    }
}
