/*
 * Opens small windows at the shard's request and passes web links to the browser. Most of the
 * state is in the windows themselves, found again through UIManager or TipNoticeGump.Tips; the
 * link limit is kept here in two static fields, so it covers all links together.
 */
using Velkyn.Engine;
using Velkyn.Game.UI.Gumps.Hud;

namespace Velkyn.Game.Packets.Incoming.Windows;

/// <summary>The packets that open the hue picker, a text entry, tips, the quest arrow and web links.</summary>
internal static class DialogHandlers
{
    private const byte NoTip = 1;

    // A shard's links open a browser each: a flood of them opens one a second, and the rest are dropped.
    private const uint LinkInterval = 1000;
    /// <summary>
    /// The tick from which the next link may open; it moves on with each attempt.
    /// </summary>
    private static uint _nextLinkTime;
    /// <summary>
    /// Set at the first dropped link and not cleared, so a flood writes one warning.
    /// </summary>
    private static bool _isLinkDropReported;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x95, DyeData);
        table.Add(0xA5, OpenUrl);
        table.Add(0xA6, TipWindow);
        table.Add(0xAB, TextEntryDialog);
        table.Add(0xBA, DisplayQuestArrow);
    }

    private static void DyeData(Packet p)
    {
        uint serial = p.ReadUInt();
        p.Skip(sizeof(ushort));
        VykTexture32? art = GumpsLoader.Instance.GetTexture(ColorPickerGump.BackgroundArt);
        // Centres the picker: a screen 800 wide and art 200 wide give 400 - 100 = 300. Without the
        // art, its corner is at the centre.
        int x = (UIManager.ScreenSize.X >> 1) - ((art?.Width ?? 0) >> 1);
        int y = (UIManager.ScreenSize.Y >> 1) - ((art?.Height ?? 0) >> 1);
        UIManager.Add(new ColorPickerGump(serial, p.ReadUShort(), x, y, okClicked: null)
        {
            OpenedByShard = UIManager.OpensUnasked(serial),
        });
    }

    private static void TextEntryDialog(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        (uint serial, byte parent, byte button) = (p.ReadUInt(), p.ReadByte(), p.ReadByte());
        // The length is read first and bounds the text; the description below works the same way.
        string text = p.ReadASCII(p.ReadUShort());
        (bool canCancel, byte style, int maxLength) = (p.ReadBool(), p.ReadByte(), (int)p.ReadUInt());
        string description = p.ReadASCII(p.ReadUShort());
        UIManager.Add(new TextEntryDialogGump(serial, 143, 172, style, maxLength, text, description, button, parent)
        {
            CanCloseWithRightClick = canCancel,
        });
    }

    private static void TipWindow(Packet p)
    {
        (byte kind, uint number, string text) = (p.ReadByte(), p.ReadUInt(), p.ReadASCII(p.ReadUShort()));
        // Tips of this kind gather in one window, created at the first of them. Other kinds get a
        // window each, except NoTip, which shows nothing.
        if (kind == TipNoticeGump.TipType)
        {
            TipNoticeGump? tips = TipNoticeGump.Tips;
            if (tips == null)
            {
                UIManager.Add(tips = new TipNoticeGump(kind, text) { OpenedByShard = true });
            }

            tips.AddTip(number, text);
        }
        else if (kind != NoTip)
        {
            UIManager.Add(new TipNoticeGump(kind, text) { OpenedByShard = true });
        }
    }

    private static void DisplayQuestArrow(Packet p)
    {
        (bool isActive, ushort x, ushort y) = (p.ReadBool(), p.ReadUShort(), p.ReadUShort());
        // Older clients' packets have no serial, so their arrow is kept under 0 and there is one
        // at a time.
        uint serial = Client.Version >= ClientVersion.CV_7090 ? p.ReadUInt() : 0;
        QuestArrowGump? arrow = UIManager.GetGump<QuestArrowGump>(serial);
        if (!isActive)
        {
            arrow?.Dispose();
        }
        else if (arrow != null)
        {
            // An arrow already shown is moved, so repeated packets do not pile up windows.
            arrow.SetRelativePosition(x, y);
        }
        else
        {
            UIManager.Add(new QuestArrowGump(serial, x, y));
        }
    }

    private static void OpenUrl(Packet p)
    {
        string url = p.ReadASCII();
        // Relative addresses and schemes other than http and https are dropped before the time
        // check, so they don't use up the interval.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? link) || link.Scheme is not ("http" or "https"))
        {
            return;
        }

        // After a link at 5000 the next time is 6000: one at 5400 is dropped, one at 6000 opens.
        // The second test covers a clock that has gone back: at 100, 1100 is still below 6000, so
        // the link opens instead of waiting for the old time.
        if (Time.Ticks < _nextLinkTime && Time.Ticks + LinkInterval >= _nextLinkTime)
        {
            if (!_isLinkDropReported)
            {
                _isLinkDropReported = true;
                Log.Warn("The shard opens links faster than one a second: the others are not opened");
            }

            return;
        }

        // Set before opening, so a failed attempt counts too.
        _nextLinkTime = Time.Ticks + LinkInterval;
        if (!UrlOpener.Open(url))
        {
            Log.Warn($"Failed to open url: {url}");
        }
    }
}
