using Velkyn.Game;

namespace Velkyn.Host.Menu;

/// <summary>The language button, offered whenever no game runs.</summary>
public sealed class VykDilDugmesi : HostComponent
{
    private readonly Button _button;
    private string? _shownCode;

    public VykDilDugmesi(Widget parent) => _button = parent.Add(new Button("", VykDil.Sonraki)
    {
        Style = Theme.Strong,
        Placement = window => Box.Sized(window.Right - 250, 8, 242, 34),
    });

    // After the updates, in one of which a game may have started or ended, and before the widgets are drawn.
    protected override void AfterRender()
    {
        _button.Visible = Client.Game is null;
        if (_button.Visible && _shownCode != VykDil.Kod)
        {
            _shownCode = VykDil.Kod;
            _button.Text = $"{(VykDil.IsTurkish ? "Dil" : "Language")}: {VykDil.DilAdi}  ▸";
        }
    }
}
