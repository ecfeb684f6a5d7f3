namespace Velkyn.Game.UI.Controls.Pictures;

/// <summary>A piece of window art, stretched to the control's size.</summary>
public class GumpPic : GumpPicBase
{
    private const ushort FirstServerHue = 3;

    public GumpPic(int x, int y, ushort graphic, ushort hue = 0)
    {
        Location = new Point(x, y);
        Graphic = graphic;
        Hue = hue;
        IsFromServer = true;
    }

    /// <summary>The layout entry "gumppic x y graphic [hue=N]".</summary>
    public GumpPic(IReadOnlyList<string> parts)
        : this(parts.Number(1), parts.Number(2), parts.Word(3), parts.Count > 4 ? ParseHue(parts[4]) : (ushort)0)
    {
    }

    public bool IsPartialHue { get; set; }

    /// <summary>Transparent pixels are hit too.</summary>
    public bool ContainsByBounds { get; set; }

    /// <summary>A double click on the picture asks the shard to invoke the virtue it shows.</summary>
    public bool IsVirtue { get; set; }

    public static ushort TransformHue(ushort hue) => hue < FirstServerHue ? (ushort)0 : hue;

    public override bool Contains(int x, int y) => ContainsByBounds || base.Contains(x, y);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsDisposed)
        {
            return false;
        }

        batcher.DrawStretched(GumpTexture(Graphic), x, y, Width, Height, HueVector.OfGump(Hue, IsPartialHue, Alpha));
        return base.Draw(batcher, x, y);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (IsVirtue && button == MouseButtonType.Left && World.Player is { } player)
        {
            NetClient.Socket.Send(new PVirtueGumpReponse(player.Serial, Graphic));
            return true;
        }

        return base.OnMouseDoubleClick(x, y, button);
    }

    private static ushort ParseHue(string token) =>
        TransformHue((ushort)(UInt16Converter.Parse(token[(token.IndexOf('=', StringComparison.Ordinal) + 1)..]) + 1));
}
