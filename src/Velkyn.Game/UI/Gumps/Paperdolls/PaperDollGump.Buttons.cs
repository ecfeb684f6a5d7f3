/*
 * Builds the clickable parts of the paperdoll and answers their clicks. The constructor calls
 * AddButtons and AddIcons once LocalSerial is set, since IsOwn decides what is made: the player's
 * own window gets the full column, the minimising spot and the party scroll, another mobile's just
 * Status, the profile scroll and the virtue icon. Buttons report to OnButtonClick by id, while
 * icons carry their own action. ShowWarMode, called from Update, keeps the war button in step with
 * the mobile.
 */
namespace Velkyn.Game.UI.Gumps.Paperdolls;

// The column of buttons and the icons around the figure.
public sealed partial class PaperDollGump
{
    private const int ButtonPitch = 27;
    private const ushort PeaceArt = 2021;
    private const ushort WarArt = 2024;
    private const ushort ScrollArt = 2002;
    private const int ScrollPitch = 14;
    private const uint VirtueMenuId = 461;

    private static readonly (Buttons Id, ushort Normal, ushort Pressed, ushort Over)[] ActionButtons =
    [
        (Buttons.Help, 2031, 2032, 2033),
        (Buttons.Options, 2006, 2007, 2008),
        (Buttons.LogOut, 2009, 2010, 2011),
        (Buttons.Quests, 22453, 22455, 22454),
        (Buttons.Skills, 2015, 2016, 2017),
        (Buttons.Guild, 22450, 22452, 22451),
        (Buttons.PeaceWarToggle, PeaceArt, PeaceArt + 1, PeaceArt + 2),
        (Buttons.Status, 2027, 2028, 2029),
    ];

    private Button? _warModeBtn;

    /// <summary>The buttons, from the top.</summary>
    public enum Buttons
    {
        /// <summary>
        /// The values count from 0 and serve both as button ids and as rows of the column, so a
        /// change of order moves the buttons.
        /// </summary>
        Help,
        Options,
        LogOut,
        Quests,
        Skills,
        Guild,
        PeaceWarToggle,
        Status,
    }

    public override void OnButtonClick(int buttonID)
    {
        // With an item on the pointer, a click on a button is taken as releasing that item over
        // the paperdoll, which may drop or equip it, and the button does nothing.
        if (ItemHold.IsOnPointer)
        {
            OnMouseUp(0, 0, MouseButtonType.Left);
            return;
        }

        switch ((Buttons)buttonID)
        {
            case Buttons.Help:
                GameActions.RequestHelp();
                break;
            case Buttons.Options:
                OptionsGump.Open();
                break;
            case Buttons.LogOut:
                Client.GetScene<GameScene>()?.RequestQuitGame();
                break;
            case Buttons.Quests:
                GameActions.RequestQuestMenu();
                break;
            case Buttons.Skills:
                // The flag is raised before the request goes out, so it is in place when the
                // answer arrives.
                World.SkillsRequested = true;
                NetClient.Socket.Send(new PSkillsRequest(LocalSerial));
                break;
            case Buttons.Guild:
                GameActions.OpenGuildGump();
                break;
            case Buttons.PeaceWarToggle:
                GameActions.ChangeWarMode();
                break;
            // The guarded case has to come before the plain one: the player gets the status
            // window, another mobile a health bar.
            case Buttons.Status when IsOwn:
                ShowStatusWindow();
                break;
            case Buttons.Status:
                ShowHealthBar();
                break;
        }
    }

    private static void ShowPartyWindow()
    {
        if (UIManager.GetGump<PartyGump>() is { } open)
        {
            open.BringOnTop();
            return;
        }

        Point screen = UIManager.ScreenSize;
        // On a screen of 800 by 600 the window lands at 128, 60; 240 is half the party window's
        // height of 480.
        UIManager.Add(new PartyGump((screen.X / 2) - 272, (screen.Y / 2) - 240, World.Party.CanLoot));
    }

    private void ShowStatusWindow()
    {
        // The player's health bar gives way to the status window. Where there is no status window
        // yet, one is made 100 pixels left of the pointer and 25 above it.
        UIManager.GetGump<BaseHealthBarGump>(LocalSerial)?.Dispose();
        UIManager.Add(
            StatusGumpBase.GetStatusGump() ?? StatusGumpBase.AddStatusGump(Mouse.Position.X - 100, Mouse.Position.Y - 25));
    }

    private void ShowHealthBar()
    {
        if (UIManager.GetGump<BaseHealthBarGump>(LocalSerial) is null && World.Get(LocalSerial) is { } mobile)
        {
            // Puts the pointer at the middle of the bar's width, 5 pixels below its top edge.
            HealthBars.Open(mobile, Mouse.Position - new Point(HealthBars.Size.X / 2, 5));
        }
    }

    private void AddButtons()
    {
        foreach (var (id, normal, pressed, over) in ActionButtons.Where(row => IsOwn || row.Id == Buttons.Status))
        {
            var button = new Button((int)id, normal, pressed, over) { ButtonAction = ButtonAction.Activate };
            // The id sets the height, so the lone Status button on another mobile's paperdoll
            // keeps its row: 44 + 27 * 7 = 233.
            AddAt(button, 185, 44 + (ButtonPitch * (int)id));
            // Kept for ShowWarMode; it stays null on another mobile's paperdoll, which has no such
            // button.
            _warModeBtn = id == Buttons.PeaceWarToggle ? button : _warModeBtn;
        }

        if (IsOwn)
        {
            var minimizer = new HitBox(228, 260, 16, 16);
            // The |= can minimise but not restore: a release of another button leaves the state as
            // it was. Restoring is left to the double click on the base picture.
            minimizer.MouseUp += (_, e) => IsMinimized |= e.Button == MouseButtonType.Left;
            Add(minimizer);
        }
    }

    private void AddIcons()
    {
        int scrollX = 25;
        if (IsOwn && World.ClientFeatures.PaperdollBooks)
        {
            AddIcon(156, 200, 11060, GameActions.OpenAbilitiesBook, anyButton: true);
            if (Client.Version >= ClientVersion.CV_7000)
            {
                AddIcon(23, 200, 11048, GameActions.OpenRacialAbilitiesBook, anyButton: true);
                // Makes room for the second book: the profile scroll moves from 25 to 39 and the
                // party scroll from 39 to 53.
                scrollX += ScrollPitch;
            }
        }

        AddIcon(scrollX, 196, ScrollArt, () => GameActions.RequestProfile(LocalSerial));
        if (IsOwn)
        {
            AddIcon(scrollX + ScrollPitch, 196, ScrollArt, ShowPartyWindow);
        }

        // The reply goes out under the player's serial, or 0 without a player, and carries the
        // serial of the mobile shown.
        AddIcon(80, 4, 113, () => GameActions.ReplyGump(World.Player?.Serial ?? 0, VirtueMenuId, 1, [LocalSerial], []));
    }

    /// <summary>
    /// Adds a picture that acts on a left double click, or on one with any button, while <paramref name="acts"/> holds
    /// (always, where it is not given).
    /// </summary>
    /// <remarks>
    /// A double click it acts on is claimed: its second press would otherwise go on to raise the paperdoll over the
    /// window that the icon has just opened. One it does not act on goes on as a press, which may start a drag.
    /// </remarks>
    private GumpPic AddIcon(int x, int y, ushort art, Action action, bool anyButton = false, Func<bool>? acts = null)
    {
        var icon = new GumpPic(x, y, art);
        icon.MouseDoubleClick += (_, e) =>
        {
            if ((anyButton || e.Button == MouseButtonType.Left) && (acts?.Invoke() ?? true))
            {
                action();
                e.Result = true;
            }
        };
        Add(icon);
        return icon;
    }

    private void ShowWarMode()
    {
        // A mobile that is not found counts as being at peace. This runs on each update, so the
        // graphics are set just when the mode has changed; war mode gives 2024, 2025 and 2026.
        ushort art = Mobile is { InWarMode: true } ? WarArt : PeaceArt;
        if (_warModeBtn is { } button && button.ButtonGraphicNormal != art)
        {
            (button.ButtonGraphicNormal, button.ButtonGraphicPressed, button.ButtonGraphicOver) =
                (art, (ushort)(art + 1), (ushort)(art + 2));
        }
    }
}
