using System.Globalization;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>A box of digits with an up and a down arrow that step its number within a range.</summary>
public class AssistArrowNumbersTextBox : Control
{
    private const int BoxHeight = 20;
    private const int FrameHeight = 24;
    private const int ArrowInset = 12;
    private const int DownArrowY = 13;
    private const int TextInset = 2;
    private const int ArrowsWidth = 17;
    private const ushort FrameArt = 3000;
    private const float FirstRepeatDelay = 500;
    private const float RepeatInterval = 250;

    private readonly int _Min;
    private readonly int _Max;
    private readonly StbTextBox _textBox;
    private readonly Button _up;
    private readonly Button _down;
    private float _timeUntilNextClick;

    // The number last stored; kept apart from the tag, which belongs to the page that owns the box.
    private int? _stored;

    /// <param name="step">What one press of an arrow adds or takes away; also the arrows' button ids, +step and −step.</param>
    public AssistArrowNumbersTextBox(
        int x, int y, int width, int step, int min, int max, byte font, int maxcharlength = StbTextBox.NoLimit,
        bool isunicode = true, FontStyle style = FontStyle.None, ushort hue = 0)
    {
        (_Min, _Max) = (min, max);
        Bounds = new(x, y, width, BoxHeight);
        WantUpdateSize = false;
        Add(new ResizePic(FrameArt) { Width = width, Height = FrameHeight });
        _up = AddAt(Arrow(step, 2435, 2436), width - ArrowInset, 0);
        _down = AddAt(Arrow(-step, 2437, 2438), width - ArrowInset, DownArrowY);
        _textBox = AddAt(
            new StbTextBox(font, maxcharlength, width, isunicode, style, hue)
            {
                Width = width - ArrowsWidth,
                Height = BoxHeight,
                NumbersOnly = true,
            },
            TextInset,
            TextInset);
        _up.MouseDown += OnArrowDown;
        _down.MouseDown += OnArrowDown;
        _textBox.FocusLost += OnTextBoxFocusLost;
    }

    /// <summary>Raised, without a sender, with each validated number that differs from the one stored before it.</summary>
    public event EventHandler<int>? ValueChanged;

    /// <summary>
    /// The digits shown. Writing shows them as they are, unclamped and without <see cref="ValueChanged"/>, and takes their
    /// number as the one stored, as the window does when it shows an option's value.
    /// </summary>
    public string Text
    {
        get => _textBox.Text ?? string.Empty;
        set
        {
            _textBox.SetText(value);
            _stored = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : null;
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (!IsDisposed && (_up.IsClicked || _down.IsClicked))
        {
            if (_timeUntilNextClick <= 0)
            {
                _timeUntilNextClick += RepeatInterval;
                StepValue(_up.IsClicked ? _up : _down);
            }

            _timeUntilNextClick -= (float)frameMS;
        }

        base.Update(totalMS, frameMS);
    }

    /// <summary>Digits typed and not yet left are taken, as leaving the box would take them.</summary>
    public void TakeTyped()
    {
        if (!IsDisposed && _textBox.Text is { Length: > 0 } typed && typed != _stored?.ToString(CultureInfo.InvariantCulture))
        {
            ValidateValue(Parse(_textBox.Text));
        }
    }

    private static Button Arrow(int id, ushort normal, ushort pressed) =>
        new(id, normal, pressed) { ButtonAction = ButtonAction.Activate };

    private static int Parse(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private void OnArrowDown(object? sender, MouseEventArgs e)
    {
        if (e.Button == MouseButtonType.Left && sender is Button arrow)
        {
            StepValue(arrow);
            _timeUntilNextClick = FirstRepeatDelay;
        }
    }

    private void OnTextBoxFocusLost(object? sender, EventArgs e)
    {
        if (!IsDisposed)
        {
            ValidateValue(Parse(_textBox.Text));
        }
    }

    private void StepValue(Button arrow) =>
        ValidateValue((int)Math.Clamp((long)Parse(_textBox.Text) + arrow.ButtonID, int.MinValue, int.MaxValue));

    /// <summary>Clamps a number into the range, shows it, and reports it when it is not the number stored already.</summary>
    /// <remarks>A number typed in range already reads as its own clamped text, so comparing texts would never store it.</remarks>
    private void ValidateValue(int value)
    {
        int clamped = Math.Max(_Min, Math.Min(_Max, value));
        bool isNew = _stored != clamped;
        _stored = clamped;
        _textBox.SetText(clamped.ToString(CultureInfo.InvariantCulture));
        if (isNew)
        {
            ValueChanged?.Invoke(null, clamped);
        }
    }
}
