/*
 * Reads both shaders' source from embedded resources in static initializers, so each is loaded
 * once and then shared.
 */
using Velkyn.Engine.Drawing;

namespace Velkyn.Platform.Renderer;

/// <summary>The client's two shaders, which are embedded in the program.</summary>
internal static class GameShaders
{
    public static Shader Hue { get; } = Load("HueShader");

    public static Shader Xbr { get; } = Load("XbrShader");

    private static Shader Load(string name)
    {
        // A name without a resource yields null, which makes the StreamReader constructor throw.
        using var reader = new StreamReader(
            typeof(GameShaders).Assembly.GetManifestResourceStream($"Velkyn.Platform.Renderer.Shaders.{name}.glsl")!);
        return new Shader(name, reader.ReadToEnd());
    }
}
