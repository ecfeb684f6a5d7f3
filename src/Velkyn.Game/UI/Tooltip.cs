namespace Velkyn.Game.UI;

/// <summary>The box near the pointer that shows an object's properties or a control's hint, after a delay.</summary>
public sealed class Tooltip
{
    private const int DefaultDelay = 250;
    private const int DefaultOpacity = 70;
    private const int WidestAutomatic = 600;
    private const int Padding = 8;
    private const int BoxLeft = 4;
    private const int BoxTop = 2;
    private const byte TextCell = 5;
    private const string ItemNameTag = "<basefont color=\"yellow\">";
    private const string WhiteTag = "<basefont color=\"#FFFFFFFF\">";

    private uint _revision;
    private uint _showFrom;
    private int _maxWidth;
    private string? _html;
    private RenderedText? _rendered;
    private Look _renderedLook;

    /// <summary>Without colour tags; null when there is nothing to show.</summary>
    public string? Text { get; set; }

    public bool IsEmpty => Text == null;

    /// <summary>The object shown; 0 for a plain text.</summary>
    public uint Serial { get; private set; }

    /// <summary>Naming the same object again does not restart the delay.</summary>
    public void SetGameObject(uint serial)
    {
        if (Serial == 0 || Serial != serial)
        {
            Clear();
            Serial = serial;
            ReadProperties();
            RestartDelay();
        }
    }

    public void SetText(string? text, int maxWidth = 0)
    {
        if (ProfileManager.Current?.UseTooltip != false)
        {
            Serial = 0;
            _maxWidth = maxWidth;
            _html = Text = text;
            RestartDelay();
        }
    }

    /// <summary>Changes a plain text without restarting the delay.</summary>
    public void ReplaceText(string text) => _html = Text = text;

    public void Clear()
    {
        Serial = _revision = 0;
        _maxWidth = 0;
        _html = Text = null;
    }

    /// <summary>
    /// Draws with the top-left corner near (x, y), but inside the screen; false while there is nothing to show.
    /// </summary>
    public bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (SerialHelper.IsValid(Serial) && World.OPL.TryGetRevision(Serial, out uint revision) && revision != _revision)
        {
            _revision = revision;
            ReadProperties();
        }

        if (string.IsNullOrEmpty(Text) || Time.Ticks < _showFrom)
        {
            return false;
        }

        Profile? profile = ProfileManager.Current;
        RenderedText text = Render(
            new Look(Text, _html, profile?.TooltipFont ?? 1, profile?.TooltipTextHue ?? FontsLoader.NoHue, _maxWidth));
        if (text.Texture is not { } texture)
        {
            return false;
        }

        float zoom = (profile?.TooltipDisplayZoom ?? 100) / 100f;
        Vector3 backdrop = HueVector.Plain(1 - ((profile?.TooltipBackgroundOpacity ?? DefaultOpacity) / 100f));
        int width = (int)(zoom * (text.Width + Padding));
        int height = (int)(zoom * (text.Height + Padding));
        // The box reaches a little left of and above the place, and its outline one pixel past its size; it is the whole box
        // that must stay on the screen.
        (x, y) = UIManager.OnScreen(new Point(x - BoxLeft, y - BoxTop), width + 1, height + 1);
        y = ClearOfShellButton(x, y, width + 1, height + 1);

        batcher.Fill(Color.Black, x, y, width, height, backdrop);
        batcher.Outline(Color.Gray, x, y, width, height, backdrop);
        return batcher.DrawStretched(
            texture, x + BoxLeft + 3, y + BoxTop + 3, (int)(zoom * text.Width), (int)(zoom * text.Height));
    }

    /// <summary>The shell's button is drawn over everything, so a box it would cover goes above it instead.</summary>
    private static int ClearOfShellButton(int x, int y, int width, int height)
    {
        Rectangle button = UIManager.ShellButton;
        bool covered = !button.IsEmpty && new Rectangle(x, y, width, height).Intersects(button);
        return covered && button.Y - height >= 0 ? button.Y - height : y;
    }

    private static int AutomaticWidth(Look look)
    {
        FontsLoader fonts = FontsLoader.Instance;
        fonts.SetUseHTML(true);
        fonts.RecalculateWidthByInfo = true;
        int width = Math.Min(fonts.GetWidthUnicode(look.Font, look.Text), WidestAutomatic);
        width = fonts.GetWidthExUnicode(look.Font, look.Text, width, TEXT_ALIGN_TYPE.TS_CENTER, FontStyle.BlackBorder);
        fonts.RecalculateWidthByInfo = false;
        fonts.SetUseHTML(false);
        return Math.Min(width, WidestAutomatic);
    }

    private void RestartDelay() =>
        _showFrom = Time.Ticks + (uint)Math.Max(0, ProfileManager.Current?.TooltipDelayBeforeDisplay ?? DefaultDelay);

    private void ReadProperties()
    {
        _html = Text = null;
        if (SerialHelper.IsValid(Serial) && World.OPL.TryGetNameAndData(Serial, out string? name, out string? data)
            && name.Length + data.Length > 0)
        {
            string lines = data.Length > 0 ? "\n" + data : string.Empty;
            Text = name + lines;
            _html = Colored(name) + lines;
        }
    }

    private string Colored(string name)
    {
        string? tag = !SerialHelper.IsMobile(Serial) ? ItemNameTag
            : World.Mobiles.Get(Serial) is { } mobile ? Notoriety.GetHTMLHue(mobile.NotorietyFlag)
            : null;
        return tag == null || name.Length == 0 ? name : tag + name + WhiteTag;
    }

    private RenderedText Render(Look look)
    {
        if (_rendered == null || look != _renderedLook)
        {
            _rendered?.Destroy();
            _renderedLook = look;
            _rendered = RenderedText.Create(
                look.Html,
                look.Hue,
                look.Font,
                style: FontStyle.BlackBorder,
                align: TEXT_ALIGN_TYPE.TS_CENTER,
                maxWidth: look.MaxWidth != 0 ? look.MaxWidth : AutomaticWidth(look),
                cell: TextCell,
                isHTML: true,
                recalculateWidthByInfo: true);
        }

        return _rendered;
    }

    /// <summary>All that the layout depends on, so that it is redone only on a change.</summary>
    private readonly record struct Look(string Text, string? Html, byte Font, ushort Hue, int MaxWidth);
}
