/*
 * Holds the inputs for one configuration between loading and saving. UpdateInputFields loads them,
 * Fill overwrites some with the answer of a server search, and CopyTo writes them back. CopyTo
 * checks nothing, so ValidateFields has to pass first; it stops at the first problem and skips the
 * file server when all files are downloaded. The name is left to the caller, which reads it from
 * Name. Rows hidden for a supported server or for the kind of device still keep their values,
 * which are validated and copied like the others.
 */
namespace Velkyn.Host.Servers.Screens;

/// <summary>The inputs of the edit screen, which touch a configuration only when told to.</summary>
public sealed class ServerConfigurationForm : Column
{
    private const float PortWidth = 92;

    private readonly TextField _name = new();
    private readonly TextField _gameAddress = new() { Hint = "Host name or IP address" };
    private readonly TextField _gamePort = new();
    private readonly TextField _fileAddress = new() { Hint = "File server, or link to a ZIP archive" };
    private readonly TextField _filePort = new();
    private readonly TextField _clientVersion = new() { Hint = "For example 7.0.117.1" };
    private readonly TextField _ownFolder = new() { Hint = "Game files that you already have; skips the download" };
    private readonly Toggle _encryption = new("Use encryption");
    private readonly Toggle _externalStorage = new("Keep the files on external storage");
    private readonly Widget _ownFolderRow;
    private readonly Widget[] _hiddenForSupportedServers;

    public ServerConfigurationForm(Button discoverButton)
    {
        Spacing = 10;
        // Set before the rows are built, because Captioned copies the input's width to its column
        // once.
        _gamePort.Width = _filePort.Width = PortWidth;
        Add(Captioned("Server Name", _name));
        _hiddenForSupportedServers =
        [
            Add(new Row(Captioned("Vyk Server Address", _gameAddress), Captioned("Port", _gamePort))),
            Add(new Row(
                Captioned("File Download Server Address", _fileAddress),
                Captioned("", discoverButton),
                Captioned("Port", _filePort))),
            Add(new Row(Captioned("Client Version", _clientVersion), Captioned("", _encryption))),
        ];
        _ownFolderRow = Add(Captioned("Game Folder (optional)", _ownFolder));
        Add(_externalStorage);
    }

    public string Name => _name.Text;

    public void FocusName()
    {
        _name.Focus();
        _name.SelectAll();
    }

    public void UpdateInputFields(ServerConfiguration configuration)
    {
        // Null becomes empty text here, so saving an untouched form stores an empty string where
        // there was null. Only a null port gets the default; an empty one stays empty and fails
        // validation.
        _name.Text = configuration.Name ?? "";
        _gameAddress.Text = configuration.VykServerUrl ?? "";
        _gamePort.Text = configuration.VykServerPort ?? ServerConfiguration.DefaultGamePort;
        _fileAddress.Text = configuration.FileDownloadServerUrl ?? "";
        _filePort.Text = configuration.FileDownloadServerPort ?? ServerConfiguration.DefaultFilePort;
        _clientVersion.Text = configuration.ClientVersion ?? "";
        _ownFolder.Text = configuration.ClientPathForHostbedEditor ?? "";
        _encryption.IsOn = configuration.UseEncryption;
        _externalStorage.IsOn = configuration.PreferExternalStorage;

        _ownFolderRow.Visible = !Application.Device.IsMobile;
        _externalStorage.Visible = Application.Device.IsMobile;
        foreach (Widget row in _hiddenForSupportedServers)
        {
            row.Visible = !configuration.SupportedServer;
        }
    }

    public void Fill(FoundFileServer server)
    {
        // A header that is missing keeps what the player typed, but one that is present with no
        // value empties the input. Parse builds the headers without regard to case, so
        // "loginserver" is found as well.
        _gameAddress.Text = server.Headers.GetValueOrDefault("LoginServer", _gameAddress.Text);
        _gamePort.Text = server.Headers.GetValueOrDefault("LoginPort", _gamePort.Text);
        _clientVersion.Text = server.Headers.GetValueOrDefault("ClientVersion", _clientVersion.Text);
        // Only the host is kept, without the location's path. A location with host "shard" and an
        // explicit port 8080 gives "shard" and "8080"; without an explicit port the second input
        // gets DefaultFilePort.
        _fileAddress.Text = server.Location.Host;
        _filePort.Text = server.Port;
    }

    /// <summary>The first thing that keeps the inputs from being saved into a configuration, or null.</summary>
    public string? ValidateFields(ServerConfiguration edited) =>
        CheckName(edited)
        ?? (string.IsNullOrWhiteSpace(_gameAddress.Text) ? "Vyk Server Address cannot be empty." : null)
        ?? FileServerAddress.CheckPort("Vyk Server", _gamePort.Text)
        ?? (edited.AllFilesDownloaded ? null : FileServerAddress.Check(_fileAddress.Text, _filePort.Text))
        ?? (ClientVersionHelper.IsClientVersionValid(_clientVersion.Text, out _) ? null : "Client Version is not valid");

    /// <summary>Copies everything but the name, which also moves a directory.</summary>
    public void CopyTo(ServerConfiguration configuration)
    {
        // Texts are stored as typed, without trimming. Hidden inputs are written too, which is
        // harmless to a supported server's address because UpdateInputFields loaded it from the
        // same configuration.
        configuration.VykServerUrl = _gameAddress.Text;
        configuration.VykServerPort = _gamePort.Text;
        configuration.FileDownloadServerUrl = _fileAddress.Text;
        configuration.FileDownloadServerPort = _filePort.Text;
        configuration.ClientVersion = _clientVersion.Text;
        configuration.UseEncryption = _encryption.IsOn;
        configuration.PreferExternalStorage = _externalStorage.IsOn;
        configuration.ClientPathForHostbedEditor = _ownFolder.Text;
    }

    /// <summary>
    /// An empty caption still adds its label, so a button or toggle gets the same column structure
    /// as the captioned inputs beside it.
    /// </summary>
    private static Column Captioned(string caption, Widget input)
    {
        var column = new Column { Spacing = 3, Width = input.Width };
        column.Add(new Label(caption) { Style = Theme.Small, Color = Theme.Muted });
        column.Add(input);
        return column;
    }

    private string? CheckName(ServerConfiguration edited)
    {
        if (string.IsNullOrWhiteSpace(Name))
        {
            return "Server Name cannot be empty.";
        }

        // The name also serves as a directory name, so it has to be a single path segment.
        if (!SafePath.IsSegment(Name))
        {
            return "Server Name contains illegal characters for filesystem path.";
        }

        // The edited configuration is left out, so that keeping its own name is allowed. The
        // comparison is case-sensitive: "Home" and "home" count as different names.
        return ServerConfigurationModel.ServerConfigurations.Any(other => other != edited && other.Name == Name)
            ? "Server Name cannot be the same as that of another configuration."
            : null;
    }
}
