/*
 * Shows one buff's icon with its remaining time in a label and a tooltip. Update does the work on
 * each pass: it asks the parent BuffGump to remove an expired buff, renews the texts once a
 * second, and in the last ten seconds has Blink change the transparency. Setting Icon resets all
 * of that state, which lets BuffGump reuse an entry when its buff is renewed. A buff without an
 * end keeps its plain icon and tooltip.
 */
namespace Velkyn.Game.UI.Gumps.Status;

/// <summary>One icon of the buff bar: it counts down, blinks towards the end and then takes itself off the bar.</summary>
public sealed class BuffControlEntry : GumpPic
{
    private const int BlinkingTime = 10000;
    private const int TimePerBlinkStep = 600;
    private const int Faintest = 60;
    private const int TextInterval = 1000;

    private readonly RenderedText? _label;
    private int _opacity;
    private bool _isFading;
    private long _updateTooltipTime;

    public BuffControlEntry(BuffIcon icon)
        : base(0, 0, icon.Graphic)
    {
        WantUpdateSize = false;
        // The picture may be disposed already by its base constructor; then there is no label, and
        // every use of it has to allow for null.
        if (!IsDisposed)
        {
            _label = RenderedText.Create(
                "", font: 2, style: FontStyle.Fixed | FontStyle.BlackBorder, align: TEXT_ALIGN_TYPE.TS_CENTER, maxWidth: Width);
        }

        Icon = icon;
    }

    /// <summary>Setting it starts the countdown anew.</summary>
    public BuffIcon Icon
    {
        get;
        set
        {
            field = value;
            (_opacity, _isFading, _updateTooltipTime, Alpha) = (byte.MaxValue, true, 0, 0);
            _label?.Text = "";
            SetTooltip(value.Text);
        }
    }

    public string TimeLeft => _label?.Text ?? "";

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (IsDisposed || Icon.EndsAt is not { } end)
        {
            return;
        }

        long remaining = end - Time.Ticks;
        // RemoveBuff disposes this entry, so nothing may be done with it afterwards.
        if (remaining <= 0)
        {
            (Parent as BuffGump)?.RemoveBuff(Icon.Type);
            return;
        }

        // Icon sets this time to 0, so a new buff gets its texts on the next update instead of a
        // second later.
        if (Time.Ticks >= _updateTooltipTime)
        {
            _updateTooltipTime = Time.Ticks + TextInterval;
            ShowTime(TimeSpan.FromMilliseconds(remaining));
        }

        if (remaining < BlinkingTime)
        {
            // The step grows as time runs out, so the blinking quickens: 0 with 9500 ms left, 10
            // with 4000 and 16 at the very end.
            Blink((int)(BlinkingTime - remaining) / TimePerBlinkStep);
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        bool isDrawn = base.Draw(batcher, x, y);
        if (isDrawn && ProfileManager.Current is { BuffBarTime: true })
        {
            // Takes the icon's Alpha, so that the time blinks along with it.
            _label?.Draw(batcher, x - 3, y + (Height / 2) - 3, Alpha);
        }

        return isDrawn;
    }

    protected override void OnDisposed() => _label?.Destroy();

    private void ShowTime(TimeSpan left)
    {
        SetTooltip($"{Icon.Text}\nTime left: {left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
        _label?.Text = left.Hours > 0
            ? $"+{left.Hours}hr"
            : left.Minutes == 0 ? $"{left.Seconds}" : $"{left.Minutes}:{left.Seconds}";
    }

    private void Blink(int step)
    {
        // Swings between 60 and 255 and turns round only at the ends; in between, the direction is
        // kept.
        _opacity = Math.Clamp(_opacity + (_isFading ? -step : step), Faintest, byte.MaxValue);
        _isFading = _opacity == byte.MaxValue || (_isFading && _opacity > Faintest);
        // Alpha counts transparency: opacity 255 gives 0, and 60 gives about 0.76.
        Alpha = 1 - (_opacity / (float)byte.MaxValue);
    }
}
