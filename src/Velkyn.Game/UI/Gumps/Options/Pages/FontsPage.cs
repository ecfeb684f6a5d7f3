/*
 * Offers an override font, whose ASCII or Unicode choice appears with its checkbox, a journal
 * switch and the speech font. A change of speech font rebuilds the chat control of the open
 * viewport.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>The fonts of speech and of the journal.</summary>
internal sealed class FontsPage : ListPage
{
    private const int UnicodeEntry = 1;

    public FontsPage(Profile profile)
        : base(profile)
    {
        OptionRow row = Row();
        var overrides = row.Check("Override game font", Bind(p => p.OverrideAllFonts), y: 0).Default(false);
        // Translates between the stored bool and the list index: true reads as entry 1, and
        // picking entry 0 writes false.
        var kind = Bind(p => p.OverrideAllFontsIsUnicode)
            .As(isUnicode => isUnicode ? UnicodeEntry : 0, entry => entry == UnicodeEntry);
        overrides.Shows(
            row.Choice(kind, ["ASCII", "Unicode"], overrides.Control.Width + 5, 0, width: 100).Default(UnicodeEntry).Control);

        Check("Force Unicode in journal", p => p.ForceUnicodeJournal);
        Row().Label("Speech font:", y: 20);
        Row().Fonts(Bind(p => p.ChatFont), count: 20, "That's Quorvane!", Indent, 0).Default(0).OnChange(_ => ReplaceChatLine());
    }

    /// <summary>
    /// With no viewport open, the null-conditional call skips its arguments too, so no chat control
    /// is constructed.
    /// </summary>
    private void ReplaceChatLine()
    {
        const int Margin = WorldViewportGump.Margin;
        Point size = Profile.ShownGameWindowSize;
        UIManager.GetGump<WorldViewportGump>()?.ReloadChatControl(new SystemChatControl(Margin, Margin, size.X, size.Y));
    }
}
