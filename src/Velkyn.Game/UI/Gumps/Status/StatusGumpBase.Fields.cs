/*
 * Gives the status layouts their building blocks: labels, dividers, tooltip areas and fields that
 * follow the player. Each field is a label and an action in _fields that reads a value and
 * rewrites the label only when that value has changed. Update in the other half of the class calls
 * Refresh at intervals of at least 250 ms, and Refresh runs the actions in the order they were
 * added. A field therefore stays blank until the first refresh with a player.
 */
namespace Velkyn.Game.UI.Gumps.Status;

// What the layouts are built from.
public abstract partial class StatusGumpBase
{
    /// <summary>The width in which each half of a fraction is centred.</summary>
    private const int FractionWidth = 40;
    private const int FractionLineHeight = 13;
    private const ushort TextHue = 902;
    private const uint DividerColor = 0xFF383838;

    private readonly List<Action<PlayerMobile>> _fields = [];

    /// <summary>
    /// An override has to call this one, or the fields added here stop following the player.
    /// </summary>
    protected virtual void Refresh(PlayerMobile player)
    {
        foreach (Action<PlayerMobile> field in _fields)
        {
            field(player);
        }
    }

    /// <summary>Adds a label, centred in the width if one is given.</summary>
    protected Label AddLabel(string text, int x, int y, int width = 0)
    {
        // A width of 0 means that there is nothing to centre in, so the text starts at x.
        TEXT_ALIGN_TYPE align = width == 0 ? TEXT_ALIGN_TYPE.TS_LEFT : TEXT_ALIGN_TYPE.TS_CENTER;
        return AddAt(new Label(text, isunicode: false, TextHue, width, font: 1, align: align), x, y);
    }

    protected void AddText(int x, int y, Func<PlayerMobile, string?> read, int width = 0) =>
        AddField(x, y, width, read, text => text ?? "");

    protected void AddNumber(int x, int y, Func<PlayerMobile, long> read, int width = 0) =>
        AddField(x, y, width, read, number => $"{number}");

    /// <summary>
    /// The pair is compared as one value, so a change in either number rewrites the text; 5 and 10
    /// show as "5/10".
    /// </summary>
    protected void AddPair(int x, int y, Func<PlayerMobile, (int First, int Second)> read, char separator = '/') =>
        AddField(x, y, 0, read, pair => $"{pair.First}{separator}{pair.Second}");

    /// <summary>Adds a value with its maximum below it.</summary>
    protected void AddFraction(int x, int y, Func<PlayerMobile, long> value, Func<PlayerMobile, long> maximum)
    {
        AddNumber(x, y, value, FractionWidth);
        // A value at y 50 has its maximum at 63, centred in the same 40.
        AddNumber(x, y + FractionLineHeight, maximum, FractionWidth);
    }

    protected void AddDivider(int x, int y, int width) => Add(new Line(x, y, width, 1, DividerColor) { CanMove = true });

    /// <summary>Adds a column of tooltip areas of one size.</summary>
    protected void AddTips(int x, int width, int height, params ReadOnlySpan<(int Y, string Text)> tips)
    {
        foreach ((int y, string text) in tips)
        {
            Add(new HitBox(x, y, width, height, text, alpha: 1) { CanMove = true });
        }
    }

    /// <summary>
    /// Reading happens on every refresh, but formatting and setting the label only on a change, so
    /// read should be cheap and free of side effects.
    /// </summary>
    private void AddField<T>(int x, int y, int width, Func<PlayerMobile, T> read, Func<T, string> format)
    {
        Label label = AddLabel("", x, y, width);
        (bool IsSet, T? Value) shown = default;
        _fields.Add(player =>
        {
            T value = read(player);
            // IsSet lets the first value through even when it equals the default of its type;
            // without it, a number that starts at 0 would leave the label blank.
            if (!shown.IsSet || !EqualityComparer<T>.Default.Equals(value, shown.Value))
            {
                shown = (true, value);
                label.Text = format(value);
            }
        });
    }
}
