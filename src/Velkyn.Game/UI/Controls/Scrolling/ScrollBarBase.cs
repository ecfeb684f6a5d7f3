namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>The value and range that both styles of vertical scroll bar share.</summary>
public abstract class ScrollBarBase : Control
{
    private int _value;

    /// <summary>Raised without a sender when <see cref="Value"/> is set; not by a drag or a new range.</summary>
    public event EventHandler? ValueChanged;

    public int Value
    {
        get => _value;
        set
        {
            if (_value != value)
            {
                _value = Math.Min(Math.Max(value, MinValue), MaxValue);
                ValueChanged?.Invoke(null, EventArgs.Empty);
            }
        }
    }

    public int MinValue
    {
        get;
        set
        {
            field = value;
            _value = Math.Max(_value, field);
        }
    }

    /// <summary>Never negative.</summary>
    public int MaxValue
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            _value = Math.Min(_value, field);
        }
    }

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public int ScrollStep { get; set; } = 50;

    public void Scroll(bool isup) => Value += isup ? -ScrollStep : ScrollStep;

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (MinValue >= MaxValue)
        {
            MaxValue = MinValue;
            Value = MinValue;
        }
    }

    /// <summary>The slider's travel in pixels.</summary>
    protected abstract int GetScrollableArea();

    protected int GetSliderYPosition() =>
        MinValue == MaxValue ? 0 : (int)MathF.Round((Value - MinValue) / (float)(MaxValue - MinValue) * GetScrollableArea());

    protected void MoveSliderTo(int position)
    {
        int area = GetScrollableArea();
        if (area > 0)
        {
            _value = (int)MathF.Round((Math.Clamp(position, 0, area) / (float)area * (MaxValue - MinValue)) + MinValue);
        }
    }

    protected override void OnMouseWheel(MouseEventType delta) => Scroll(delta == MouseEventType.WheelScrollUp);
}
