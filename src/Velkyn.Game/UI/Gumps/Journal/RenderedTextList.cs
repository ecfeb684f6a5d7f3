using System.Globalization;
using Velkyn.Game.UI.Chat;
using Velkyn.Utility.Collections;

namespace Velkyn.Game.UI.Gumps.Journal;

/// <summary>The journal's lines, each rendered once, scrolled by a bar that stands beside the list.</summary>
public sealed class RenderedTextList : Control
{
    private const int Capacity = 200;
    private const ushort HourHue = 1150;
    private const byte HourFont = 1;
    private const int RightMargin = 18;
    private const int Unsummed = -1;

    private readonly Deque<Entry> _entries = new(Capacity);
    private readonly ScrollBarBase _scrollBar;
    private int _shownHeight;

    /// <summary>The filters that <see cref="_shownHeight"/> was summed under; <see cref="Unsummed"/> after a line changed.</summary>
    private int _summedKinds = Unsummed;

    public RenderedTextList(int x, int y, int width, int height, ScrollBarBase scrollBar)
    {
        Bounds = new Rectangle(x, y, width, height);
        CanMove = true;
        WantUpdateSize = false;
        _scrollBar = scrollBar;
        _scrollBar.IsVisible = false;
    }

    /// <summary>The lines that the filters let through, oldest first.</summary>
    public IEnumerable<string> Lines => _entries.Where(entry => IsShown(entry.Kind)).Select(entry => entry.Text.Text);

    public static bool IsShown(TEXT_TYPE kind) => ProfileManager.Current is not { } profile || kind switch
    {
        TEXT_TYPE.CLIENT => profile.ShowJournalClient,
        TEXT_TYPE.SYSTEM => profile.ShowJournalSystem,
        TEXT_TYPE.OBJECT => profile.ShowJournalObjects,
        TEXT_TYPE.GUILD_ALLY => profile.ShowJournalGuildAlly,
        _ => true,
    };

    public void AddEntry(string text, byte font, ushort hue, bool isUnicode, DateTime time, TEXT_TYPE textType)
    {
        while (_entries.Count >= Capacity)
        {
            DropOldest();
        }

        string stamp = $"{time.ToString("t", CultureInfo.CurrentCulture)} ";
        var hour = new DeferredText(stamp, HourFont, HourHue, isUnicode: true, FontStyle.BlackBorder);
        var line = new DeferredText(text, font, hue, isUnicode, FontStyle.Indention | FontStyle.BlackBorder);
        _entries.AddToBack(new Entry(hour, line, textType));
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (IsVisible)
        {
            RenderNewEntries();
            _scrollBar.Location = new Point(X + Width - (_scrollBar.Width >> 1) + 5, Y);
            _scrollBar.Height = Height;
            CalculateScrollBarMaxValue();
            _scrollBar.IsVisible = _scrollBar.MinValue < _scrollBar.MaxValue;
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        using var clip = new ClipScope(batcher, x, y, Width, Height);
        if (clip.IsEmpty)
        {
            return true;
        }

        // Found from the newest line back, as the view mostly shows the newest, rather than past all that lie above it.
        int i = _entries.Count;
        int top = ShownHeight - _scrollBar.Value;
        while (i > 0 && top > 0)
        {
            top -= _entries[--i].ShownHeight;
        }

        for (; i < _entries.Count && top < Height; i++)
        {
            Entry entry = _entries[i];
            int height = entry.ShownHeight;
            if (height > 0 && top + height > 0 && entry is { Hour.Rendered: { } hour, Text.Rendered: { } text })
            {
                hour.Draw(batcher, x, y + top);
                text.Draw(batcher, x + hour.Width, y + top);
            }

            top += height;
        }

        return true;
    }

    protected override void OnDisposed()
    {
        while (_entries.Count > 0)
        {
            DropOldest();
        }
    }

    /// <summary>The height of the lines that the filters let through, summed again only after a line or a filter changed.</summary>
    private int ShownHeight
    {
        get
        {
            int kinds = ShownKinds();
            if (kinds != _summedKinds)
            {
                _summedKinds = kinds;
                _shownHeight = 0;
                for (int i = 0; i < _entries.Count; i++)
                {
                    _shownHeight += _entries[i].ShownHeight;
                }
            }

            return _shownHeight;
        }
    }

    private static int ShownKinds() => (IsShown(TEXT_TYPE.CLIENT) ? 1 : 0) | (IsShown(TEXT_TYPE.SYSTEM) ? 2 : 0)
        | (IsShown(TEXT_TYPE.OBJECT) ? 4 : 0) | (IsShown(TEXT_TYPE.GUILD_ALLY) ? 8 : 0);

    private void DropOldest()
    {
        Entry oldest = _entries.RemoveFromFront();
        _summedKinds = Unsummed;

        // The lines that a player has scrolled up to stay where they are.
        if (_scrollBar.Value < _scrollBar.MaxValue)
        {
            _scrollBar.Value -= oldest.ShownHeight;
        }

        oldest.Hour.Destroy();
        oldest.Text.Destroy();
    }

    /// <summary>Draws the entries that arrived since the last frame; those that a flood pushed out meanwhile are never drawn.</summary>
    private void RenderNewEntries()
    {
        for (int i = _entries.Count - 1; i >= 0 && _entries[i].Text.Rendered is null; i--)
        {
            _summedKinds = Unsummed;
            RenderedText hour = _entries[i].Hour.Render();
            _entries[i].Text.Render(maxWidth: Width - hour.Width - RightMargin);
        }
    }

    private void CalculateScrollBarMaxValue()
    {
        int total = ShownHeight;
        bool wasAtEnd = _scrollBar.Value == _scrollBar.MaxValue;
        _scrollBar.MaxValue = total - Height;
        if (wasAtEnd)
        {
            _scrollBar.Value = _scrollBar.MaxValue;
        }
    }

    private readonly record struct Entry(DeferredText Hour, DeferredText Text, TEXT_TYPE Kind)
    {
        public int ShownHeight => IsShown(Kind) ? Text.Rendered?.Height ?? 0 : 0;
    }
}
