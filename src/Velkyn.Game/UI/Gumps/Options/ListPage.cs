using System.Linq.Expressions;

namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>
/// A page that is a scrolling list of rows; declaring an option in a row is all it takes to have it shown, stored and reset.
/// </summary>
internal abstract class ListPage(Profile profile) : ScrollArea(0, 0, PageWidth, PageHeight, normalScrollbar: true), IOptionsPage
{
    public const int PageHeight = 420;

    protected const int PageWidth = 490;

    /// <summary>How far an option is set in under the one that it refines.</summary>
    protected const int Indent = 20;

    /// <summary>The top of a row's control where it begins a new group of options.</summary>
    protected const int NewGroup = 22;

    private readonly List<IOption> _options = [];

    protected Profile Profile { get; } = profile;

    public virtual void Store() => _options.ForEach(option => option.Store());

    public virtual void TakeEffect() => _options.ForEach(option => option.TakeEffect());

    public virtual void SetDefault() => _options.ForEach(option => option.SetDefault());

    /// <summary>The buttons of a page act by themselves, and their ids are not the window's.</summary>
    public override void OnButtonClick(int buttonID)
    {
    }

    protected static Binding<T> BindGlobal<T>(Expression<Func<Settings, T>> property) =>
        Binding<T>.To(Settings.GlobalSettings, property);

    protected Binding<T> Bind<T>(Expression<Func<Profile, T>> property) => Binding<T>.To(Profile, property);

    /// <summary>Appends a row, to be filled by the caller.</summary>
    protected OptionRow Row()
    {
        var row = new OptionRow(_options);
        Add(row);
        return row;
    }

    /// <summary>A check box in a row of its own.</summary>
    protected Option<Checkbox, bool> Check(string label, Expression<Func<Profile, bool>> property, int x = 0, int y = 2) =>
        Row().Check(label, Bind(property), x, y);

    /// <summary>A colour box in a row of its own.</summary>
    protected Option<ClickableColorBox, ushort> Hue(
        string label, Expression<Func<Profile, ushort>> property, int x = 0, int y = 2) =>
        Row().Hue(label, Bind(property), x, y);
}
