/*
 * Builds a context menu from the shard's entries, each a label with a hit box that reports the
 * choice and closes the menu. AddEntries stacks them and returns the size that the constructor
 * needs for the background, which is added first so that it lies underneath.
 */
namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>The shard's context menu for an object.</summary>
public sealed class PopupMenuGump : Gump
{
    private const ushort BackgroundArt = 2620;
    private const ushort ArrowArt = 5606;
    private const ushort ArrowLitArt = 5602;
    private const ushort ArrowFlag = 0x02;
    private const int Margin = 10;
    private const int ArrowIndent = 20;
    private const int ArrowHeight = 20;

    private readonly uint _owner;

    public PopupMenuGump(PopupMenuData data)
        : base(0, 0)
    {
        _owner = data.Serial;
        var background = new ResizePic(BackgroundArt) { Alpha = 0.25f };
        Add(background);

        Point size = AddEntries(data.Items);
        // No width means that no entry gave the background any room, as with an empty list, so the
        // menu closes at once.
        if (size.X == 0)
        {
            Dispose();
            return;
        }

        (background.Width, background.Height) = (size.X + (2 * Margin), size.Y + (2 * Margin));
        foreach (HitBox entry in FindControls<HitBox>())
        {
            // Each box was made as wide as its own label; widening them all lets a click anywhere
            // along the row count.
            entry.Width = size.X;
        }

        // A menu may be shown just before the pointer is routed: it must be found there before its first update.
        FitToChildren();
    }

    private static Label CreateLabel(PopupMenuItem item)
    {
        if (item.ReplacedHue != 0)
        {
            // This is a setting of the shared font loader, so it must be on before the label is
            // created and off again afterwards, or later texts would be affected too.
            FontsLoader.Instance.SetUseHTML(true, HtmlColor(item.ReplacedHue));
        }

        var label = new Label(ClilocLoader.Instance.GetString(item.Cliloc), isunicode: true, item.Hue, font: 1);
        FontsLoader.Instance.SetUseHTML(false);
        return label;
    }

    private static uint HtmlColor(ushort color16)
    {
        (byte first, byte second, byte third, byte alpha) = HuesHelper.GetBGRA(HuesHelper.Color16To32(color16));
        // An alpha of 0 is replaced by 255, which keeps the text opaque.
        return HuesHelper.RgbaToArgb(new Color(first, second, third, alpha == 0 ? byte.MaxValue : alpha).PackedValue);
    }

    /// <summary>Returns the room that the background must give; what follows the first arrow hangs out below it.</summary>
    private Point AddEntries(PopupMenuItem[] items)
    {
        // With three labels 18 high and 80, 120 and 100 wide, the second flagged, size goes from
        // (80, 18) to (80, 38) and stays there, while y runs on through 10, 28 and 46.
        Point size = Point.Zero;
        bool hasArrow = false;
        int y = Margin;
        foreach (PopupMenuItem item in items)
        {
            Label label = AddEntry(item, y);
            if (!hasArrow && (item.Flags & ArrowFlag) != 0)
            {
                AddAt(new Button(0, ArrowArt, ArrowLitArt, ArrowLitArt), ArrowIndent, y);
                size.Y += ArrowHeight;
                hasArrow = true;
            }
            else if (!hasArrow)
            {
                size = new Point(Math.Max(size.X, label.Width), size.Y + label.Height);
            }

            y += label.Height;
        }

        return size;
    }

    private Label AddEntry(PopupMenuItem item, int y)
    {
        Label label = CreateLabel(item);
        var box = new HitBox(Margin, y, label.Width, label.Height);
        box.MouseUp += (_, e) =>
        {
            if (e.Button == MouseButtonType.Left)
            {
                GameActions.ResponsePopupMenu(_owner, item.Index);
                Dispose();
            }
        };
        Add(box);
        return AddAt(label, Margin, y);
    }
}
