/*
 * Shows a preference between two arrow buttons that step it through an enumeration's values. An
 * arrow writes only the preference; its ValueChanged event then renews the text, so changes made
 * elsewhere show up too.
 */
namespace Velkyn.Host.Menu;

/// <summary>How a menu row shows its preference's value.</summary>
public enum OptionDisplay
{
    Name,
    Number,
    Hundredths,
}

/// <summary>A menu row that steps a preference through the values of an enumeration.</summary>
public sealed class OptionEnumView : Row
{
    private const float RowHeight = 28;

    private static readonly Paint Grey = Theme.Color(0.5f, 0.5f, 0.5f);
    private static readonly Paint Black = Theme.Color(0, 0, 0);

    private readonly UserPreferences.IntPreference _preference;
    private readonly OptionDisplay _display;
    /// <summary>
    /// Runs parallel to _values: the same index gives a value and its name, as both come from the
    /// enumeration in the same order.
    /// </summary>
    private readonly string[] _names;
    private readonly int[] _values;
    private readonly Button _left;
    private readonly Button _right;
    private readonly Label _value = new() { Style = Theme.Small, Align = TextAlign.Center, Color = Black };

    public OptionEnumView(string label, Type enumType, UserPreferences.IntPreference preference, OptionDisplay display)
    {
        _preference = preference;
        _display = display;
        _names = Enum.GetNames(enumType);
        // The enumeration must have int as its underlying type; one based on byte, say, would make
        // this cast throw.
        _values = (int[])Enum.GetValuesAsUnderlyingType(enumType);

        Spacing = 4;
        Add(new Label(label));
        _left = Add(new Button("‹", () => UpdateValue(-1)) { Width = RowHeight, Height = RowHeight, Style = Theme.Strong });
        Add(new Plate { Width = 72 }).Add(_value);
        _right = Add(new Button("›", () => UpdateValue(+1)) { Width = RowHeight, Height = RowHeight, Style = Theme.Strong });

        preference.ValueChanged += UpdateText;
        // The event reports only later changes, so the first text is set by hand.
        UpdateText(preference.CurrentValue);
    }

    /// <summary>
    /// Blocks only the arrows; the text still follows the preference.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        _left.Interactable = _right.Interactable = interactable;
        _value.Color = interactable ? Black : Grey;
    }

    private void UpdateValue(int direction)
    {
        int index = Array.IndexOf(_values, _preference.CurrentValue) + direction;
        // Adding the length wraps both ends: of three values, a step left from index 0 gives (-1 +
        // 3) % 3 = 2, and a step right from 2 gives 0. An unknown value has index -1, so a step
        // right leads to the first.
        _preference.CurrentValue = _values[(index + _values.Length) % _values.Length];
    }

    private void UpdateText(int value) => _value.Text = _display switch
    {
        OptionDisplay.Hundredths => $"{value / 100f}",
        OptionDisplay.Number => $"{value}",
        _ => NameOf(value),
    };

    private string NameOf(int value)
    {
        int index = Array.IndexOf(_values, value);
        if (index < 0)
        {
            EngineLog.Warning($"Could not find valid enum value for {value}");
        }

        return index < 0 ? "Invalid" : _names[index];
    }

    private sealed class Plate : Widget
    {
        protected override void Draw(Painter painter)
        {
            painter.FillRounded(Bounds, Theme.Text.Toward(Theme.Muted, 0.3f));
            base.Draw(painter);
        }
    }
}
