/*
 * Builds a master checkbox and a row of four dependent ones that it shows. Store sets the four to
 * false when the master is off and only then hands over to the base class.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>Switches off built-in keys, so that macros can have them.</summary>
internal sealed class ExperimentalPage : ListPage
{
    private readonly Option<Checkbox, bool> _disableDefaultHotkeys;
    private readonly Option<Checkbox, bool>[] _keys;

    public ExperimentalPage(Profile profile)
        : base(profile)
    {
        _disableDefaultHotkeys = Check("Disable default Vyk hotkeys", p => p.DisableDefaultHotkeys).Default(false);
        OptionRow row = Row();
        _keys =
        [
            row.Check("Disable arrows & numlock arrows (player moving)", Bind(p => p.DisableArrowBtn), Indent, 5).Default(false),
            row.Check("Disable TAB (toggle warmode)", Bind(p => p.DisableTabBtn), Indent, 25).Default(false),
            row.Check("Disable Right+Left Click Automove", Bind(p => p.DisableAutoMove), Indent, 45).Default(false),
            row.Check("Disable Ctrl + Q/W (messageHistory)", Bind(p => p.DisableCtrlQWBtn), Indent, 65).Default(false),
        ];
        _disableDefaultHotkeys.Shows(row);
    }

    /// <summary>
    /// The clearing has to precede base.Store. With the master unticked and the TAB box still
    /// ticked, the TAB box is first set to false, so a choice in the hidden row does not reach the
    /// base class.
    /// </summary>
    public override void Store()
    {
        if (!_disableDefaultHotkeys.Value)
        {
            Array.ForEach(_keys, key => key.Value = false);
        }

        base.Store();
    }
}
