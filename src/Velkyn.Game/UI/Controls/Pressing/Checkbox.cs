/*
 * Toggles between two gump pictures on a left click and announces each change of state. Clicks and
 * outside code both go through the IsChecked setter, which calls the virtual OnCheckedChanged;
 * here that raises ValueChanged, while RadioButton first unchecks its group. The caption is a
 * separate rendered text that exists only if both pictures could be fitted, and is released on
 * disposal, so its users allow for null.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Controls.Pressing;

/// <summary>A two-picture toggle with an optional caption to its right.</summary>
public class Checkbox : Control
{
    private const int CaptionGap = 2;

    private readonly ushort _inactive;
    private readonly ushort _active;
    private RenderedText? _caption;
    private string _text;

    public Checkbox(
        ushort inactive,
        ushort active,
        string? text = "",
        byte font = 0,
        ushort color = 0,
        bool isunicode = true,
        int maxWidth = 0)
    {
        (_inactive, _active) = (inactive, active);
        _text = text ?? string.Empty;
        if (FitToArt(active) && FitToArt(inactive))
        {
            _caption = RenderedText.Create(_text, color, font, isunicode, maxWidth: maxWidth);
            Width += _caption.Width;
            Height = Math.Max(Height, _caption.Height);
        }
    }

    /// <summary>The layout entry "checkbox x y inactive active checked id", which refers to no text line.</summary>
    public Checkbox(IReadOnlyList<string> parts, IReadOnlyList<string> lines)
        : this(ushort.Parse(parts[3], CultureInfo.InvariantCulture), ushort.Parse(parts[4], CultureInfo.InvariantCulture))
    {
        Location = parts.Position();
        // This can run OnCheckedChanged before a derived constructor's body, so an override must
        // not count on its own constructor's values, such as RadioButton's GroupIndex.
        IsChecked = parts[5] == "1";
        LocalSerial = SerialHelper.Parse(parts[6]);
        IsFromServer = true;
    }

    public event EventHandler? ValueChanged;

    /// <summary>The caption; a new one is laid out anew, and the box keeps its width.</summary>
    public virtual string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            _caption?.Text = _text;
        }
    }

    /// <summary>The caption's hue.</summary>
    public ushort Hue
    {
        get => _caption?.Hue ?? 0;
        set
        {
            if (_caption != null && _caption.Hue != value)
            {
                _caption.Hue = value;
                _caption.CreateTexture();
            }
        }
    }

    public bool IsChecked
    {
        get;
        set
        {
            // Only a real change is reported, and the value is stored first, so handlers already
            // read the new state.
            if (field != value)
            {
                field = value;
                OnCheckedChanged();
            }
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        // Keeps both pictures in the cache.
        _ = (GumpTexture(_inactive), GumpTexture(_active));
        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (!base.Draw(batcher, x, y))
        {
            return false;
        }

        VykTexture32? active = GumpTexture(_active);
        batcher.Draw(IsChecked ? active : GumpTexture(_inactive), x, y);
        // The offset uses the checked picture's width in both states, so the caption stays put
        // when the box toggles.
        _caption?.Draw(batcher, x + (active?.Width ?? 0) + CaptionGap, y);
        return true;
    }

    protected virtual void OnCheckedChanged() => ValueChanged?.Invoke(this, EventArgs.Empty);

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        // Letting go of the button away from the box leaves the state as it was.
        if (button == MouseButtonType.Left && MouseIsOver)
        {
            IsChecked = !IsChecked;
        }
    }

    protected override void OnDisposed()
    {
        _caption?.Destroy();
        // Clearing the reference keeps Text, Hue and Draw from touching the destroyed text.
        _caption = null;
        base.OnDisposed();
    }
}
