/*
 * Draws a vertical scroll bar and turns mouse input on its arrows, track and slider into changes
 * of the inherited Value. A press records which part is held; Update then repeats the step of a
 * held arrow, and pointer movement drags a held slider. The release clears the held part. Layout,
 * hit testing and dragging all measure from the same art heights, which count as zero where art is
 * missing.
 */
namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>The scroll bar with two arrow buttons, a track and a slider.</summary>
public class ScrollBar : ScrollBarBase
{
    /// <summary>The room that a bar takes at the right edge of what it scrolls.</summary>
    public const int Gutter = 14;

    private const int UpArt = 251;
    private const int UpPressedArt = 250;
    private const int DownArt = 253;
    private const int DownPressedArt = 252;
    private const int SliderArt = 254;
    private const int TrackBottomArt = 255;
    private const int TrackMiddleArt = 256;
    private const int TrackTopArt = 257;

    private const int RepeatDelay = 2;
    private const int FirstStep = 2;
    private const int RepeatsPerSpeedUp = 8;

    private readonly int _upHeight = HeightOf(UpArt);
    private readonly int _downHeight = HeightOf(DownArt);
    private readonly int _sliderHeight = HeightOf(SliderArt);
    private Part _held;
    private int _lastPointerY;
    private int _repeats;
    /// <summary>
    /// The tick after which a held arrow steps again; a press sets it to 0 so that the first step
    /// does not wait.
    /// </summary>
    private long _nextRepeat;

    public ScrollBar(int x, int y, int height) => Bounds = new Rectangle(x, y, GumpTexture(TrackTopArt)?.Width ?? Gutter, height);

    private enum Part
    {
        None,
        UpButton,
        DownButton,
        Slider,
        Track,
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (_nextRepeat < Time.Ticks)
        {
            StepByHeldArrow();
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (Height <= 0 || !IsVisible)
        {
            return false;
        }

        bool hasRoom = DrawTrack(batcher, x, y + _upHeight, Height - _upHeight - _downHeight);
        batcher.Draw(GumpTexture(_held == Part.UpButton ? UpPressedArt : UpArt), x, y);
        batcher.Draw(GumpTexture(_held == Part.DownButton ? DownPressedArt : DownArt), x, y + Height - _downHeight);
        // The slider is left out when the track is too short or there is nothing to scroll.
        if (hasRoom && MinValue < MaxValue && GumpTexture(SliderArt) is { } slider)
        {
            batcher.Draw(slider, x + ((Width - slider.Width) / 2), y + _upHeight + GetSliderYPosition());
        }

        return base.Draw(batcher, x, y);
    }

    /// <summary>
    /// Both edges count, so a pointer at exactly y = Height is inside and PartAt takes it for the
    /// down arrow.
    /// </summary>
    public override bool Contains(int x, int y) => x >= 0 && x <= Width && y >= 0 && y <= Height;

    /// <summary>
    /// How far the slider's top can travel: a bar of 200 with arrows of 20 and a slider of 30
    /// leaves 130.
    /// </summary>
    protected override int GetScrollableArea() => Height - _upHeight - _downHeight - _sliderHeight;

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            (_held, _lastPointerY, _repeats, _nextRepeat) = (PartAt(y), y, 0, 0);
            // A press on the track jumps once; the held part remains Track, so moving on does not
            // drag the slider.
            if (_held == Part.Track)
            {
                CenterSliderOn(y);
            }
        }
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            // A tap on a touchpad is over before the next update.
            if (_repeats == 0)
            {
                StepByHeldArrow();
            }

            _held = Part.None;
        }
    }

    protected override void OnMouseOver(int x, int y)
    {
        // The slider centres on the pointer only once the pointer has moved, so merely pressing it
        // does not make it jump.
        if (_held == Part.Slider && y != _lastPointerY)
        {
            _lastPointerY = y;
            CenterSliderOn(y);
        }
    }

    private static int HeightOf(int art) => GumpTexture(art)?.Height ?? 0;

    private void StepByHeldArrow()
    {
        if (_held is Part.UpButton or Part.DownButton)
        {
            _nextRepeat = Time.Ticks + RepeatDelay;
            // The step grows while the arrow is held: 2 for repeats 1 to 7, 3 from the 8th and 4
            // from the 16th.
            int step = FirstStep + (++_repeats / RepeatsPerSpeedUp);
            Value += _held == Part.UpButton ? -step : step;
        }
    }

    /// <summary>
    /// Converts to a slider top measured from the end of the up arrow. With an arrow of 20 and a
    /// slider of 30, y 100 gives 100 - 20 - 15 = 65.
    /// </summary>
    private void CenterSliderOn(int y) => MoveSliderTo(y - _upHeight - (_sliderHeight / 2));

    private Part PartAt(int y)
    {
        int sliderTop = _upHeight + GetSliderYPosition();
        // The arrows are tested before the slider, so they win where a short bar makes the parts
        // overlap. With height 200, arrows of 20, a slider of 30 and its position at 50, the
        // slider covers 70 to 99 and the down arrow starts at 180.
        return y >= Height - _downHeight ? Part.DownButton
            : y < _upHeight ? Part.UpButton
            : y >= sliderTop && y < sliderTop + _sliderHeight ? Part.Slider
            : Part.Track;
    }

    /// <summary>False when the track is too short for its end pieces.</summary>
    private bool DrawTrack(VelkynBatcher2D batcher, int x, int y, int height)
    {
        (int top, int bottom) = (HeightOf(TrackTopArt), HeightOf(TrackBottomArt));
        if (height <= top + bottom)
        {
            // The middle art fills the whole stretch, and the result tells Draw to leave out the
            // slider.
            batcher.DrawTiled(GumpTexture(TrackMiddleArt), x, y, Width, height);
            return false;
        }

        batcher.Draw(GumpTexture(TrackTopArt), x, y);
        // Fills only what the end pieces leave: for a height of 160 with ends of 10 and 12, that
        // is 138 pixels from y + 10.
        batcher.DrawTiled(GumpTexture(TrackMiddleArt), x, y + top, Width, height - top - bottom);
        batcher.Draw(GumpTexture(TrackBottomArt), x, y + height - bottom);
        return true;
    }
}
