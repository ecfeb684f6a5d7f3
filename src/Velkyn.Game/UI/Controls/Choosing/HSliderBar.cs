/*
 * Draws a handle on an optional metal bar and turns drags, releases and wheel steps into a whole
 * number between two limits. Input goes through Value, which stores the number, passes the change
 * on to the paired sliders and then raises the event. Show is the one place that writes the
 * number, so that text and handle stay in step with it. Paired sliders are changed through Show
 * directly, which keeps them from raising events or moving their own partners in return.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>A horizontal slider for a whole number; paired sliders give way to each other and so keep their sum.</summary>
public class HSliderBar : Control
{
    private const int LeftEndArt = 213;
    private const int MiddleArt = 214;
    private const int RightEndArt = 215;
    private const int MetalHandleArt = 216;
    private const int BlueHandleArt = 2117;
    private const int NumberGap = 2;

    private readonly List<HSliderBar> _pairedSliders = [];
    private readonly bool _hasBar;
    private readonly bool _drawUp;
    private RenderedText? _text;
    private int _value;
    private int _sliderX;
    private bool _clicked;

    public HSliderBar(
        int x,
        int y,
        int w,
        int min,
        int max,
        int value,
        HSliderBarStyle style,
        bool hasText = false,
        byte font = 0,
        ushort color = 0,
        bool unicode = true,
        bool drawUp = false)
    {
        (_hasBar, _drawUp) = (style == HSliderBarStyle.MetalWidgetRecessedBar, drawUp);
        // Text and limits must be set before Show, which uses them; Show also sets the first value
        // without raising the event.
        _text = hasText ? RenderedText.Create(string.Empty, color, font, unicode) : null;
        (MinValue, MaxValue, BarWidth) = (min, max, w);
        Bounds = new Rectangle(x, y, w, Handle?.Height ?? 0);
        Show(InRange(value));
    }

    /// <summary>Raised without a sender, and not for a slider that gives way to another.</summary>
    public event EventHandler? ValueChanged;

    /// <summary>
    /// Changing a limit neither corrects the value nor moves the handle; both wait for a later
    /// change or drag.
    /// </summary>
    public int MinValue { get; set; }

    public int MaxValue { get; set; }

    public int BarWidth { get; set; }

    /// <summary>The value's place in the range, from 0 to 100.</summary>
    public float Percents { get; private set; }

    public int Value
    {
        get => _value;
        set
        {
            if (value != _value)
            {
                int old = _value;
                Show(InRange(value));
                // Passes on the change that was really made after limiting, not the one that was
                // asked for.
                MovePairedSliders(_value - old);
                ValueChanged?.Invoke(null, EventArgs.Empty);
            }
        }
    }

    private VykTexture32? Handle => GumpTexture(_hasBar ? MetalHandleArt : BlueHandleArt);

    /// <summary>
    /// The distance the handle's left edge can move; it may be zero or less on a narrow bar, so
    /// users of it guard against that.
    /// </summary>
    private int Travel => BarWidth - (Handle?.Width ?? 0);

    /// <summary>Makes another slider give way to this one; for a group, pair each with every other.</summary>
    public void AddParisSlider(HSliderBar s) => _pairedSliders.Add(s);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (_hasBar
            && GumpTexture(LeftEndArt) is { } left
            && GumpTexture(MiddleArt) is { } middle
            && GumpTexture(RightEndArt) is { } right)
        {
            batcher.Draw(left, x, y);
            batcher.DrawTiled(middle, x + left.Width, y, BarWidth - left.Width - right.Width, middle.Height);
            batcher.Draw(right, x + BarWidth - right.Width, y);
        }

        batcher.Draw(Handle, x + _sliderX, y);
        if (_drawUp)
        {
            _text?.Draw(batcher, x, y - _text.Height);
        }
        else
        {
            _text?.Draw(batcher, x + BarWidth + NumberGap, y + (Height >> 1) - (_text.Height >> 1));
        }

        return base.Draw(batcher, x, y);
    }

    /// <summary>
    /// Goes by BarWidth, so the area that can be hit follows a later change of it.
    /// </summary>
    public override bool Contains(int x, int y) => new Rectangle(0, 0, BarWidth, Height).Contains(x, y);

    /// <summary>
    /// Pressing another button during a drag leaves the flag set; only a left release clears it.
    /// </summary>
    protected override void OnMouseDown(int x, int y, MouseButtonType button) => _clicked |= button == MouseButtonType.Left;

    protected override void OnMouseOver(int x, int y)
    {
        if (_clicked)
        {
            FollowPointer(x);
        }
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            _clicked = false;
            FollowPointer(x);
        }
    }

    protected override void OnMouseWheel(MouseEventType delta) => Value += delta == MouseEventType.WheelScrollUp ? -1 : 1;

    protected override void OnDisposed()
    {
        _text?.Destroy();
        // Cleared so that a later Show or Draw skips the destroyed text.
        _text = null;
        base.OnDisposed();
    }

    /// <summary>
    /// Unlike Math.Clamp, this does not throw if MinValue exceeds MaxValue.
    /// </summary>
    private int InRange(int value) => value < MinValue ? MinValue : Math.Min(value, MaxValue);

    /// <summary>
    /// With a travel of 100 and a range of 0 to 50, x = 40 gives 20, and x = 150 gives 75, which is
    /// cut to 50.
    /// </summary>
    private void FollowPointer(int x)
    {
        // Brought into range here, or a pointer resting beyond the end would raise the event in every frame.
        Value = InRange(MinValue + (int)(x / (float)Math.Max(Travel, 1) * 100f * (MaxValue - MinValue) / 100f));
        // Value does nothing when the number is unchanged, so the handle is placed here too in
        // case the width or limits have changed.
        PlaceHandle();
    }

    private void Show(int value)
    {
        _value = value;
        _text?.Text = value.ToString(CultureInfo.InvariantCulture);
        PlaceHandle();
    }

    private void PlaceHandle()
    {
        // An empty range would divide by zero, so it counts as 0 percent.
        Percents = MaxValue > MinValue ? (_value - MinValue) / (float)(MaxValue - MinValue) * 100f : 0;
        _sliderX = Math.Max(0, (int)(Percents * Travel / 100f));
    }

    /// <summary>Takes a change from the others in turn, a unit at a time, as far as their limits allow.</summary>
    private void MovePairedSliders(int delta)
    {
        int count = _pairedSliders.Count;
        int left = Math.Abs(delta);
        // Stops once the change is used up or a full round of partners has refused; without
        // partners the loop never starts, so the modulo is not reached. Starting at the value
        // varies who gives way first. If this slider goes from 40 to 43 with two partners at 30,
        // turns 43, 44 and 45 pick partners 1, 0 and 1, leaving 29 and 28: the sum stays 100.
        for (int turn = Math.Abs(_value), refusals = 0; left > 0 && refusals < count; turn++)
        {
            HSliderBar other = _pairedSliders[turn % count];
            if (delta > 0 ? other._value > other.MinValue : other._value < other.MaxValue)
            {
                other.Show(other.InRange(other._value - Math.Sign(delta)));
                (left, refusals) = (left - 1, 0);
            }
            else
            {
                refusals++;
            }
        }
    }
}
