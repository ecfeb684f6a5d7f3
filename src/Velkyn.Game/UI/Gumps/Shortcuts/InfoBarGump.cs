/*
 * Lines up one InfoBarControl for each chosen entry, left to right, on a translucent strip.
 * ResetItems rebuilds the entries from the manager and has to be called for a changed list to
 * show. Update arranges them again every time, after the base update, because an entry's width
 * changes with its value.
 */
namespace Velkyn.Game.UI.Gumps.Shortcuts;

/// <summary>A strip that shows the values of the character which the player has chosen.</summary>
public sealed class InfoBarGump : Gump
{
    public const int StripHeight = 20;

    private const int Gap = 5;

    private readonly AlphaBlendControl _background = new(0.3f) { Height = StripHeight };
    private readonly List<InfoBarControl> _infobarControls = [];

    public InfoBarGump()
        : base(0, 0)
    {
        CanMove = AcceptMouseInput = true;
        AcceptKeyboardInput = CanCloseWithRightClick = false;
        Height = StripHeight;
        Add(_background);
        ResetItems();
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_INFOBAR;

    /// <summary>Takes the present entries of the scene's <see cref="InfoBarManager"/>.</summary>
    public void ResetItems()
    {
        _infobarControls.ForEach(control => control.Dispose());
        _infobarControls.Clear();
        // Without a scene or a manager the strip has no entries, and its width becomes 0.
        foreach (InfoBarItem item in Client.GetScene<GameScene>()?.InfoBars?.GetInfoBars() ?? [])
        {
            var control = new InfoBarControl(item.Label, item.Var, item.Hue);
            _infobarControls.Add(control);
            Add(control);
        }

        WantUpdateSize = false;
        Arrange();
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        Arrange();
    }

    private void Arrange()
    {
        // Each entry starts one gap after the end of the previous one: widths of 60 and 40 give
        // places 5 and 70 and a strip 110 wide.
        int right = 0;
        foreach (InfoBarControl control in _infobarControls)
        {
            control.X = right + Gap;
            right = control.X + control.Width;
        }

        Width = _background.Width = right;
    }
}
