using System.Xml;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The radar: the player's surroundings in one of two sizes, with a blinking dot for every mobile.</summary>
public sealed class MiniMapGump : Gump
{
    private const uint SmallArt = 5010;
    private const uint LargeArt = 5011;
    private const int BlinkInterval = 500;
    private const int DotSize = 2;

    /// <summary>In spite of the name, true stands for the large map.</summary>
    private const string SizeAttribute = "isminimized";

    private MiniMapPicture? _picture;
    private bool _useLargeMap;
    private int _mapIndex = -1;
    private bool _showsDots;
    private double _nextBlink;

    public MiniMapGump()
        : base(0, 0) => (CanMove, AcceptMouseInput, WantUpdateSize) = (true, true, false);

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_MINIMAP;

    /// <summary>Has the open radar, if any, repaint: a house has come, gone or changed.</summary>
    public static void Refresh() => UIManager.GetGump<MiniMapGump>()?.RequestUpdateContents();

    /// <summary>Takes the given size or, without one, the other; true when that is the large one.</summary>
    public bool ToggleSize(bool? large = null)
    {
        _useLargeMap = large ?? !_useLargeMap;
        CreateMap();
        return _useLargeMap;
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute(SizeAttribute, _useLargeMap);
    }

    public override void Restore(XmlElement xml) => ToggleSize(xml.Read(SizeAttribute, false));

    public override void Update(double totalMS, double frameMS)
    {
        if (!World.InGame || IsDisposed)
        {
            return;
        }

        InvalidateContents |= _mapIndex != World.MapIndex;
        base.Update(totalMS, frameMS);
        if (totalMS > _nextBlink)
        {
            _showsDots = !_showsDots;
            _nextBlink = totalMS + BlinkInterval;
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (_picture is null || !IsVisible || !World.InGame)
        {
            return false;
        }

        _picture.CentreOn(World.Map, new Point(World.Player.X, World.Player.Y));
        batcher.Draw(_picture.Texture, x, y);
        if (_showsDots)
        {
            DrawDots(batcher, World.Player, x + (Width >> 1), y + (Height >> 1));
        }

        return base.Draw(batcher, x, y);
    }

    public override bool Contains(int x, int y) => _picture?.Texture.Contains(x, y) == true;

    protected override void UpdateContents() => CreateMap();

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            ToggleSize();
        }

        return button == MouseButtonType.Left;
    }

    protected override void OnDisposed()
    {
        DropPicture();
        base.OnDisposed();
    }

    private static void DrawDots(VelkynBatcher2D batcher, PlayerMobile player, int x, int y)
    {
        // Looked up once: a crowd puts hundreds of dots on the radar in every frame.
        Texture2D white = Texture2DCache.GetTexture(Color.White);

        // Most of a crowd shares a notoriety, so its hue is looked up again only where that changes.
        NotorietyFlag? huedAs = null;
        Vector3 hue = default;
        foreach (Mobile mobile in World.Mobiles)
        {
            if (mobile != player)
            {
                if (mobile.NotorietyFlag != huedAs)
                {
                    huedAs = mobile.NotorietyFlag;
                    hue = HueVector.Of(Notoriety.GetHue(mobile.NotorietyFlag));
                }

                (int dx, int dy) = (mobile.X - player.X, mobile.Y - player.Y);
                batcher.DrawStretched(white, x + dx - dy, y + dx + dy, DotSize, DotSize, hue);
            }
        }

        batcher.DrawStretched(white, x, y, DotSize, DotSize);
    }

    private void CreateMap()
    {
        DropPicture();
        _mapIndex = World.MapIndex;
        if (GumpsLoader.Instance.GetGumpPixels(_useLargeMap ? LargeArt : SmallArt, out int width, out int height) is { } frame)
        {
            (Width, Height) = (width, height);
            _picture = new MiniMapPicture(frame, width, height);
        }
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }
}
