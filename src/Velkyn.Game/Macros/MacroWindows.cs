/*
 * Carries out the window actions of macros by mapping a sub-type to a gump or to a request to the
 * server. Open, Close and SetMinimized each switch over the sub-type, ask MacroChoices.SpellbookOf
 * whether it is a spellbook, and log a warning for the few windows that WarnIfUnsupported lists.
 * The status window and the player's health bar stand in for each other when minimized and
 * maximized. The remaining methods close groups of windows or toggle the buff bar.
 */
using Velkyn.Game.UI.Gumps.Conferences;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.UI.Gumps.Journal;

namespace Velkyn.Game.Macros;

/// <summary>The macro actions that open, close, fold and unfold windows.</summary>
internal static class MacroWindows
{
    private const int DefaultCorner = 100;

    public static void Open(MacroSubType window, PlayerMobile player)
    {
        switch (window)
        {
            case MacroSubType.Configuration:
                OptionsGump.Open();
                break;
            case MacroSubType.Paperdoll:
                GameActions.OpenPaperdoll(player.Serial);
                break;
            // With a status window already open the guard fails, and the value falls through to
            // the default, which does nothing for it. Chat while disabled and a missing backpack
            // end the same way.
            case MacroSubType.Status when StatusGumpBase.GetStatusGump() is null:
                UIManager.Add(StatusGumpBase.AddStatusGump(DefaultCorner, DefaultCorner));
                break;
            case MacroSubType.Journal:
                UIManager.GetGump<JournalGump>()?.SetInScreen();
                JournalGump.Open();
                break;
            case MacroSubType.Skills:
                // No window is opened here. The flag is set before the request is sent, so it is
                // already up when the answer comes.
                World.SkillsRequested = true;
                NetClient.Socket.Send(new PSkillsRequest(player.Serial));
                break;
            case MacroSubType.Chat when VykChatManager.ChatIsEnabled == CHAT_STATUS.ENABLED:
                UIManager.Show<VykChatGump>();
                break;
            case MacroSubType.Backpack when player.Backpack is { } backpack:
                GameActions.DoubleClick(backpack.Serial);
                break;
            case MacroSubType.Overview:
                // Only a map that is already open changes its size; the first call just shows it.
                UIManager.GetGump<MiniMapGump>()?.ToggleSize();
                UIManager.Show<MiniMapGump>();
                break;
            case MacroSubType.WorldMap:
                WorldMapGump.Open();
                break;
            case MacroSubType.Mail or MacroSubType.PartyManifest:
                OpenParty();
                break;
            case MacroSubType.Guild:
                GameActions.OpenGuildGump();
                break;
            case MacroSubType.QuestLog:
                GameActions.RequestQuestMenu();
                break;
            // Catches the spellbooks without naming them again. BardSpellbook has no type in
            // SpellbookOf, so it goes on to the default and is logged.
            case var _ when MacroChoices.SpellbookOf(window) is { } school:
                NetClient.Socket.Send(new POpenSpellBook((byte)school));
                break;
            default:
                WarnIfUnsupported(window);
                break;
        }
    }

    public static void Close(MacroSubType window, PlayerMobile player, Profile profile)
    {
        WarnIfUnsupported(window);
        // Status falls back to the player's health bar when no status window is open, and the
        // profile decides which of the two skill windows is looked for. Sub-types without an
        // entry, such as WorldMap or Backpack, give null and close nothing.
        Gump? open = window switch
        {
            MacroSubType.Configuration => UIManager.GetGump<OptionsGump>(),
            MacroSubType.Paperdoll => UIManager.GetGump<PaperDollGump>(),
            MacroSubType.Status => (Gump?)StatusGumpBase.GetStatusGump() ?? UIManager.GetGump<BaseHealthBarGump>(player.Serial),
            MacroSubType.Journal => UIManager.GetGump<JournalGump>(),
            MacroSubType.Skills =>
                profile.StandardSkillsGump ? UIManager.GetGump<StandardSkillsGump>() : UIManager.GetGump<SkillGumpAdvanced>(),
            MacroSubType.Overview => UIManager.GetGump<MiniMapGump>(),
            MacroSubType.PartyManifest => UIManager.GetGump<PartyGump>(),
            _ when MacroChoices.SpellbookOf(window) is not null => UIManager.GetGump<SpellbookGump>(),
            _ => null,
        };
        open?.Dispose();
    }

    /// <summary>
    /// Most windows fold in place, and one that is not open is skipped. Status instead swaps
    /// between two different windows, so each direction has its own method.
    /// </summary>
    public static void SetMinimized(MacroSubType window, bool minimized, PlayerMobile player, Profile profile)
    {
        switch (window)
        {
            case MacroSubType.Paperdoll:
                UIManager.GetGump<PaperDollGump>()?.IsMinimized = minimized;
                break;
            case MacroSubType.Status when minimized:
                MinimizeStatus(player);
                break;
            case MacroSubType.Status:
                MaximizeStatus(player);
                break;
            case MacroSubType.Journal:
                UIManager.GetGump<JournalGump>()?.IsMinimized = minimized;
                break;
            case MacroSubType.Skills when profile.StandardSkillsGump:
                UIManager.GetGump<StandardSkillsGump>()?.IsMinimized = minimized;
                break;
            case MacroSubType.Overview:
                // The map has no minimized state here: minimizing asks for the small size and
                // maximizing for the large one.
                UIManager.GetGump<MiniMapGump>()?.ToggleSize(large: !minimized);
                break;
            case var _ when MacroChoices.SpellbookOf(window) is not null:
                UIManager.GetGump<SpellbookGump>()?.IsMinimized = minimized;
                break;
            default:
                WarnIfUnsupported(window);
                break;
        }
    }

    public static void CloseAll() => CloseEach(window => window is not (TopBarGump or BuffGump or WorldViewportGump));

    /// <summary>
    /// Spares the player's own bar and the bars that belong to an anchor group.
    /// </summary>
    public static void CloseLooseHealthBars(PlayerMobile player) =>
        CloseEach(window => window is BaseHealthBarGump bar
            && bar.LocalSerial != player.Serial && UIManager.AnchorManager[bar] is null);

    public static void ToggleBuffBar()
    {
        if (UIManager.GetGump<BuffGump>() is { } bar)
        {
            bar.Dispose();
        }
        else
        {
            UIManager.Add(new BuffGump(DefaultCorner, DefaultCorner));
        }
    }

    /// <summary>
    /// ToList finishes the selection before the first Dispose. The walk then does not depend on
    /// UIManager.Gumps staying unchanged, and closing one health bar cannot alter the anchor test
    /// of another.
    /// </summary>
    private static void CloseEach(Func<Control, bool> isMeant) =>
        UIManager.Gumps.Where(isMeant).ToList().ForEach(window => window.Dispose());

    private static void OpenParty()
    {
        if (UIManager.GetGump<PartyGump>() is { } open)
        {
            open.BringOnTop();
        }
        else
        {
            // The offsets are taken from the middle of the screen: at 1280 by 720 the window is
            // placed at 368, 120.
            Point screen = UIManager.ScreenSize;
            UIManager.Add(new PartyGump((screen.X / 2) - 272, (screen.Y / 2) - 240, World.Party.CanLoot));
        }
    }

    private static void MinimizeStatus(PlayerMobile player)
    {
        if (StatusGumpBase.GetStatusGump() is { } status)
        {
            status.Dispose();
            // PlayerPlace is read after Dispose, so it must outlive the window. It puts the health
            // bar where the status window was.
            HealthBars.Open(player, status.PlayerPlace);
        }
        else
        {
            // Without a status window no new bar is created; an existing one only comes to the
            // front.
            UIManager.GetGump<BaseHealthBarGump>(player.Serial)?.BringOnTop();
        }
    }

    /// <summary>
    /// An open status window is only raised. Otherwise a new one takes the place of the player's
    /// health bar, and with neither open nothing happens.
    /// </summary>
    private static void MaximizeStatus(PlayerMobile player)
    {
        if (StatusGumpBase.GetStatusGump() is { } status)
        {
            status.BringOnTop();
        }
        else if (UIManager.GetGump<BaseHealthBarGump>(player.Serial) is { } bar)
        {
            StatusGumpBase.Open(bar.PlayerPlace);
        }
    }

    /// <summary>
    /// Only logs and stays silent for other values, so callers can pass whatever they did not
    /// handle. Mail gets here from Close and SetMinimized, as Open treats it as the party window.
    /// </summary>
    private static void WarnIfUnsupported(MacroSubType window)
    {
        if (window is MacroSubType.Mail or MacroSubType.PartyChat or MacroSubType.CombatBook
            or MacroSubType.RacialAbilitiesBook or MacroSubType.BardSpellbook)
        {
            Log.Warn($"Macro '{window}' not implemented");
        }
    }
}
