namespace Velkyn.Game.UI.Gumps.Commerce;

/// <summary>
/// The background of one column of the shop: the art's head, a band of it repeated to any height, and its foot.
/// </summary>
internal sealed class ShopSheet : Control
{
    public const int HeadHeight = 64;

    private readonly ushort _art;
    private readonly int _footTop;
    private readonly int _footHeight;

    /// <summary>The foot starts at the row <paramref name="footTop"/> of the art, and the band is that many rows high.</summary>
    public ShopSheet(ushort art, int footTop)
    {
        (_art, _footTop) = (art, footTop);
        VykTexture32? texture = GumpTexture(art);
        _footHeight = Math.Max(0, (texture?.Height ?? 0) - footTop);
        Width = texture?.Width ?? 0;
        Stretch = 0;
        CanMove = true;
    }

    /// <summary>The height between head and foot.</summary>
    public int Stretch
    {
        get => Height - HeadHeight - _footHeight;
        set => Height = HeadHeight + value + _footHeight;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (GumpTexture(_art) is not { } texture)
        {
            return false;
        }

        DrawRows(batcher, texture, x, y, 0, HeadHeight);
        for (int done = 0; done < Stretch; done += _footTop)
        {
            DrawRows(batcher, texture, x, y + HeadHeight + done, HeadHeight, Math.Min(_footTop, Stretch - done));
        }

        DrawRows(batcher, texture, x, y + HeadHeight + Stretch, _footTop, _footHeight);
        return base.Draw(batcher, x, y);
    }

    private static void DrawRows(VelkynBatcher2D batcher, Texture2D texture, int x, int y, int top, int count)
    {
        Vector3 hue = HueVector.Plain();
        count = Math.Min(count, texture.Height - top);
        if (count > 0)
        {
            batcher.Draw2D(texture, x, y, 0, top, texture.Width, count, in hue);
        }
    }
}
