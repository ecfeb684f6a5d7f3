/*
 * Builds the controls of one row and ties each to a stored value. The methods that return an
 * Option make a control, place it and hand it to Enter with a way to read it and a way to show a
 * value in it. Enter appends the option to the list that the page shares with all its rows, and
 * the page later walks that list to store, reset and apply. Labels, buttons and bare number fields
 * stay out of the list, so the page does not store or reset them.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>
/// A row of an options page; it makes the controls in the window's common style and enters their options in the page's list.
/// </summary>
internal sealed class OptionRow(List<IOption> options) : ScrollAreaItem
{
    public const ushort TextHue = 999;

    private const byte Font = RenderedText.DefaultFont;
    private const ushort UncheckedArt = 210;
    private const ushort CheckedArt = 211;
    private const ushort FieldArt = 3000;
    private const int FieldHeight = 30;
    private const int NumberWidth = 50;

    public Label Label(string text, int x = 0, int y = 0, int maxWidth = 0) =>
        AddAt(new Label(text, isunicode: true, TextHue, maxWidth), x, y);

    public Option<Checkbox, bool> Check(string label, Binding<bool> stored, int x = 0, int y = 2)
    {
        Checkbox box = AddAt(new Checkbox(UncheckedArt, CheckedArt, label, Font, TextHue), x, y);
        return Enter(box, () => box.IsChecked, value => box.IsChecked = value, stored);
    }

    public Option<HSliderBar, int> Slider(Binding<int> stored, int min, int max, int x, int y, int width)
    {
        // The slider starts at its minimum; creating the option in Enter then moves it to the
        // stored value.
        var slider =
            new HSliderBar(x, y, width, min, max, min, HSliderBarStyle.MetalWidgetRecessedBar, hasText: true, Font, TextHue);
        Add(slider);
        return Enter(slider, () => slider.Value, value => slider.Value = value, stored);
    }

    /// <summary>A combo box whose index is the stored value.</summary>
    public Option<Combobox, int> Choice(Binding<int> stored, string[] entries, int x, int y, int width)
    {
        var box = new Combobox(x, y, width, entries);
        Add(box);
        return Enter(box, () => box.SelectedIndex, index => box.SelectedIndex = index, stored);
    }

    public Option<ClickableColorBox, ushort> Hue(string label, Binding<ushort> stored, int x = 0, int y = 2)
    {
        var box = new ClickableColorBox(x, y, 13, 14, hue: 0, color: 0);
        Add(box);
        // The caption is a separate label, placed from the box's right edge: with x 0 it starts at
        // 0 + 13 + 5 = 18.
        Label(label, box.Bounds.Right + 5, y);
        return Enter(box, () => box.Hue, hue => box.SetColor(hue, ClickableColorBox.ColorOf(hue)), stored);
    }

    public Option<FontSelector, byte> Fonts(Binding<byte> stored, int count, string sample, int x, int y)
    {
        // A stored font that has no button checks nothing, since SetSelectedFont passes over it.
        FontSelector selector = AddAt(new FontSelector(count, stored.Read(), sample), x, y);
        return Enter(selector, selector.GetSelectedFont, font => selector.SetSelectedFont(font), stored);
    }

    /// <summary>A number box; while it holds no number, the stored one stands.</summary>
    public Option<StbTextBox, int> Number(Binding<int> stored, int x, int y, int digits = StbTextBox.NoLimit)
    {
        StbTextBox box = NumberField(x, y, digits);
        // With an empty box the option reads the stored number itself, so Store sees no change and
        // its effect does not run.
        return Enter(box, () => NumberIn(box) ?? stored.Read(), number => ShowNumber(box, number), stored);
    }

    /// <summary>A number box under a caption.</summary>
    public Option<StbTextBox, int> Number(string caption, Binding<int> stored, int x, int y, int digits) =>
        Number(stored, x, Label(caption, x - 10, y).Bounds.Bottom, digits);

    public Option<StbTextBox, string> Text(Binding<string> stored, int x, int y, int width, int maxLength)
    {
        StbTextBox box = Field(x, y, width, maxLength);
        return Enter(box, () => box.Text, box.SetText, stored);
    }

    /// <summary>A box for digits that stands for no option of its own.</summary>
    public StbTextBox NumberField(int x, int y, int digits)
    {
        // The digit limit is the text box's maximum length, so 2 digits allow at most 99.
        StbTextBox box = Field(x, y, NumberWidth, digits);
        box.NumbersOnly = true;
        return box;
    }

    /// <summary>A flat button that acts at once.</summary>
    public void Button(
        string caption, Action action, int y, int width, int height, TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_CENTER)
    {
        var button = new NiceButton(0, y, width, height, ButtonAction.Activate, caption, align: align) { IsSelected = true };
        button.OnLeftClick(action);
        Add(button);
    }

    /// <summary>
    /// Gives null for empty text and for a number beyond the range of int, such as 3000000000,
    /// which a box without a digit limit can hold.
    /// </summary>
    public static int? NumberIn(StbTextBox box) =>
        int.TryParse(box.Text, CultureInfo.InvariantCulture, out int number) ? number : null;

    public static void ShowNumber(StbTextBox box, int number) => box.SetText(number.ToString(CultureInfo.InvariantCulture));

    private StbTextBox Field(int x, int y, int width, int maxLength)
    {
        // The frame reaches 5 pixels past the text on both sides and 2 above it: a field 50 wide
        // at x 30 gets a frame 60 wide at x 25.
        Add(new ResizePic(FieldArt) { Bounds = new Rectangle(x - 5, y - 2, width + 10, FieldHeight - 7) });
        return AddAt(new StbTextBox(Font, maxLength) { Width = width, Height = FieldHeight }, x, y);
    }

    private Option<TControl, T> Enter<TControl, T>(TControl control, Func<T> read, Action<T> show, Binding<T> stored)
        where TControl : Control
    {
        // The option's constructor writes the stored value into the control at once, so the
        // control must be fully built before it is passed in.
        var option = new Option<TControl, T>(control, new Binding<T>(read, show), stored);
        options.Add(option);
        return option;
    }
}
