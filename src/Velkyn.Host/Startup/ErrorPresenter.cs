/*
 * Shows an error text, wrapped and scrollable because it can be long, above a Back button.
 * GameState sets the text, enables the page and listens for BackButtonClicked.
 */
namespace Velkyn.Host.Startup;

/// <summary>The panel that says why the game could not start.</summary>
public sealed class ErrorPresenter : ShellScreen
{
    private readonly Label _errorText = new() { Wraps = true, Color = Theme.Danger };
    private readonly ScrollList _scroll = new();
    private readonly Button _backButton;

    public ErrorPresenter(Widget parent)
        : base(parent)
    {
        // The lambda reads the event at the time of the click, since there are no subscribers yet
        // during construction.
        _backButton = Button.Primary("Back", () => BackButtonClicked?.Invoke());
        _backButton.Width = 120;

        Card card = AddCard(widest: 760);
        card.Add(new Label("The game could not start") { Style = Theme.Title });
        card.Add(_scroll).Content.Add(_errorText);
        card.Add(new Row(new Widget(), _backButton));
        card.EscapeButton = _backButton;
    }

    public event Action? BackButtonClicked;

    public void SetErrorText(string text)
    {
        _errorText.Text = text;
        // The player may have scrolled down in an earlier text.
        _scroll.ScrollToTop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Follows the base call, which makes the page visible.
        _backButton.Focus();
    }
}
