namespace Velkyn.Game.UI.Gumps.Status;

/// <summary>The window with the player's statistics, and the one place that chooses among its layouts.</summary>
public abstract partial class StatusGumpBase : Gump
{
    protected const int BuffButton = 0;

    private const int RefreshInterval = 250;
    private const int LongestClickTravel = 4;
    private const int CornerSlack = 16;
    private const int LockStates = 3;

    private readonly List<GumpPic> _lockers = [];
    private long _refreshTime;

    protected StatusGumpBase(ushort backgroundArt)
        : base(0, 0)
    {
        UIManager.GetGump<HealthBarGump>(World.Player?.Serial ?? 0)?.Dispose();
        CanMove = true;
        AddAt(new GumpPic(0, 0, backgroundArt), 0, 0);
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_STATUSGUMP;

    protected static bool HasBuffButton => Client.Version >= ClientVersion.CV_5020;

    /// <summary>The top left of the area in which a click swaps the window for the health bar.</summary>
    protected Point SwapCorner { get; set; }

    private static bool UsesOldLayout => ProfileManager.Current is { UseOldStatusGump: true };

    /// <summary>The open window of the layout in use, brought back on the screen.</summary>
    public static StatusGumpBase? GetStatusGump()
    {
        StatusGumpBase? open = QRVEnviroment.IsFarreach ? UIManager.GetGump<StatusGumpFarreach>()
            : UsesOldLayout ? UIManager.GetGump<StatusGumpOld>()
            : UIManager.GetGump<StatusGumpModern>();
        open?.SetInScreen();
        return open;
    }

    /// <summary>Makes a window of the layout in use, which the caller then adds.</summary>
    public static StatusGumpBase AddStatusGump(int x, int y)
    {
        StatusGumpBase window = QRVEnviroment.IsFarreach
            ? new StatusGumpFarreach()
            : UsesOldLayout ? new StatusGumpOld() : new StatusGumpModern();
        window.Location = new Point(x, y);
        return window;
    }

    /// <summary>Opens a window of the layout in use at the player's place for it, shown for the screen.</summary>
    public static void Open(Point player) => UIManager.OpenAt(AddStatusGump(player.X, player.Y), player);

    public static ushort GetStatLockGraphic(Lock lockStatus) => lockStatus switch
    {
        Lock.Up => 2436,
        Lock.Down => 2438,
        Lock.Locked => 2092,
        _ => 0xFFFF,
    };

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID != BuffButton)
        {
            return;
        }

        if (UIManager.GetGump<BuffGump>() is { } open)
        {
            open.SetInScreen();
            open.BringOnTop();
        }
        else
        {
            UIManager.Add(new BuffGump(100, 100));
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (!IsDisposed && totalMS > _refreshTime && World.Player is { } player)
        {
            _refreshTime = (long)totalMS + RefreshInterval;
            Refresh(player);
        }

        base.Update(totalMS, frameMS);
    }

    protected virtual bool IsSwapClick(int x, int y)
    {
        Point travel = Mouse.LDroppedOffset;
        return x >= SwapCorner.X && x <= Width + CornerSlack && y >= SwapCorner.Y && y <= Height + CornerSlack
            && Math.Max(Math.Abs(travel.X), Math.Abs(travel.Y)) <= LongestClickTravel;
    }

    protected override void UpdateContents()
    {
        for (int stat = 0; stat < _lockers.Count && World.Player is { } player; stat++)
        {
            // There is no art for an unknown lock, and a picture without art would be gone for good.
            Lock state = LockOf(player, stat);
            _lockers[stat].Alpha = Enum.IsDefined(state) ? 0 : 1;
            _lockers[stat].Graphic = GetStatLockGraphic(Enum.IsDefined(state) ? state : Lock.Locked);
        }
    }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        if (World.Player is { } player)
        {
            TargetManager.AnswerWithClick(player.Serial);
        }
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left && World.Player is { } player && !TargetManager.AnswerWithClick(player.Serial)
            && IsSwapClick(x, y))
        {
            HealthBars.Open(player, PlayerPlace);
            Dispose();
        }
    }

    /// <summary>Adds the lock icons of strength, dexterity and intelligence.</summary>
    protected void AddLocks(int x, ReadOnlySpan<int> rows)
    {
        foreach (int y in rows)
        {
            int stat = _lockers.Count;
            GumpPic icon = AddAt(new GumpPic(x, y, GetStatLockGraphic(Lock.Up)), x, y);
            icon.MouseUp += (_, _) => CycleLock(stat);
            _lockers.Add(icon);
        }

        UpdateContents();
    }

    private static Lock LockOf(PlayerMobile player, int stat) =>
        stat switch { 0 => player.StrLock, 1 => player.DexLock, _ => player.IntLock };

    private void CycleLock(int stat)
    {
        if (World.Player is not { } player)
        {
            return;
        }

        var next = (Lock)(((int)LockOf(player, stat) + 1) % LockStates);
        (player.StrLock, player.DexLock, player.IntLock) =
            (stat == 0 ? next : player.StrLock, stat == 1 ? next : player.DexLock, stat == 2 ? next : player.IntLock);
        GameActions.ChangeStatLock((byte)stat, next);
        UpdateContents();
    }
}
