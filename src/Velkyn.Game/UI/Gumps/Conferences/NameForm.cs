namespace Velkyn.Game.UI.Gumps.Conferences;

/// <summary>What the two forms that ask for a name have in common.</summary>
internal static class NameForm
{
    public const int CancelButton = 0;
    public const int OkayButton = 1;

    private const ushort CancelArt = 2708;
    private const ushort OkayArt = 2714;
    private const int ButtonWidth = 19;
    private const ushort EntryHue = 1153;

    /// <summary>The entry takes the keyboard, or the name would go into the chat line and be said aloud.</summary>
    public static StbTextBox CreateEntry(int width)
    {
        var entry = new StbTextBox(font: 1, StbTextBox.NoLimit, width, isunicode: true, FontStyle.Fixed, EntryHue)
        {
            Width = width,
            Height = 19,
        };
        entry.SetKeyboardFocus();
        return entry;
    }

    /// <summary>The place is that of the cancel button; the other stands to its left.</summary>
    public static void AddButtons(Control form, int x, int y)
    {
        form.AddAt(CreateButton(CancelButton, CancelArt), x, y);
        form.AddAt(CreateButton(OkayButton, OkayArt), x - ButtonWidth, y);
    }

    private static Button CreateButton(int id, ushort art) =>
        new(id, art, (ushort)(art + 1), art) { ButtonAction = ButtonAction.Activate };
}
