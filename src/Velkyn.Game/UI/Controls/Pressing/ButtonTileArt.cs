namespace Velkyn.Game.UI.Controls.Pressing;

/// <summary>A server window's button with a piece of item art on it.</summary>
public class ButtonTileArt : Button
{
    private readonly ushort _graphic;
    private readonly Point _offset;
    private readonly Vector3 _hue;

    /// <summary>The layout entry "buttontileart x y normal pressed type page id art hue tileX tileY".</summary>
    public ButtonTileArt(IReadOnlyList<string> gparams)
        : base(gparams)
    {
        _graphic = gparams.Word(8);
        _hue = HueVector.Of(gparams.Word(9), TileDataLoader.Instance.GetStatic(_graphic).IsPartialHue);
        _offset = new Point(gparams.Number(10), gparams.Number(11));
        if (Art == null)
        {
            Dispose();
        }
    }

    private ArtTexture? Art => ArtLoader.Instance.GetTexture(_graphic);

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);

        // Fetching it keeps the art in the cache while the button's page is hidden.
        _ = Art;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        base.Draw(batcher, x, y);
        return batcher.Draw(Art, x + _offset.X, y + _offset.Y, _hue);
    }
}
