/*
 * Shows part of a tall column by arranging it higher than the window by a scroll offset. The
 * wheel, drags and Reveal just change the offset, and ArrangeChildren then brings it into range
 * and moves the content. It also decides whether the bar gets room, which Draw and OnPointerDown
 * read back from the content's right edge.
 */
using System.Numerics;
using Velkyn.Engine.Drawing;

namespace Velkyn.Engine.Widgets;

/// <summary>A column seen through a window, moved by the wheel, by its bar or by dragging its background.</summary>
public sealed class ScrollList : Widget
{
    private const float NotchDistance = 44;
    private const float BarRoom = 14;
    private const float BarWidth = 6;
    private const float ShortestThumb = 24;

    /// <summary>
    /// Distance scrolled down from the top. It may be out of range until the next ArrangeChildren
    /// clamps it.
    /// </summary>
    private float _offset;
    private float _lastDragY;
    private bool _isDraggingBar;

    public ScrollList(float spacing = Theme.Gap) => Content = Add(new Column { Spacing = spacing });

    public Column Content { get; }

    protected internal override bool TakesPointer => true;

    private float Overflow => MathF.Max(Content.Bounds.Height - Bounds.Height, 0);

    private float ThumbHeight => MathF.Max(Bounds.Height * Bounds.Height / Content.Bounds.Height, ShortestThumb);

    public override float Measure(float width) => Content.Measure(width);

    public void ScrollToTop() => _offset = 0;

    /// <summary>
    /// Content scrolled out of view keeps bounds outside the window, so points there must be turned
    /// away before the children are asked.
    /// </summary>
    protected internal override Widget? HitTest(Vector2 point) => Bounds.Contains(point) ? base.HitTest(point) : null;

    protected internal override bool OnWheel(int notches)
    {
        _offset -= notches * NotchDistance;
        return true;
    }

    protected internal override void OnPointerDown(PointerEvent press)
    {
        _lastDragY = press.Position.Y;
        _isDraggingBar = press.Position.X >= Content.Bounds.Right;
    }

    protected internal override void OnDrag(PointerEvent drag)
    {
        // Dragging the bar over its free travel covers the whole overflow: a window of 200 over
        // content of 800 has a thumb of 50, so the speed is 600 / 150 = 4. Dragging the background
        // uses -1, which makes the content follow the pointer.
        float speed = _isDraggingBar ? Overflow / MathF.Max(Bounds.Height - ThumbHeight, 1) : -1;
        _offset += (drag.Position.Y - _lastDragY) * speed;
        _lastDragY = drag.Position.Y;
    }

    protected internal override void Draw(Painter painter)
    {
        using (painter.Clip(Bounds))
        {
            base.Draw(painter);
        }

        // True when ArrangeChildren reserved room for the bar because the content overflowed.
        if (Content.Bounds.Right < Bounds.Right)
        {
            Box track = Bounds with { Left = Bounds.Right - BarWidth };
            float top = track.Top + ((track.Height - ThumbHeight) * _offset / Overflow);
            painter.FillRounded(track, Theme.Sunken);
            Box thumb = Box.Sized(track.Left, top, BarWidth, ThumbHeight);
            painter.FillRounded(thumb, Theme.Muted.WithAlpha(IsHovered ? 0.8f : 0.5f));
        }
    }

    /// <summary>
    /// Scrolls by just as much as the area sticks out: a bottom edge 30 below the window adds 30, a
    /// top edge 30 above it subtracts 30.
    /// </summary>
    protected override void Reveal(Box area) =>
        _offset += MathF.Max(area.Bottom - Bounds.Bottom, 0) - MathF.Max(Bounds.Top - area.Top, 0);

    protected override void ArrangeChildren()
    {
        // Half a unit of tolerance keeps rounding errors from bringing up a bar.
        bool overflows = Content.Measure(Bounds.Width) > Bounds.Height + 0.5f;
        Box window = overflows ? Bounds with { Right = Bounds.Right - BarRoom } : Bounds;
        // Measured again because wrapped text may need more lines in the narrower window.
        float height = Content.Measure(window.Width);
        _offset = Math.Clamp(_offset, 0, MathF.Max(height - Bounds.Height, 0));
        Content.Arrange(window with { Top = window.Top - _offset, Bottom = window.Top - _offset + height });
    }
}
