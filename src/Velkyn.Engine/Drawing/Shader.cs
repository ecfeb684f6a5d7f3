using System.Numerics;

namespace Velkyn.Engine.Drawing;

/// <summary>GLSL that colours quads by defining <c>vec4 shade()</c>; Shaders/Prelude.glsl lists what it may use.</summary>
public sealed class Shader(string name, string source)
{
    /// <summary>The texture times the paint's tint.</summary>
    public static Shader Plain { get; } = new(nameof(Plain), ShaderProgram.ReadSource("Plain"));

    public string Name { get; } = name;

    internal string Source { get; } = source;
}

/// <summary>A shader with the values that stay the same for a whole draw call.</summary>
/// <param name="Shader">The code.</param>
/// <param name="Lookup">A table for the shader, in a texture that stands alone.</param>
/// <param name="Settings">Four free values.</param>
public readonly record struct Material(Shader Shader, Texture? Lookup = null, Vector4 Settings = default)
{
    public static Material Plain => new(Shader.Plain);

    // Compared for every quad drawn; neither the shader nor the table has an equality of its own.
    public bool Equals(Material other) =>
        ReferenceEquals(Shader, other.Shader) && ReferenceEquals(Lookup, other.Lookup) && Settings.Equals(other.Settings);

    public override int GetHashCode() => HashCode.Combine(Shader, Lookup, Settings);
}
