using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.IO.Text;
using Velkyn.Utility;
using S = Velkyn.Assistant.Core.Settings.AssistantSettings;

namespace Velkyn.Assistant.Window;

// The Options page's sub-pages Generic and Combat, and the controls that show one option each.
public sealed partial class AssistantGump
{
    private const int OptionsTabGroup = 10;

    /// <summary>The unicode font of small print, for a caption too long for its place in the window's font.</summary>
    private const byte SmallFont = 2;
    private const int CheckBoxCaptionGap = 2;

    private static readonly string[] OptionsPageNames = ["Generic", "Combat", "Friends"];

    private readonly NiceButton?[] _optionsPageButtons = new NiceButton?[OptionsPageNames.Length];
    private int _optionsSubPage = -1;
    private ClickableColorBox _highlightColor = null!;

    /// <summary>Layout units of the Options pages: a fifth of bw, a row, and the top of a sub-page's content.</summary>
    private static int U => (bw - (bw / 8)) / 4;

    private static int Row => bh - (bh / 8);

    private static int Top => bh + (bh / 4);

    /// <summary>Where text must end to stay inside the window's outline.</summary>
    private static int InnerRight => WIDTH - 2;

    /// <summary>The entries of a list of enumeration values, with a blank before each inner capital when asked.</summary>
    private static string[] NamesOf<T>(bool spaced = true)
        where T : struct, Enum =>
        [.. Enum.GetNames<T>().Select(name => spaced ? StringHelper.AddSpaceBeforeCapital(name) : name)];

    private void BuildOptions()
    {
        AddSubPageTabs(20, OptionsPageNames, PageType.Generic, OptionsTabGroup, _optionsPageButtons);
        BuildGeneric();
        BuildCombat();
        BuildFriends();
    }

    /// <summary>
    /// Puts a row of tabs, one per sub-page, on each of those sub-pages, and keeps in <paramref name="own"/> the tab that
    /// each page carries for itself. A tab lights up a row high less a pixel, so that a dark line parts it from the frame
    /// titles just under it.
    /// </summary>
    private void AddSubPageTabs(int x, string[] names, PageType first, int group, NiceButton?[] own)
    {
        for (int k = 0; k < names.Length; k++)
        {
            for (int j = 0; j < names.Length; j++)
            {
                var tab = new NiceButton(x + (j * 14 * U), Top, 14 * U, bh, ButtonAction.SwitchPage, names[j], group)
                {
                    ButtonParameter = (int)first + j,
                    HighlightHeight = Row - 1,
                };
                Add(tab, (int)first + k);
                if (j == k)
                {
                    own[k] = tab;
                }
            }
        }
    }

    private void BuildGeneric()
    {
        const int Page = (int)PageType.Generic;
        int y0 = (2 * Top) + (bh / 4);
        AddAt(new Label("Delay between Actions", isunicode: true, LabelHue, font: FONT), 2 * U, y0, Page);
        AddOptionNumberBox(nameof(S.ActionDelay), 32 * U, y0, 11 * U, 4, Page);
        string[] rows =
        [
            nameof(S.UseObjectsQueue), nameof(S.AutoAcceptParty), nameof(S.ShowCorpseNames), nameof(S.CountStealthSteps),
            nameof(S.AutoSearchContainers), nameof(S.BoneCutter),
        ];
        string[] captions =
        [
            "Use objects queue", "Always accept party invitations", "Display new corpses names", "Count stealth steps",
            "Search new containers", "Gauntlet bone cutter",
        ];
        // The last two rows have a button beside them, at which their captions stop.
        int buttonX = 34 * U;
        int y = y0 + Row + 1;
        for (int i = 0; i < rows.Length; i++, y += bh)
        {
            AddOptionCheckBox(captions[i], rows[i], 2 * U, y, Page, i < rows.Length - 2 ? int.MaxValue : buttonX - (bw / 8));
        }

        // The two buttons end short of the right column's frames, which their captions would otherwise cross.
        int buttonWidth = Math.Min(22 * U, (WIDTH / 2) - U - buttonX - 2);
        AddCommandButton("Exemptions", ButtonType.ExemptionsContSearch, buttonX, y - (2 * bh), buttonWidth, Row, Page);
        AddCommandButton("Set Blade", ButtonType.BoneCutSetBlade, buttonX, y - bh, buttonWidth, Row, Page);
        Label timer = AddAt(new Label("Show Bandage Timer: ", isunicode: true, LabelHue, font: FONT), 2 * U, y, Page);
        int x = timer.X + timer.Width;
        foreach ((string caption, string name) in (ReadOnlySpan<(string, string)>)
            [("Start ", nameof(S.ShowBandageTimerStart)), ("End ", nameof(S.ShowBandageTimerEnd)),
                ("(Overhead)", nameof(S.ShowBandageTimerOverhead))])
        {
            AssistCheckbox box = AddOptionCheckBox(caption, name, x, y, Page);
            x += box.Width;
        }

        AddOptionCheckBox("Snap my own death", nameof(S.SnapOwnDeath), 2 * U, y + bh, Page);
        AddOptionCheckBox("Snap other players death", nameof(S.SnapOtherDeath), 2 * U, y + (2 * bh), Page);
        BuildDoorsAndCorpses(Page);
    }

    private void BuildDoorsAndCorpses(int page)
    {
        int x = WIDTH / 2;
        int frameHeight = (bh / 2) + (2 * bh);
        int doors = (2 * Top) - 3;
        Frame(x - U, doors, 46 * U, frameHeight, page, "Open Doors");
        AddOptionCheckBox("Enabled", nameof(S.OpenDoors), x, doors + 10, page);
        AddOptionChoice(nameof(S.OpenDoorsMode), x + (18 * U), doors + 10, 25 * U, NamesOf<ActionExclusion>(), page);
        AddOptionCheckBox("Use double click to open doors", nameof(S.UseDoors), x, doors + 10 + bh, page);

        int corpses = doors + frameHeight + (4 * U);
        Frame(x - U, corpses, 46 * U, frameHeight, page, "Open Corpses");
        AddOptionCheckBox("Enabled", nameof(S.OpenCorpses), x, corpses + 10, page);
        AddOptionChoice(nameof(S.OpenCorpsesMode), x + (18 * U), corpses + 10, 25 * U, NamesOf<ActionExclusion>(), page);
        AddAt(new Label("Limit open range to", isunicode: true, LabelHue, font: FONT), x, corpses + 10 + bh, page);
        AssistArrowNumbersTextBox range =
            AddOptionNumberBox(nameof(S.OpenCorpsesRange), x + (5 * bw), corpses + 10 + bh, 12 * U, 2, page);
        AddAt(new Label("tiles", isunicode: true, LabelHue, font: FONT), range.X + range.Width + (bw / 8), range.Y, page);
    }

    private void BuildCombat()
    {
        const int Page = (int)PageType.Combat;
        int left = 6;
        int casting = 2 * Top;
        int frameWidth = (23 * U) + (6 * bw);
        int choiceX = left + (5 * bw) + (bw / 2) + (bw / 8);
        Frame(3, casting, frameWidth, 3 * bh, Page, "Casting");
        AddOptionLabelChoice("Share spell target on", nameof(S.SpellsTargetShare), left, casting + 8, choiceX,
            NamesOf<ShareTargetTo>(), Page);
        AddOptionCheckBox("Clear hands before casting", nameof(S.HandsBeforeCasting), left, casting + 8 + Row, Page);

        int targeting = casting + (3 * bh) + (bh / 3);
        Frame(3, targeting, frameWidth, (14 * (bh / 2)) + 2, Page, "Targeting");
        int y = targeting + 8;
        AddOptionLabelChoice("Smart last Target", nameof(S.SmartTarget), left, y, choiceX, NamesOf<SmartTargetFor>(false), Page);
        y += bh;
        AddOptionLabelChoice("Share enemy target on", nameof(S.TargetShare), left, y, choiceX, NamesOf<ShareTargetTo>(), Page);
        y += Row;
        AssistCheckbox highlight = AddOptionCheckBox("Highlight current target", nameof(S.HighlightCurrentTarget), left, y, Page);
        y += Row;
        _highlightColor = CreateClickableColorBox(left + bw, y, Settings.HighlightCurrentTargetHue, "Highlight Color", Page);
        ShowOption(nameof(S.HighlightCurrentTargetHue), ShowHighlightColor);
        ShowOption(nameof(S.HighlightCurrentTarget), () => _highlightColor.IsEnabled = highlight.IsChecked);
        y += Row + 2;
        AddOptionCheckBox("Limit target range to", nameof(S.SmartTargetRange), left, y, Page);
        AddOptionNumberBox(nameof(S.SmartTargetRangeValue), left + (7 * bw), y, 8 * U, 2, Page);
        AddOptionCheckBox("Block heal if poisoned or yellow hits", nameof(S.BlockInvalidHeal), left, y + Row, Page);
        AddOptionCheckBox("Use Target Queue", nameof(S.UseTargetQueue), left, y + (2 * Row), Page);
        BuildDismount(Page, casting, frameWidth + 8);
    }

    private void BuildDismount(int page, int top, int x)
    {
        int frameHeight = 4 * bh;
        Frame(x - 3, top, WIDTH - x, frameHeight, page, "Dismount");
        AddCommandButton("Set Mount", ButtonType.RemountSetMount, x + bw, top + 10, 24 * U, Row, page);
        AddOptionCheckBox("Automatically remount", nameof(S.AutoMount), x, top + 10 + Row, page);
        AddOptionCheckBox("Prevent during warmode", nameof(S.PreventDismount), x, top + 10 + Row + bh, page);
        int y = top + frameHeight + 7;
        AddOptionCheckBox("Check hands before potions", nameof(S.HandsBeforePotions), x - 3, y, page);
        AddOptionCheckBox("Health above people and creatures", nameof(S.ShowMobileHits), x - 3, y + Row, page, InnerRight);
        AddOptionCheckBox("Flags above people and creatures", nameof(S.ShowMobileFlags), x - 3, y + (2 * Row), page, InnerRight);
    }

    /// <summary>
    /// A check box on a page that shows one switch and sets it. A caption that would run past <paramref name="right"/>
    /// takes the small font, since wrapping it would cover the row below.
    /// </summary>
    private AssistCheckbox AddOptionCheckBox(string caption, string option, int x, int y, int page, int right = int.MaxValue)
    {
        var box = new AssistCheckbox(210, 211, caption, FONT, LabelHue, isunicode: true) { X = x, Y = y };
        if (CaptionRight(box) > right)
        {
            box.Dispose();
            box = new AssistCheckbox(210, 211, caption, SmallFont, LabelHue, isunicode: true) { X = x, Y = y };
        }

        box.ValueChanged += (_, _) => Settings[option] = box.IsChecked ? 1u : 0u;
        Add(box, page);
        ShowOption(option, () => box.IsChecked = Settings[option] != 0);
        return box;
    }

    /// <summary>Where a check box's caption ends: it is drawn a little past the picture, beyond the box's own width.</summary>
    private static int CaptionRight(AssistCheckbox box) => box.X + box.Width + CheckBoxCaptionGap;

    /// <summary>A number box on a page: typing and its arrows keep to the box's range, and the value is stored at once.</summary>
    private AssistArrowNumbersTextBox AddOptionNumberBox(string option, int x, int y, int width, int digits, int page)
    {
        OptionRange range = SettingsOptions.Find(option)?.Box
            ?? throw new ArgumentException($"'{option}' has no number box", nameof(option));
        var box = new AssistArrowNumbersTextBox(
            x, y, width, (int)range.Step, (int)range.Min, (int)range.Max, FONT, digits, true, FontStyle.None, BoxTextHue);
        box.ValueChanged += (_, value) => Settings.SetFromBox(option, (uint)value);
        Add(box, page);
        ShowOption(option, () => box.Text = StoredNumber(option).ToString(XmlFileParser.Culture));
        return box;
    }

    /// <summary>The number a box shows: the one stored, also for the target range while it is not in force.</summary>
    private uint StoredNumber(string option) =>
        option == nameof(S.SmartTargetRangeValue) ? Settings.StoredTargetRange : Settings[option];

    /// <summary>
    /// A label with a list after it at <paramref name="choiceX"/>; a label too long for its place pushes the list right,
    /// which keeps its right edge.
    /// </summary>
    private void AddOptionLabelChoice(string caption, string option, int x, int y, int choiceX, string[] entries, int page)
    {
        Label label = AddAt(new Label(caption, isunicode: true, LabelHue, font: FONT), x, y, page);
        int left = Math.Max(choiceX, label.X + label.Width + U);
        AddOptionChoice(option, left, y, choiceX + (24 * U) - left, entries, page);
    }

    /// <summary>A list on a page whose selected entry is the option's value.</summary>
    private Combobox AddOptionChoice(string option, int x, int y, int width, string[] entries, int page)
    {
        var list = new Combobox(x, y, width, entries, (int)Settings[option], HEIGHT / 2, font: ComboboxFont);
        list.OnOptionSelected += (_, index) => Settings[option] = (uint)index;
        Add(list, page);
        ShowOption(option, () =>
        {
            if (list.SelectedIndex != (int)Settings[option])
            {
                list.SelectedIndex = (int)Settings[option];
            }
        });
        return list;
    }

    private void ShowHighlightColor()
    {
        ushort hue = Settings.HighlightCurrentTargetHue;
        _highlightColor.SetColor(hue, ClickableColorBox.ColorOf(hue));
    }

    /// <summary>The colour chip changes only through its picker, which reports to nobody: a new hue is stored here.</summary>
    private void TakeColourChoices()
    {
        if (_highlightColor.Hue != Settings.HighlightCurrentTargetHue)
        {
            Settings.HighlightCurrentTargetHue = _highlightColor.Hue;
        }
    }
}
