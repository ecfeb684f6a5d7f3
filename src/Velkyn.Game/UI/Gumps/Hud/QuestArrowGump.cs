/*
 * Points the player to a tile, even one outside the view. Each Update picks the arrow art for the
 * direction from the player to the tile, then places the window over the tile or, if that lies
 * outside, at the nearest edge of the view, and flips the hue once a second. Left and right clicks
 * are passed on to GameActions.
 */
namespace Velkyn.Game.UI.Gumps.Hud;

/// <summary>A blinking arrow in the world view that points at a tile which the shard has named.</summary>
public sealed class QuestArrowGump : Gump
{
    private const ushort FirstArrowArt = 4500;
    private const ushort BlinkHue = 33;
    private const int BlinkMilliseconds = 1000;
    private const int HalfTile = 22;
    private const int ViewFrame = 6;

    /// <summary>
    /// Null until the first Update that finds a scene and a profile; until then Contains accepts
    /// every point.
    /// </summary>
    private GumpPic? _arrow;
    private int _mx;
    private int _my;
    private bool _needHue;
    private double _timer;

    public QuestArrowGump(uint serial, int mx, int my)
        : base(serial, serial)
    {
        // The shard opens one for every serial it names, so the arrows it opened last push out the oldest.
        (CanCloseWithRightClick, OpenedByShard) = (false, true);
        AcceptMouseInput = true;
        WantUpdateSize = false;
        SetRelativePosition(mx, my);
    }

    public void SetRelativePosition(int x, int y) => (_mx, _my) = (x, y);

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (!World.InGame)
        {
            Dispose();
        }
        else if (!IsDisposed && Client.GetScene<GameScene>() is { } scene && ProfileManager.Current is { } profile)
        {
            // PointFrom comes before Place, which needs the Width and Height of the chosen art.
            GumpPic arrow = PointFrom(World.Player);
            Place(World.Player, profile, scene.Scale);
            if (_timer < Time.Ticks)
            {
                _timer = Time.Ticks + BlinkMilliseconds;
                _needHue = !_needHue;
            }

            arrow.Hue = _needHue ? (ushort)0 : BlinkHue;
        }
    }

    public override bool Contains(int x, int y) => _arrow?.Contains(x, y) ?? true;

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button is MouseButtonType.Left or MouseButtonType.Right)
        {
            GameActions.QuestArrow(rightClick: button == MouseButtonType.Right);
        }
    }

    /// <summary>
    /// Unlike Math.Clamp, this does not throw when high is below low, as happens in a view smaller
    /// than the arrow.
    /// </summary>
    private static int Within(int value, int low, int high) => value < low ? low : Math.Min(value, high);

    private GumpPic PointFrom(PlayerMobile player)
    {
        // The map's north lies up and to the right on the screen: one eighth of a turn further.
        int direction = GameCursor.GetMouseDirection(player.X, player.Y, _mx, _my, 0);
        // The remainder wraps the last direction round: 7 gives art 4500 and 0 gives 4501.
        ushort art = (ushort)(FirstArrowArt + ((direction + 1) % 8));
        _arrow ??= AddAt(new GumpPic(0, 0, art), 0, 0);
        _arrow.Graphic = art;
        (Width, Height) = (_arrow.Width, _arrow.Height);
        return _arrow;
    }

    private void Place(PlayerMobile player, Profile profile, float scale)
    {
        (Point view, Point size) = (profile.ShownGameWindowPosition, profile.ShownGameWindowSize);
        (int dx, int dy) = (_mx - player.X, _my - player.Y);
        // Converts tiles to the slanted view: at scale 1 a tile 3 east and 1 south of the player
        // lies (3 - 1) * 22 = 44 right of and (3 + 1) * 22 = 88 below the middle, before the
        // corrections for the arrow's size and the player's offset and height.
        int step = (int)(HalfTile / scale);
        int x = ((dx - dy) * step) + (size.X >> 1) - (int)(Width * 0.5f / scale) - (int)(player.Offset.X / scale);
        int y = ((dx + dy) * step) + (size.Y >> 1) + (int)(Height / scale)
            - (int)((player.Offset.Y - player.Offset.Z + (player.Z >> 2)) / scale);
        X = view.X + Within(x + ViewFrame, 0, size.X - Width);
        Y = view.Y + Within(y + ViewFrame, 0, size.Y - Height);
    }
}
