namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>What only options of one kind can be told.</summary>
internal static class OptionExtensions
{
    /// <summary>Shows the controls only while the box is checked.</summary>
    public static void Shows(this Option<Checkbox, bool> option, params Control[] controls) =>
        Follow(option.Control, shownWhen: true, controls);

    /// <summary>Hides the controls while the box is checked.</summary>
    public static void Hides(this Option<Checkbox, bool> option, params Control[] controls) =>
        Follow(option.Control, shownWhen: false, controls);

    /// <summary>Shows the first entry in place of a stored value that has none.</summary>
    public static Option<Combobox, int> OrFirst(this Option<Combobox, int> option)
    {
        if (option.Value < 0 || option.Value >= option.Control.GetItemsLength)
        {
            option.Value = 0;
        }

        return option;
    }

    private static void Follow(Checkbox box, bool shownWhen, Control[] controls)
    {
        box.ValueChanged += (_, _) => Refresh();
        Refresh();

        void Refresh() => Array.ForEach(controls, control => control.IsVisible = box.IsChecked == shownWhen);
    }
}
