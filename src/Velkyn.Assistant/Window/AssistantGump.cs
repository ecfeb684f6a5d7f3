using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.Assistant.Window;

/// <summary>
/// The assistant's window: a row of page tabs over one page at a time, whose controls show and edit the assistant's
/// settings. It scales with its size; every position is made from <see cref="WIDTH"/>, <see cref="HEIGHT"/>, bw and bh.
/// </summary>
public sealed partial class AssistantGump : Gump
{
    public const int MinWidth = 500;
    public const int MaxWidth = 800;
    public const int MinHeight = 325;
    public const int MaxHeight = 600;

    private const ushort RestoreArt = 5537;
    private const ushort RestoreOverArt = 5538;
    private const ushort RestorePressedArt = 5539;
    private const ushort MinimizeArt = 5540;
    private const ushort MinimizeOverArt = 5541;
    private const ushort MinimizePressedArt = 5542;
    private const int PageButtonGroup = 6;
    private const ushort LabelHue = 900;

    /// <summary>The digits of a number box, dark on its light field.</summary>
    private const ushort BoxTextHue = 0;
    private const ushort FrameTitleHue = 999;
    private const byte DefaultFont = 255;

    /// <summary>
    /// The window holds hundreds of controls on its hidden pages. Even at the slowest frame rate each of them still
    /// updates about once a second, well within the three seconds that keep its art in the cache.
    /// </summary>
    private const int HiddenPagesEvery = 16;

    private static readonly PageType[] MainPages =
        [PageType.General, PageType.Options, PageType.Hotkeys, PageType.Macros, PageType.Agents];

    private readonly AlphaBlendControl _background;
    private readonly AlphaBlendControl _minimizedBackground;
    private readonly Button _restoreButton;
    private readonly List<Control> _shellControls = [];
    private readonly NiceButton[] _pageButtons = new NiceButton[MainPages.Length];
    private readonly Dictionary<string, List<Action>> _optionViews = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PageHolder> _pageHolders = [];

    /// <summary>The Agents pages' sub-page buttons, one on each sub-page, which those pages fill.</summary>
    private readonly NiceButton?[] _agentsPageButtons = new NiceButton?[PageType.LastAgents - PageType.Autoloot];
    private int _agentsSubPage = -1;

    public AssistantGump()
        : base(0, 0)
    {
        Settings = CindervaneObjects.Settings;
        _background = new AlphaBlendControl(0) { X = 1, Y = 1, Width = WIDTH - 2, Height = HEIGHT - 2 };
        _minimizedBackground = new AlphaBlendControl(0) { X = 1, Y = 1, Width = 85, Height = 30 };
        _restoreButton = new Button(0, RestoreArt, RestorePressedArt, RestoreOverArt)
        {
            X = 2,
            Y = 5,
            ButtonAction = ButtonAction.SwitchPage,
            ToPage = (int)PageType.General,
        };

        AddShellControl(_background);
        HiddenPageUpdateInterval = HiddenPagesEvery;
        AcceptMouseInput = true;
        CanMove = true;
        CanCloseWithRightClick = false;
        CanCloseWithEsc = false;

        BuildShell();
        BuildGeneral();
        BuildOptions();
        BuildHotkeysPage();
        BuildMacrosPage();
        BuildAgentsPages();

        ShowOption(nameof(AssistantSettings.WindowPosition), ShowWindowPosition);
        Settings.Changed += OnSettingChanged;
        Settings.Filters.Changed += OnFilterSwitched;
        // Showing the first page writes the preference, so it is read before.
        bool minimized = UserPreferences.AssistantMinimized.CurrentValue == 1;
        ChangePage((int)PageType.General);
        if (minimized)
        {
            ChangePage((int)PageType.Minimized);
        }
    }

    /// <summary>The window's width; 500 at first, and a value outside 500..800 is ignored.</summary>
    public static int WIDTH
    {
        get;
        set
        {
            if (value is >= MinWidth and <= MaxWidth)
            {
                field = value;
            }
        }
    } = MinWidth;

    /// <summary>The window's height; 325 at first, and a value outside 325..600 is ignored.</summary>
    public static int HEIGHT
    {
        get;
        set
        {
            if (value is >= MinHeight and <= MaxHeight)
            {
                field = value;
            }
        }
    } = MinHeight;

    /// <summary>The horizontal layout unit, a twentieth of the width.</summary>
    public static int bw => WIDTH / 20;

    /// <summary>The vertical layout unit, a thirteenth of the height.</summary>
    public static int bh => HEIGHT / 13;

    /// <summary>Where the frames of the Hotkeys and Macros pages begin, clear of the tab row at every height: 37 at first.</summary>
    private static int PageTop => bh + (bh / 2);

    /// <summary>Where the lists inside those frames begin, below the frames' titles: 43 at first.</summary>
    private static int ListTop => PageTop + 6;

    /// <summary>The font of the window's labels and check boxes, which newer clients have.</summary>
    public static byte FONT => Client.Version >= ClientVersion.CV_305D ? (byte)1 : (byte)0;

    /// <summary>The options this window shows and edits.</summary>
    public AssistantSettings Settings { get; }

    /// <summary>The shown page, or the sub-page that a main page shows.</summary>
    public PageType CurrentPage => (PageType)ActivePage;

    /// <summary>The row of page tabs down to the line below it; minimised, the whole window, which is all title.</summary>
    public override int TitleRowHeight =>
        CurrentPage == PageType.Minimized ? Height : Math.Min(Height, ((bh - (bh / 8)) / 4) + bh + 1);

    /// <summary>Back to the size a new process starts with, for a second start in one process.</summary>
    public static void ResetLayout() => (WIDTH, HEIGHT) = (MinWidth, MinHeight);

    /// <summary>
    /// Shows the settings again after a profile or the configuration was read into them: every control of every page, the
    /// filters, the friends and the profile list.
    /// </summary>
    public void RefreshFromSettings()
    {
        foreach (List<Action> views in _optionViews.Values)
        {
            views.ForEach(view => view());
        }

        RefreshFilters();
        UpdateFriendListGump(_friendSelected);
        RefreshPagesFromSettings();
    }

    /// <summary>Called by the profile reader after a profile was loaded: the macro editor starts empty.</summary>
    public void OnProfileChanged() => ProfileChanged();

    /// <summary>Told by the assistant's core when the shard's feature bits arrive.</summary>
    public void OnFeaturesChanged() => FeaturesChanged();

    public override void ChangePage(int pageIndex)
    {
        int previous = ActivePage;
        base.ChangePage(pageIndex);
        if (ActivePage == 0)
        {
            return;
        }

        if (previous == (int)PageType.Minimized && ActivePage != previous)
        {
            MoveShell(toPage: 0);
        }
        else if (ActivePage == (int)PageType.Minimized && previous != ActivePage)
        {
            _restoreButton.ToPage = previous;
            MoveShell(toPage: (int)PageType.LastMain);
        }
        else
        {
            return;
        }

        WantUpdateSize = true;
    }

    public override void OnPageChanged()
    {
        base.OnPageChanged();
        var page = (PageType)ActivePage;
        switch (page)
        {
            case PageType.Options:
                ChangePage((int)(_optionsSubPage < 0 ? PageType.Generic : (PageType)_optionsSubPage));
                break;
            case PageType.Agents:
                ChangePage((int)(_agentsSubPage < 0 ? PageType.Autoloot : (PageType)_agentsSubPage));
                break;
            case > PageType.LastMain and < PageType.LastOptions:
                _optionsSubPage = ActivePage;
                SelectSubPageButton(_optionsPageButtons, ActivePage - (int)PageType.Generic);
                break;
            case > PageType.LastOptions and < PageType.LastAgents:
                _agentsSubPage = ActivePage;
                SelectSubPageButton(_agentsPageButtons, ActivePage - (int)PageType.Autoloot);
                break;
        }

        SelectPageTab(page);
        GameKeyboard.GiveBackIfHidden(this);

        // The two main pages with sub-pages have just shown one, which wrote the preference already.
        if (page is not (PageType.Options or PageType.Agents))
        {
            UserPreferences.AssistantMinimized.CurrentValue = page == PageType.Minimized ? 1 : 0;
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (IsDisposed)
        {
            return;
        }

        TakeColourChoices();
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (!IsVisible)
        {
            return false;
        }

        batcher.Outline(Color.Gray, x, y, Width, Height);
        return base.Draw(batcher, x, y);
    }

    /// <summary>A control of one page goes into that page's holder; one of every page stays in the window.</summary>
    public override void Add(Control c, int page = 0)
    {
        if (page == 0)
        {
            base.Add(c, page);
            return;
        }

        if (!_pageHolders.TryGetValue(page, out PageHolder? holder))
        {
            _pageHolders[page] = holder = new PageHolder(page);
            base.Add(holder, page);
        }

        holder.Add(c, page);
    }

    /// <summary>
    /// Makes a check box in the window's font and hue. With an x other than 0 it stands at (x, y) in a row of its own,
    /// else it becomes a row of the area at y.
    /// </summary>
    public AssistCheckbox CreateCheckBox(
        ScrollArea area, string text, bool ischecked, int x, int y, ushort inactiveimg = 210, ushort activeimg = 211)
    {
        var box = new AssistCheckbox(inactiveimg, activeimg, text, FONT, LabelHue, isunicode: true) { IsChecked = ischecked };
        if (x != 0)
        {
            var row = new ScrollAreaItem();
            row.AddAt(box, x, y);
            area.Add(row);
        }
        else
        {
            box.Y = y;
            area.Add(box);
        }

        return box;
    }

    /// <summary>A list of selectable rows, as wide as the list less half a unit; a row's click reports <paramref name="id"/>.</summary>
    public AssistRowList CreateSelectionList(int x, int y, int w, int h, int id)
    {
        AssistRowList? list = null;
        list = new AssistRowList(x, y, w, h, () => CreateSelection(list!.Width, string.Empty, 2, id, id, null));
        return list;
    }

    /// <summary>A selectable row of a list <paramref name="listWidth"/> wide; its click reports <paramref name="index"/>.</summary>
    public NiceButton CreateSelection(int listWidth, string text, int y, int group, int index, object? tag) =>
        new(0, y, listWidth - (bh / 2), bh - (bh / 4), ButtonAction.Activate, text, group)
        {
            ButtonParameter = index,
            Tag = tag,
        };

    /// <summary>Shows entries as plain rows, each its text with its key as the row's tag.</summary>
    /// <param name="selected">The entry to select; -1 for none.</param>
    public static void ShowSelections(AssistRowList list, IReadOnlyList<(string Text, object? Key)> entries, int selected = -1) =>
        list.Show(entries.Count, i => entries[i].Key, (row, i) =>
        {
            var button = (NiceButton)row;
            button.TextLabel.Text = entries[i].Text;
            button.TextLabel.Y = (button.Height - button.TextLabel.Height) / 2;
            button.Tag = entries[i].Key;
        }, selected);

    /// <summary>A colour chip with its label beside it; a hue of 0xFFFF shows as grey.</summary>
    public ClickableColorBox CreateClickableColorBox(int x, int y, ushort hue, string text, int page)
    {
        const int BoxWidth = 13;
        const int BoxHeight = 14;
        var box = new ClickableColorBox(x, y, BoxWidth, BoxHeight, hue, ClickableColorBox.ColorOf(hue));
        Add(box, page);
        AddAt(new Label(text, isunicode: true, LabelHue, font: DefaultFont), x + (2 * BoxWidth), y, page);
        return box;
    }

    public override void Dispose()
    {
        if (!IsDisposed)
        {
            Settings.Changed -= OnSettingChanged;
            Settings.Filters.Changed -= OnFilterSwitched;
        }

        base.Dispose();
    }

    /// <summary>
    /// The configuration keeps the place where a drag ends, the player's place; a move on the way writes nothing.
    /// </summary>
    protected override void OnDragEnd(int x, int y)
    {
        base.OnDragEnd(x, y);
        Settings.WindowPosition = new WindowPlace(X, Y);
        SaveConfig();
    }

    /// <summary>The tab of the main page that shows <paramref name="page"/> is marked, whoever changed the page.</summary>
    private void SelectPageTab(PageType page)
    {
        PageType main = page switch
        {
            > PageType.LastMain and < PageType.LastOptions => PageType.Options,
            > PageType.LastOptions and < PageType.LastAgents => PageType.Agents,
            _ => page,
        };
        int index = Array.IndexOf(MainPages, main);
        if (index >= 0)
        {
            _pageButtons[index].IsSelected = true;
        }
    }

    private static void SelectSubPageButton(NiceButton?[] buttons, int index)
    {
        if ((uint)index < (uint)buttons.Length && buttons[index] is { } button)
        {
            button.IsSelected = true;
        }
    }

    /// <summary>Takes the place that the settings keep as the player's, shown as the screen allows once the window has its size.</summary>
    private void ShowWindowPosition()
    {
        if (Settings.WindowPosition is { } place)
        {
            Location = new Point(place.X, place.Y);
            UIManager.PlaceOnceSized(this);
        }
    }

    /// <summary>Runs every view of an option when it changed, whoever changed it.</summary>
    private void OnSettingChanged(string name)
    {
        if (_optionViews.TryGetValue(name, out List<Action>? views))
        {
            views.ForEach(view => view());
        }
    }

    /// <summary>Has a control show an option now and whenever it changes.</summary>
    private void ShowOption(string name, Action view)
    {
        if (!_optionViews.TryGetValue(name, out List<Action>? views))
        {
            _optionViews[name] = views = [];
        }

        views.Add(view);
        view();
    }

    private void BuildShell()
    {
        int width = (WIDTH / 16) + (WIDTH / 8);
        int x = bw - (bw / 8) + 1;
        for (int i = 0; i < MainPages.Length; i++)
        {
            PageType page = MainPages[i];
            var button = new PageTab(x, bh / 8, width, bh, page)
            {
                ButtonParameter = (int)page,
                IsSelected = page == PageType.General,
            };
            AddShellControl(_pageButtons[i] = button);
            x += width + (width / 32);
        }

        int minimizeY = (bh - (bh / 8)) / 4;
        AddShellControl(new Button(0, MinimizeArt, MinimizePressedArt, MinimizeOverArt)
        {
            X = bw / 8,
            Y = minimizeY,
            ButtonAction = ButtonAction.SwitchPage,
            ToPage = (int)PageType.Minimized,
        });
        AddShellControl(new Line(1, minimizeY + bh, WIDTH - 2, 1, Color.Gray.PackedValue));

        Add(_minimizedBackground, (int)PageType.Minimized);
        Add(_restoreButton, (int)PageType.Minimized);
        AddAt(new Label("Assistant", isunicode: true, LabelHue, font: FONT), 26, 5, (int)PageType.Minimized);
    }

    private void AddShellControl(Control control)
    {
        _shellControls.Add(control);
        Add(control);
    }

    private void MoveShell(int toPage)
    {
        foreach (Control control in _shellControls)
        {
            control.Page = toPage;
        }
    }

    /// <summary>Filled by the Hotkeys page.</summary>
    partial void BuildHotkeysPage();

    /// <summary>Filled by the Macros page.</summary>
    partial void BuildMacrosPage();

    /// <summary>Filled by the Agents pages.</summary>
    partial void BuildAgentsPages();

    /// <summary>Lets the pages show the settings and lists again after a profile or the configuration was read.</summary>
    partial void RefreshPagesFromSettings();

    /// <summary>Lets the Macros page empty its editor after a profile was loaded.</summary>
    partial void ProfileChanged();

    /// <summary>Lets the pages grey out what the shard's feature bits forbid.</summary>
    partial void FeaturesChanged();
}
