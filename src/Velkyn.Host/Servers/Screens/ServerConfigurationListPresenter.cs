/*
 * Shows either the stored or the supported configurations in the same widgets, with
 * _showingSupported deciding which. Enabling the screen and switching lists both go through
 * RecreateViews, which rebuilds the texts, buttons and rows from ServerConfigurationModel.
 * Choosing a stored configuration makes it the active one, while adding and editing are passed on
 * as events. Choosing a supported one stores a copy and returns to the stored list.
 */
namespace Velkyn.Host.Servers.Screens;

/// <summary>The list of the stored configurations, or of the supported servers from which one can be copied.</summary>
public sealed class ServerConfigurationListPresenter : ShellScreen
{
    private readonly Label _title = new() { Style = Theme.Title };
    private readonly Label _hint = new() { Color = Theme.Muted, Wraps = true };
    private readonly ScrollList _rows = new();
    private readonly Button _addNewButton;
    private readonly Button _supportedServersButton;
    private readonly Button _backButton;
    /// <summary>
    /// Not reset by OnEnable, so the screen reopens with the list that it showed last.
    /// </summary>
    private bool _showingSupported;

    public ServerConfigurationListPresenter(Widget parent)
        : base(parent)
    {
        _addNewButton = Button.Primary("Add new configuration", () => AddNewConfigurationButtonClicked?.Invoke());
        _supportedServersButton = new Button("Supported servers", () => ShowSupported(true));
        _backButton = new Button("Back", () => ShowSupported(false));

        Card card = AddCard(widest: 560);
        card.Add(_title);
        card.Add(_hint);
        card.Add(new Widget());
        card.Add(_rows);
        card.Add(new Widget());
        card.Add(new Row(_addNewButton, _supportedServersButton, _backButton));
        card.EscapeButton = _backButton;
    }

    public event Action? AddNewConfigurationButtonClicked;

    public event Action<ServerConfiguration>? EditButtonClicked;

    protected override void OnEnable()
    {
        base.OnEnable();
        RecreateViews();
    }

    private void ShowSupported(bool supported)
    {
        _showingSupported = supported;
        RecreateViews();
    }

    private void RecreateViews()
    {
        IReadOnlyList<ServerConfiguration> configurations = _showingSupported
            ? ServerConfigurationModel.SupportedServerConfigurations
            : ServerConfigurationModel.ServerConfigurations;
        (_title.Text, _hint.Text) = (_showingSupported, configurations.Count) switch
        {
            (true, 0) => ("Supported servers", "This edition lists no servers."),
            (true, _) => ("Supported servers", "Pick one to add it to your configurations."),
            (false, 0) => ("Server configurations", "Add the shard that you want to play on."),
            (false, _) => ("Server configurations", "Pick a shard to play on."),
        };
        _addNewButton.Visible = _supportedServersButton.Visible = !_showingSupported;
        _backButton.Visible = _showingSupported;

        // Rows are replaced rather than updated, since each keeps the name and address it was
        // built with.
        _rows.Content.RemoveChildren();
        _rows.ScrollToTop();
        foreach (ServerConfiguration configuration in configurations)
        {
            _rows.Content.Add(CreateRow(configuration));
        }

        // Has to come last: only now are the old rows gone and the buttons' visibility settled, so
        // the focus lands on a button of the list now shown.
        View.VisibleTree().OfType<Button>().FirstOrDefault()?.Focus();
    }

    /// <summary>
    /// In the supported list both buttons of a row add the configuration; in the stored list the
    /// large one plays and the small one edits.
    /// </summary>
    private ServerConfigurationListItemView CreateRow(ServerConfiguration configuration) => _showingSupported
        ? new(configuration, "Add", AddSupportedConfigAndGoBack, AddSupportedConfigAndGoBack)
        : new(configuration, "Edit", Play, edited => EditButtonClicked?.Invoke(edited));

    private static void Play(ServerConfiguration configuration) => ServerConfigurationModel.ActiveConfiguration = configuration;

    private void AddSupportedConfigAndGoBack(ServerConfiguration supported)
    {
        // If the name is refused, nothing is added and the supported list stays open.
        if (ServerConfigurationModel.IsServerConfigurationNameValid(supported.Name))
        {
            // The flag is set on the clone and not on the supported list's own entry. It makes the
            // edit form hide the address, port, version and encryption inputs.
            ServerConfiguration copy = supported.Clone();
            copy.SupportedServer = true;
            ServerConfigurationModel.AddServerConfiguration(copy);
            ShowSupported(false);
        }
    }
}
