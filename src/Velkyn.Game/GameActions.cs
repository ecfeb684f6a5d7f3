/*
 * Turns the player's wishes into packets, which leave through Send, and does the local bookkeeping
 * that goes with them. Most methods only build a request and do not wait for its outcome.
 * DoubleClick is the hub: OpenPaperdoll and OpenCorpse go through it, and in war mode it leads on
 * to Attack. Where a request should bring up a window, the serial is also noted with UIManager.
 */
namespace Velkyn.Game;

/// <summary>What the player can do, whether asked for by the pointer, a window, a macro or a plug-in.</summary>
public static partial class GameActions
{
    /// <summary>
    /// Added to a serial to ask for the paperdoll rather than plain use: 0x00001234 goes out as
    /// 0x80001234.
    /// </summary>
    private const uint PaperdollBit = 0x8000_0000;
    private const int TradeCancel = 1;
    private const int TradeAccept = 2;

    /// <summary>
    /// 0 while there is no player; the requests built on it are sent all the same.
    /// </summary>
    private static uint PlayerSerial => World.Player?.Serial ?? 0;

    /// <summary>Forgets what a second start must not find; logging out keeps all of it.</summary>
    public static void Reset()
    {
        LastSpellIndex = LastSkillIndex = 1;
        ItemHold.Clear();
        TargetManager.Forget();
        World.Journal.Dispose();
    }

    public static void OpenPaperdoll(uint serial) => DoubleClick(serial | PaperdollBit);

    /// <summary>Uses an object; in war mode another mobile is attacked instead.</summary>
    public static void DoubleClick(uint serial)
    {
        // The player's own serial is left out, so a double click on oneself remains an ordinary
        // use even in war mode.
        if (SerialHelper.IsMobile(serial) && World.Player is { InWarMode: true } player && serial != player.Serial)
        {
            RequestMobileStatus(serial);
            Attack(serial);
        }
        else
        {
            Send(new PDoubleClickRequest(serial));
            // The paperdoll bit comes off again, so the window is noted under the object's plain
            // serial.
            UIManager.NoteAskedToOpen(serial & ~PaperdollBit);
        }

        // Anything but an item resets the last object to 0, so using a mobile forgets the item
        // used before it.
        World.LastObject = SerialHelper.IsItem(serial) ? serial : 0;
        if (World.LastObject != 0)
        {
            World.Party.CancelHeal();
        }
    }

    /// <summary>Queues a double click; false when the queue had no room for it.</summary>
    public static bool DoubleClickQueued(uint serial) => Client.GetScene<GameScene>()?.DoubleClickDelayed(serial) != false;

    public static bool OpenCorpse(uint serial)
    {
        // False means that nothing was sent: the serial is no item, or the item is unknown,
        // destroyed or not a corpse. True only means that the corpse was asked for.
        if (!SerialHelper.IsItem(serial) || World.Items.Get(serial) is not { IsDestroyed: false, IsCorpse: true })
        {
            return false;
        }

        // Recorded before the request goes out, so the corpse is already known as opened by hand
        // when the answer arrives.
        World.Player?.ManualOpenedCorpses.Add(serial);
        DoubleClick(serial);
        return true;
    }

    public static void SingleClick(uint serial)
    {
        Send(new PClickRequest(serial));
        // An object unknown to the world still gets its request but has nothing to mark.
        World.Get(serial)?.IsClicked = true;
    }

    /// <summary>Asks for the name of every other mobile and of every corpse.</summary>
    public static void AllNames()
    {
        // One packet goes out for each name. Unlike SingleClick, this does not set IsClicked.
        foreach (Mobile mobile in World.Mobiles)
        {
            if (mobile != World.Player)
            {
                Send(new PClickRequest(mobile.Serial));
            }
        }

        foreach (Item item in World.Items)
        {
            if (item.IsCorpse)
            {
                Send(new PClickRequest(item.Serial));
            }
        }
    }

    public static void OpenPopupMenu(uint serial, bool shift = false)
    {
        // Shift is demanded only by a profile that asks for it; without a profile the menu is
        // requested at once. The shift argument stands in for the key.
        if (shift || Keyboard.Shift || ProfileManager.Current is not { HoldShiftForContext: true })
        {
            Send(new PRequestPopupMenu(serial));
        }
    }

    public static void ResponsePopupMenu(uint serial, ushort index) => Send(new PPopupMenuSelection(serial, index));

    /// <summary>
    /// Left out, switches and entries are empty, which suits a reply that consists of a button
    /// alone.
    /// </summary>
    public static void ReplyGump(
        uint local, uint server, int button,
        ReadOnlySpan<uint> switches = default, ReadOnlySpan<(ushort Id, string Text)> entries = default) =>
        Send(new PGumpResponse(local, server, (uint)button, switches, entries));

    public static void RequestMobileStatus(uint serial) => Send(new PStatusRequest(serial));

    public static void RequestHelp() => Send(new PHelpRequest());

    public static void RequestQuestMenu() => Send(new PQuestMenuRequest(PlayerSerial));

    public static void OpenGuildGump() => Send(new PGuildMenuRequest(PlayerSerial));

    public static void RequestProfile(uint serial)
    {
        Send(new PProfileRequest(serial));
        UIManager.NoteAskedToOpen(serial);
    }

    public static void ChangeSkillLockStatus(ushort skillindex, byte lockstate) =>
        Send(new PSkillsStatusChangeRequest(skillindex, (Tables.Lock)lockstate));

    public static void ChangeStatLock(byte stat, Tables.Lock state) => Send(new PChangeStatLockStateRequest(stat, state));

    public static void Rename(uint serial, string name) => Send(new PRenameRequest(serial, name));

    /// <summary>
    /// Giving and withdrawing consent share one action code; the flag tells them apart.
    /// </summary>
    public static void AcceptTrade(uint serial, bool accepted) => Send(new PTradeResponse(serial, TradeAccept, accepted));

    public static void CancelTrade(uint serial) => Send(new PTradeResponse(serial, TradeCancel, false));

    public static void OpenDoor() => Send(new POpenDoor());

    public static void EmoteAction(string action) => Send(new PEmoteAction(action));

    public static void QuestArrow(bool rightClick) => Send(new PClickQuestArrow(rightClick));

    public static void RequestPartyAccept(uint serial)
    {
        Send(new PPartyAccept(serial));
        PartyInviteGump.CloseAll();
    }

    /// <summary>
    /// Leaving is a request to remove the player's own serial from the party.
    /// </summary>
    public static void RequestPartyQuit() => Send(new PPartyRemoveRequest(PlayerSerial));

    public static void RequestPartyInviteByTarget() => Send(new PPartyInviteRequest());

    /// <summary>
    /// The single way out to the socket for these actions, and so the place to change how they are
    /// sent.
    /// </summary>
    private static void Send(PacketWriter packet) => NetClient.Socket.Send(packet);
}
