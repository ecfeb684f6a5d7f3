namespace Velkyn.Game.Objects;

/// <summary>
/// The texture of one static graphic and the offset it is drawn at, kept by the object that shows it so that a frame's
/// drawing and pointer test need not ask the loader.
/// </summary>
/// <remarks>Every pooled static carries one, so it is kept to two words.</remarks>
public struct StaticArt
{
    private VykTexture32? _texture;
    private ushort _graphic;
    private short _offsetX, _offsetY;

    /// <summary>How far left and up of the object's foot the texture's corner lies.</summary>
    public readonly Point Offset => new(_offsetX, _offsetY);

    /// <summary>The graphic's texture, asked of the loader again only for another graphic or once it was released.</summary>
    public VykTexture32? Find(ushort graphic)
    {
        if (graphic != _graphic || _texture is not { IsDisposed: false })
        {
            _texture = ArtLoader.Instance.GetTexture(graphic);

            // The loader fills in the offsets as it makes the texture.
            ref readonly VykFileIndex art = ref ArtLoader.Instance.GetStaticEntry(graphic);
            (_graphic, _offsetX, _offsetY) = (graphic, art.Width, art.Height);
        }

        return _texture;
    }
}
