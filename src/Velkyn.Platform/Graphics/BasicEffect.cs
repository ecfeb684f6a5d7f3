namespace Velkyn.Platform.Graphics;

/// <summary>The transforms and texture that a plug-in asks its geometry to be drawn with; only stored.</summary>
public sealed class BasicEffect(GraphicsDevice? device) : Effect(device)
{
    public Matrix World { get; set; }

    public Matrix View { get; set; }

    public Matrix Projection { get; set; }

    public bool TextureEnabled { get; set; }

    public Texture2D? Texture { get; set; }

    public bool VertexColorEnabled { get; set; }
}
