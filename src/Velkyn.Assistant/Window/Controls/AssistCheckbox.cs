using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;
using Velkyn.Platform.Renderer;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>A check box of the assistant's window, whose caption and caption hue can change after it is made.</summary>
public class AssistCheckbox : Control
{
    private const int CaptionGap = 2;

    private readonly ushort _inactive;
    private readonly ushort _active;
    private RenderedText? _text;
    private bool _isChecked;

    /// <param name="maxWidth">The width the caption is laid out in; 0 for none.</param>
    public AssistCheckbox(
        ushort inactive, ushort active, string? text = "", byte font = 0, ushort color = 0, bool isunicode = true,
        int maxWidth = 0)
    {
        (_inactive, _active) = (inactive, active);
        CanMove = false;
        AcceptMouseInput = true;
        WantUpdateSize = false;
        if (GumpTexture(inactive) is not { } clear || GumpTexture(active) is null)
        {
            // An option without its box could be neither seen nor changed.
            Dispose();
            return;
        }

        _text = RenderedText.Create(text, color, font, isunicode, FontStyle.None, TEXT_ALIGN_TYPE.TS_LEFT, maxWidth);
        Width = clear.Width + (_text.Width != 0 ? CaptionGap + _text.Width : 0);
        Height = Math.Max(clear.Height, _text.Height);
    }

    /// <summary>Raised with this box when <see cref="IsChecked"/> changes, whether by a click or by code.</summary>
    public event EventHandler? ValueChanged;

    public bool IsChecked
    {
        get => _isChecked;
        set
        {
            if (_isChecked != value)
            {
                _isChecked = value;
                OnCheckedChanged();
            }
        }
    }

    /// <summary>The caption; an empty text leaves the old one, and the width stays as it was.</summary>
    public string Text
    {
        get => _text?.Text ?? string.Empty;
        set
        {
            if (_text != null && !string.IsNullOrEmpty(value))
            {
                _text.Text = value;
            }
        }
    }

    /// <summary>The caption's hue, as the window shows a state: 900 normal, 35 disabled, 63 active.</summary>
    public ushort Hue
    {
        get => _text?.Hue ?? 0;
        set
        {
            if (_text != null && _text.Hue != value)
            {
                _text.Hue = value;
                _text.CreateTexture();
            }
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        // Keeps both pictures in the art cache, so that a click never waits for one.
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
        batcher.Draw(_isChecked ? active : GumpTexture(_inactive), x, y);
        _text?.Draw(batcher, x + (active?.Width ?? 0) + CaptionGap, y);
        return true;
    }

    protected virtual void OnCheckedChanged() => ValueChanged?.Invoke(this, EventArgs.Empty);

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left && MouseIsOver)
        {
            IsChecked = !IsChecked;
        }
    }

    protected override void OnDisposed()
    {
        _text?.Destroy();
        _text = null;
        base.OnDisposed();
    }
}
