/*
 * Builds the General page and links its controls to the settings. BuildGeneral lays out the
 * filters and the opacity slider on the left, then passes the x position right of the filter frame
 * to BuildProfiles and BuildSize, so the right column moves with the window's width. Filter boxes
 * write to their filters at once and are refreshed when a filter is switched elsewhere. The size
 * boxes only hold text until Apply is pressed, when ApplySizeChange reads them and builds a new
 * window. Positions are integer arithmetic on bw and bh, so the order of the divisions matters.
 */
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.IO.Text;
using Velkyn.Platform;

namespace Velkyn.Assistant.Window;

// The General page: filters, opacity, the linked-profile switch, the profile list and its buttons, the window's size.
public sealed partial class AssistantGump
{
    /// <summary>
    /// Serves as both the slider's upper end and its starting value, and OnOpacityChanged subtracts
    /// the slider's value from it.
    /// </summary>
    private const int OpacityTop = 99;
    private const byte ComboboxFont = 9;
    private const int SizeStep = 10;
    private const int SizeDigits = 4;

    /// <summary>
    /// Box i belongs to Settings.Filters.All[i]; RefreshFilters relies on this order, and
    /// FilterChanged on the matching tag.
    /// </summary>
    private readonly List<AssistCheckbox> _filterBoxes = [];
    private HSliderBar _opacity = null!;
    private Combobox _profiles = null!;
    private AssistArrowNumbersTextBox _widthBox = null!;
    private AssistArrowNumbersTextBox _heightBox = null!;

    /// <summary>The filter check boxes, in the order of the filter list; a box's tag is its filter's index.</summary>
    public IReadOnlyList<AssistCheckbox> FiltersCB => _filterBoxes;

    /// <summary>The opacity slider's value: 99 is the start, at which the backgrounds are clear.</summary>
    public int Opacity => _opacity.Value;

    private static uint FrameColor => Color.Gray.PackedValue;

    private void BuildGeneral()
    {
        const int Page = (int)PageType.General;
        // The inner division truncates before the multiplication: with bh 20 this is 45 * (18 / 4)
        // = 45 * 4 = 180, not 202.
        int listHeight = 45 * ((bh - (bh / 8)) / 4);
        var filters = new ScrollArea(8, 2 * bh, 30 * (bw / 4), listHeight, normalScrollbar: true);
        Add(filters, Page);
        IReadOnlyList<FilterSwitch> switches = Settings.Filters.All;
        for (int i = 0; i < switches.Count; i++)
        {
            AssistCheckbox box = CreateCheckBox(filters, switches[i].Name, switches[i].Enabled, 0, 2);
            box.Tag = i;
            // Attached after the box was created with its filter's state, so filling the page does
            // not write the filters back.
            box.ValueChanged += FilterChanged;
            _filterBoxes.Add(box);
        }

        int frameY = (2 * bh) - (bh / 4);
        // WIDTH is divided first, so the frame grows in steps of 13 for each 32 of width: 640
        // gives 260, and so does 671.
        int frameWidth = 13 * (WIDTH / 32);
        Frame(3, frameY, frameWidth, listHeight + (bh / 2), Page, "Filters");
        AddAt(new Label("Opacity", isunicode: true, LabelHue, font: FONT), bw / 4, listHeight + frameY + bh - (bh / 4), Page);
        int sliderX = (bw / 2) + (frameWidth / 4) + (bw / 4);
        // The division binds tighter than the mask, which then clears the lowest bit to make the
        // width even: 654 / 4 is 163 and becomes 162.
        int sliderWidth = WIDTH / 4 & ~1;
        _opacity = new HSliderBar(
            sliderX, listHeight + frameY + bh - (bh / 8), sliderWidth, 0, OpacityTop, OpacityTop,
            HSliderBarStyle.MetalWidgetRecessedBar);
        _opacity.ValueChanged += OnOpacityChanged;
        Add(_opacity, Page);

        int x0 = frameWidth + bw;
        AddOptionCheckBox("Load linked profile", nameof(AssistantSettings.SmartProfile), x0, 2 * bh, Page);
        BuildProfiles(x0, Page);
        BuildSize(x0, Page);
    }

    private void BuildProfiles(int x0, int page)
    {
        int frameWidth = (10 * bw) + (bw / 4);
        int frameHeight = 13 * ((bh - (bh / 8)) / 4);
        Frame(x0 - (bw / 8), (7 * bh) - (bh / 4), frameWidth, frameHeight, page, "Profiles");
        IReadOnlyList<string> names = ListProfiles();
        _profiles = new Combobox(
            x0, (7 * bh) + 2, 10 * bw, [.. names], StartingProfile(names), HEIGHT / 2, font: ComboboxFont);
        // Recorded before the handlers are attached, so the remembered index starts as the choice
        // the list was built with.
        _rememberedProfileIndex = _profiles.SelectedIndex;
        _profiles.OnBeforeContextMenu += OnBeforeProfileList;
        _profiles.OnOptionSelected += OnProfileSelected;
        Add(_profiles, page);

        // A quarter of a slightly reduced bw, the unit for the button row: with bw 20 it is 18 / 4
        // = 4, so each button is 14 * 4 = 56 wide.
        int m = (bw - (bw / 8)) / 4;
        int x = x0 + m;
        foreach ((string caption, ButtonType id) in (ReadOnlySpan<(string, ButtonType)>)
            [("New", ButtonType.AddNewProfile), ("Save", ButtonType.SaveCurrentProfile), ("Link", ButtonType.SetLinkedProfile)])
        {
            NiceButton button = AddCommandButton(caption, id, x, (8 * bh) + 7, 14 * m, (bh / 2) + 5, page);
            // The next button starts half a bw after the real right edge of this one, so the row
            // follows the order of the entries.
            x = button.X + button.Width + (bw / 2);
        }

        // A new window starts on its own choice until the configuration or the player makes another.
        Settings.ProfileExists = ProfileFileExists;
        // With no profile selected the setting keeps its earlier name, which SaveConfigAndProfile
        // falls back on when the window holds no profile.
        if (ProfileSelected.Length > 0)
        {
            Settings.LastProfile = ProfileSelected;
        }

        ShowOption(nameof(AssistantSettings.LastProfile), ShowLastProfile);
    }

    private void BuildSize(int x0, int page)
    {
        int m = (bw - (bw / 8)) / 4;
        // Counted from the top of the profile buttons, 8 * bh + 7, so moving those means changing
        // this too. With bh 20 it is 167 + 40 - 5 = 202.
        int frameY = (8 * bh) + 7 + (2 * bh) - (bh / 4);
        Frame(x0 - (bw / 8), frameY, (10 * bw) + (bw / 4), 13 * ((bh - (bh / 8)) / 4), page, "Assistant Window Size");
        int top = frameY + ((bh - (bh / 8)) / 2);
        _widthBox = AddSizeBox("X: ", x0, top, m, MinWidth, MaxWidth, WIDTH, page);
        _heightBox = AddSizeBox("Y: ", x0, top + bh, m, MinHeight, MaxHeight, HEIGHT, page);
        // Two rows tall to stand beside both boxes, since one press applies the width and the
        // height together.
        AddCommandButton("Apply", ButtonType.ApplySizeChange, x0 + (6 * bw), top, 3 * bw, 2 * bh, page);
    }

    /// <summary>
    /// Adds a caption and a number box placed after the caption's measured width. The box starts
    /// with the current size, so pressing Apply without an edit makes ApplySizeChange return early.
    /// </summary>
    private AssistArrowNumbersTextBox AddSizeBox(string caption, int x, int y, int m, int min, int max, int value, int page)
    {
        Label label = AddAt(new Label(caption, isunicode: true, LabelHue, font: FONT), x, y, page);
        var box = new AssistArrowNumbersTextBox(
            x + (2 * m) + label.Width, y, 3 * bw, SizeStep, min, max, FONT, SizeDigits, true, FontStyle.None, BoxTextHue)
        {
            Text = value.ToString(),
        };
        Add(box, page);
        return box;
    }

    /// <summary>A filter's box was ticked or cleared: its filter follows.</summary>
    private void FilterChanged(object? sender, EventArgs e)
    {
        // The cast to uint lets one comparison reject both ends: an index of -1 becomes
        // 4294967295, which is beyond the count. A tag that is not an int fails the pattern.
        if (sender is AssistCheckbox { Tag: int index } box && (uint)index < (uint)Settings.Filters.All.Count)
        {
            Settings.Filters.Set(Settings.Filters.All[index], box.IsChecked);
        }
    }

    /// <summary>A filter was switched elsewhere, by a profile or a script: its box shows it.</summary>
    private void OnFilterSwitched(FilterSwitch filter) => RefreshFilters();

    private void RefreshFilters()
    {
        IReadOnlyList<FilterSwitch> switches = Settings.Filters.All;
        // Stops at the shorter of the two lists, so it also does nothing while the boxes have not
        // been built yet.
        for (int i = 0; i < _filterBoxes.Count && i < switches.Count; i++)
        {
            _filterBoxes[i].IsChecked = switches[i].Enabled;
        }
    }

    private void OnOpacityChanged(object? sender, EventArgs e)
    {
        // The slider runs against alpha: 99 gives 0, 49 gives 0.5 and 0 gives 0.99. Both
        // backgrounds get the same value, so minimizing the window does not change it.
        _background.Alpha = _minimizedBackground.Alpha = (OpacityTop - _opacity.Value) * 0.01f;
        WantUpdateSize = true;
    }

    /// <summary>A labelled frame whose title breaks its top edge.</summary>
    private void Frame(int x, int y, int width, int height, int page, string title) =>
        Line.CreateRectangleArea(this, x, y, width, height, page, FrameColor, 1, title, FrameTitleHue, DefaultFont);

    /// <summary>A flat button that reports its id when pressed and never stays selected.</summary>
    private NiceButton AddCommandButton(string caption, ButtonType id, int x, int y, int width, int height, int page)
    {
        // The id travels as ButtonParameter and comes back as the buttonID of OnButtonClick. The
        // button is returned so that a caller can place the next one by its edge.
        var button = new NiceButton(x, y, width, height, ButtonAction.Activate, caption)
        {
            ButtonParameter = (int)id,
            IsSelectable = false,
        };
        Add(button, page);
        return button;
    }
}
