using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Containers;

/// <summary>Asks how many of a stack to lift, with a slider and a number that follow each other.</summary>
public sealed class SplitMenuGump : Gump
{
    private const int OkButton = 0;

    private static readonly Point Grip = new(80, 40);

    private readonly Point _offset;
    private readonly HSliderBar _slider;
    private readonly StbTextBox _textBox;
    private bool _firstChange;
    private bool _updating;

    public SplitMenuGump(uint serial, Point offset)
        : base(serial, 0)
    {
        _offset = offset;
        CanMove = true;
        int amount = Math.Max(1, (int)(Stack?.Amount ?? 0));
        Add(new GumpPic(0, 0, 2140) { ContainsByBounds = true });
        Add(_slider = new HSliderBar(29, 16, 105, 1, amount, amount, HSliderBarStyle.BlueWidgetNoBar));
        AddAt(new Button(OkButton, 2141, 2142, 2143) { ButtonAction = ButtonAction.Activate }, 102, 37);
        Add(_textBox = new StbTextBox(font: 1, maxWidth: 60, isunicode: false, hue: 902) { NumbersOnly = true });
        _textBox.Bounds = new Rectangle(29, 42, 60, 20);
        if (Stack is null)
        {
            Dispose();
            return;
        }

        ShowSliderValue();
        _textBox.SetKeyboardFocus();
        _slider.ValueChanged += (_, _) => Synchronize(ShowSliderValue);
        _textBox.TextChanged += (_, _) => Synchronize(FollowText);
    }

    private Item? Stack => World.Get(LocalSerial) as Item;

    /// <summary>
    /// Puts the window under a point of the screen and lets it follow the pointer until the button is released.
    /// </summary>
    public void DragFrom(Point position)
    {
        Location = position - Grip;
        BringOnTop();
        UIManager.AttemptDragControl(this, Mouse.Position, attemptAlwaysSuccessful: true);
    }

    /// <summary>Lifts the chosen amount and closes.</summary>
    public void PickUp()
    {
        GameActions.PickUp(LocalSerial, _offset.X, _offset.Y, _slider.Value);
        Dispose();
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (Stack is null)
        {
            Dispose();
        }

        base.Update(totalMS, frameMS);
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == OkButton)
        {
            PickUp();
        }
    }

    public override void OnKeyboardReturn(int textID, string text) => PickUp();

    /// <summary>Each side changes the other, which must not echo back.</summary>
    private void Synchronize(Action follow)
    {
        if (!_updating)
        {
            _updating = true;
            follow();
            _updating = false;
        }
    }

    private void ShowSliderValue() => _textBox.SetText(_slider.Value.ToString(CultureInfo.InvariantCulture));

    private void FollowText()
    {
        string text = _textBox.Text;
        if (text.Length == 0)
        {
            _slider.Value = _slider.MinValue;
        }
        else if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int typed))
        {
            ShowSliderValue();
        }
        else if (typed <= _slider.MaxValue)
        {
            _slider.Value = typed;
        }
        else
        {
            // The entry starts with the whole amount, so the first digit typed after it begins a new number.
            _slider.Value = _firstChange ? _slider.MaxValue : text[^1] - '0';
            _firstChange = true;
            ShowSliderValue();
        }
    }
}
