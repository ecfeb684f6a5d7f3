/*
 * Shows the journal in a scroll that the player can resize, filter and minimise. The constructor
 * copies the entries kept so far into a RenderedTextList and then listens to World.Journal for new
 * ones until the window is disposed. The filter boxes only write flags to the profile; the list
 * reads the same flags through IsShown, so no call between them is needed. Each Update fits the
 * list and the boxes to the scroll's present height, and Save and Restore carry that height and
 * the minimised state.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Journal;

/// <summary>The scroll that lists what was said and reported, with the time of each line.</summary>
public sealed class JournalGump : Gump
{
    private const uint Serial = 0xFFFFFFE1;
    private const int StartHeight = 300;
    private const int ScrollTop = 22;
    private const int ListMargins = 120;
    private const ushort ScrollArt = 8000;
    private const ushort TitleArt = 2090;
    private const ushort MinimizeArt = 2093;
    private const ushort MinimizedArt = 2096;
    private const int MinimizeX = 160;

    /// <summary>Where the scroll's head, with the window's name and the dark mode box, ends.</summary>
    private const int TitleRowBottom = 48;
    private const ushort DarkHue = 903;
    private const byte CaptionFont = 6;

    /// <summary>
    /// Each row must store the very flag that RenderedTextList.IsShown reads for its kind. A kind
    /// without a row here has no box to hide it.
    /// </summary>
    private static readonly (TEXT_TYPE Kind, string Caption, int X, Action<Profile, bool> Store)[] Filters =
    [
        (TEXT_TYPE.SYSTEM, "System", 43, (profile, shown) => profile.ShowJournalSystem = shown),
        (TEXT_TYPE.OBJECT, "Objects", 118, (profile, shown) => profile.ShowJournalObjects = shown),
        (TEXT_TYPE.CLIENT, "Client", 193, (profile, shown) => profile.ShowJournalClient = shown),
        (TEXT_TYPE.GUILD_ALLY, "Guild", 268, (profile, shown) => profile.ShowJournalGuildAlly = shown),
    ];

    private readonly ExpandableScroll _background;
    private readonly RenderedTextList _journalEntries;
    /// <summary>
    /// Shared with the list, which moves, sizes and shows it. It is created ahead of the
    /// constructor's body because the list's width is worked out from the bar's.
    /// </summary>
    private readonly ScrollFlag _scrollBar = new();
    private readonly GumpPic _gumpPic;
    private readonly List<Checkbox> _filterBoxes = [];

    public JournalGump()
        : base(Serial, 0)
    {
        Height = StartHeight;
        CanMove = true;
        Add(_gumpPic = new GumpPic(MinimizeX, 0, MinimizeArt));
        Add(_background = new ExpandableScroll(0, ScrollTop, StartHeight - ScrollTop, ScrollArt) { TitleGumpID = TitleArt });
        AddDarkModeBox();
        // The height of 200 lasts only until the first Update.
        Add(_journalEntries = new RenderedTextList(25, 58, _background.Width - (_scrollBar.Width >> 1) - 5, 200, _scrollBar));
        Add(_scrollBar);
        AddMinimizeButton();
        AddFilters();

        // Replays the past before subscribing below. The list holds 200 lines, so in a longer
        // history the oldest drop out.
        foreach (JournalEntry entry in JournalManager.Entries)
        {
            AddJournalEntry(null, entry);
        }

        World.Journal.EntryAdded += AddJournalEntry;
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_JOURNAL;

    /// <summary>The minimise button stands above the scroll, whose head holds the window's name.</summary>
    public override int TitleRowHeight => Math.Min(Height, TitleRowBottom);

    public ushort Hue
    {
        get => _background.Hue;
        set => _background.Hue = value;
    }

    public bool IsMinimized
    {
        get;
        set
        {
            // Setting the same value again is a no-op, which the minimise handler relies on when
            // it assigns an unchanged state.
            if (field == value)
            {
                return;
            }

            field = value;
            _gumpPic.Graphic = value ? MinimizedArt : MinimizeArt;
            _gumpPic.X = value ? 0 : MinimizeX;
            ShowOnly(_gumpPic, value);
            WantUpdateSize = true;
        }
    }

    /// <summary>Opens the journal, or brings the open one to the front.</summary>
    public static void Open()
    {
        if (UIManager.GetGump<JournalGump>() is { } journal)
        {
            journal.BringOnTop();
        }
        else
        {
            UIManager.Add(new JournalGump { X = 64, Y = 64 });
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        // These follow the scroll and not the window, which they would otherwise hold at its old height.
        foreach (Checkbox box in _filterBoxes)
        {
            box.Y = _background.Height - box.Height - 12;
        }

        // A scroll 278 high gives a list of 22 + 278 - 120 = 180; a very low one gives 0 and never
        // a negative height.
        _journalEntries.Height = Math.Max(0, ScrollTop + _background.Height - ListMargins);
        WantUpdateSize = true;
        base.Update(totalMS, frameMS);
    }

    public override void OnButtonClick(int buttonID)
    {
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        // The names of these attributes must match those in Restore, where a missing one leaves
        // the height as it is and the window open.
        writer.WriteAttribute("height", _background.SpecialHeight);
        writer.WriteAttribute("isminimized", IsMinimized);
    }

    public override void Restore(XmlElement xml)
    {
        _background.SpecialHeight = xml.Read("height", _background.SpecialHeight);
        IsMinimized = xml.Read("isminimized", false);
    }

    protected override void OnMouseWheel(MouseEventType delta) => _scrollBar.InvokeMouseWheel(delta);

    /// <summary>
    /// The event would otherwise keep the closed window alive and go on adding lines to its list.
    /// </summary>
    protected override void OnDisposed() => World.Journal.EntryAdded -= AddJournalEntry;

    private static Checkbox CreateBox(string caption, ushort hue, bool isChecked) =>
        new(210, 211, caption, CaptionFont, hue, isunicode: false) { IsChecked = isChecked };

    /// <summary>
    /// The sender is not used, which lets the constructor pass null. An entry without a name shows
    /// its text alone.
    /// </summary>
    private void AddJournalEntry(object? sender, JournalEntry entry)
    {
        string text = string.IsNullOrEmpty(entry.Name) ? entry.Text : $"{entry.Name}: {entry.Text}";
        _journalEntries.AddEntry(text, entry.Font, entry.Hue, entry.IsUnicode, entry.Time, entry.TextType);
    }

    private void AddDarkModeBox()
    {
        const string Caption = "Dark mode";
        int x = _background.Width - FontsLoader.Instance.GetWidthASCII(CaptionFont, Caption) - 2;
        Checkbox box = AddAt(CreateBox(Caption, 648, ProfileManager.Current?.JournalDarkMode == true), x, 29);
        // Applied by hand because the handler, attached only afterwards, has not seen the box's
        // first state.
        Hue = box.IsChecked ? DarkHue : default;
        box.ValueChanged += (_, _) =>
        {
            // Without a profile the choice is not stored, yet the hue below still changes.
            ProfileManager.Current?.JournalDarkMode = box.IsChecked;
            Hue = box.IsChecked ? DarkHue : default;
        };
    }

    private void AddMinimizeButton()
    {
        // The |= lets a left click minimise, while any other button leaves the state as it was.
        AddAt(new HitBox(0, 0, 23, 24), MinimizeX, 0).MouseUp += (_, e) => IsMinimized |= e.Button == MouseButtonType.Left;
        _gumpPic.MouseDoubleClick += (_, e) =>
        {
            // The same picture serves in both states, so a double click counts only while the
            // window is minimised.
            if (e.Button == MouseButtonType.Left && IsMinimized)
            {
                IsMinimized = false;
                e.Result = true;
            }
        };
    }

    private void AddFilters()
    {
        foreach ((TEXT_TYPE kind, string caption, int x, Action<Profile, bool> store) in Filters)
        {
            // The y of 0 is provisional: Update sets the boxes near the foot of the scroll every
            // frame.
            Checkbox box = AddAt(CreateBox(caption, 902, RenderedTextList.IsShown(kind)), x, 0);
            box.LocalSerial = (uint)kind;
            box.ValueChanged += (_, _) =>
            {
                // The profile is looked up at the time of the click. Without one nothing is
                // stored, and IsShown lets every line through.
                if (ProfileManager.Current is { } profile)
                {
                    store(profile, box.IsChecked);
                }
            };
            _filterBoxes.Add(box);
        }
    }
}
