/*
 * Runs the host's server configuration screens through a Shell, which clicks buttons by their
 * label, types into fields and steps the engine. Each test stores or edits configurations, then
 * compares what the screen shows with the configuration list in memory, the text under ListKey in
 * PreferenceStore and the folders on disk. Restart makes the program read its stored state again.
 * The list, the preferences and the search destinations are static, while xUnit creates a new
 * instance, and so a new Shell, for each test.
 */
using Velkyn.Engine.Storage;
using Velkyn.Engine.Windowing;

namespace Velkyn.Host.Tests;

public sealed class ConfigurationTests : IDisposable
{
    private const string ListKey = "server_configurations";
    /// <summary>
    /// Positions in Fields, which follow the order of the text fields on the edit screen.
    /// Reordering the fields there means changing these.
    /// </summary>
    private const int Name = 0, GameAddress = 1, GamePort = 2, FileAddress = 3, FilePort = 4, Version = 5;

    private readonly Shell _shell = new(supported: Shell.Valid("Offered"));

    /// <summary>
    /// Collected anew at each access, because clicks can replace the screen and its fields.
    /// </summary>
    private TextField[] Fields => [.. _shell.All<TextField>()];

    public void Dispose() => _shell.Dispose();

    /// <summary>
    /// The stored entry has an old port, a key the program does not know and no address. After a
    /// restart address and port come from the build settings, the unknown key is gone and
    /// AllFilesDownloaded is still true. The message at the end shows that a start was attempted.
    /// </summary>
    [Fact]
    public void TheBuiltInConfigurationIsRefreshedAndStartedButKeepsItsFiles()
    {
        PreferenceStore.SetString(
            ListKey, """[{"AllFilesDownloaded":true,"Other":1,"VykServerPort":"1","Name":"Lanternfall"}]""");
        BuildSettings.Current = new BuildSettings { BuiltInHost = "shard.example" };

        _shell.Restart();

        Assert.Equal(
            """[{"Name":"Lanternfall","VykServerUrl":"shard.example","VykServerPort":"2593","""
            + "\"FileDownloadServerUrl\":\"shard.example\","
            + "\"FileDownloadServerPort\":\"8080\",\"ClientVersion\":\"7.0.117.1\",\"UseEncryption\":false,"
            + "\"ClientPathForHostbedEditor\":null,\"AllFilesDownloaded\":true,"
            + "\"PreferExternalStorage\":false,\"SupportedServer\":false}]",
            PreferenceStore.GetString(ListKey));
        Assert.True(_shell.Shows("Server configuration directory does not contain Vyk files"));
    }

    /// <summary>
    /// The first text is valid JSON without a list, the second is cut off. Either way the program
    /// must open with an empty list and keep the exact text under a second key.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[{\"Name\":")]
    public void AnUnreadableListIsKeptAside(string text)
    {
        PreferenceStore.SetString(ListKey, text);

        _shell.Restart();

        Assert.IsType<ServerConfigurationState>(StateManager.CurrentState);
        Assert.Empty(ServerConfigurationModel.ServerConfigurations);
        Assert.Equal(text, PreferenceStore.GetString(ListKey + "_unreadable"));
    }

    /// <summary>
    /// These names are empty, point to the current folder, lead through a parent folder to Other,
    /// or are Other's own path. None may delete Other's files.
    /// </summary>
    [Fact]
    public void AStoredNameThatIsAPathDeletesNothing()
    {
        ServerConfiguration other = _shell.Store(Shell.Valid("Other"));

        foreach (string? name in new[] { ".", "", null, "x/../Other", other.GetPathToSaveFiles() })
        {
            ServerConfigurationModel.DeleteConfiguration(new ServerConfiguration { Name = name });
        }

        Assert.True(Directory.Exists(other.GetPathToSaveFiles()));
    }

    [Theory]
    [InlineData(Name, " ", "Server Name cannot be empty.")]
    [InlineData(Name, "..", "Server Name contains illegal characters for filesystem path.")]
    [InlineData(Name, "a/b", "Server Name contains illegal characters for filesystem path.")]
    [InlineData(Name, "Other", "Server Name cannot be the same as that of another configuration.")]
    [InlineData(GameAddress, "", "Vyk Server Address cannot be empty.")]
    [InlineData(GamePort, "x", "Vyk Server port is not valid.")]
    [InlineData(GamePort, "65536", "Vyk Server port needs to be between 0 and 65535")]
    [InlineData(FileAddress, "http://", "File Download Server Address cannot be empty.")]
    [InlineData(FileAddress, "host:8080", "File Download Server Address is not valid")]
    [InlineData(FilePort, "-1", "File Download Server port needs to be between 0 and 65535")]
    [InlineData(Version, "new", "Client Version is not valid")]
    public void ABadInputIsRefusedWithAPassingMessage(int field, string text, string message)
    {
        // Gives the duplicate name case something to clash with.
        _shell.Store(Shell.Valid("Other"));
        Edit(Shell.Valid("Mine"));
        string stored = PreferenceStore.GetString(ListKey);

        Fields[field].Text = text;
        _shell.Click("Save");

        Assert.Contains(message, _shell.Texts);
        // The list in memory, written out, must equal the text stored before the click, so a
        // refused input changes nothing.
        Assert.Equal(stored, ServerConfigurationJson.Write(ServerConfigurationModel.ServerConfigurations));
        _shell.Engine.Step(1, seconds: 4.1f);
        Assert.DoesNotContain(message, _shell.Texts);
    }

    [Fact]
    public void RenamingMovesTheFilesOrElseKeepsTheName()
    {
        ServerConfiguration mine = Edit(Shell.Valid("Mine"));
        File.WriteAllText(Path.Combine(mine.GetPathToSaveFiles(), "anim.mul"), "");
        // An existing folder with something in it, which the rename must neither overwrite nor
        // merge into.
        Directory.CreateDirectory(Path.Combine(_shell.Engine.DataDirectory, "Taken", "inside"));

        Fields[Name].Text = "Taken";
        _shell.Click("Save");
        Assert.Equal("Mine", mine.Name);
        Assert.True(_shell.Shows("already exists"));

        // The edit screen is still open after the refusal. The new name goes beyond ASCII and must
        // survive as stored text and as a folder name.
        Fields[Name].Text = "Şehir Мир";
        _shell.Click("Save");
        _shell.Restart();
        Assert.Contains("Şehir Мир", _shell.Texts);
        Assert.True(File.Exists(Path.Combine(_shell.Engine.DataDirectory, "Şehir Мир", "anim.mul")));
    }

    [Fact]
    public void DeletingTheFilesTakesTwoQuickClicks()
    {
        ServerConfiguration mine = Edit(Shell.Valid("Mine"));
        _shell.Click("Mark files as downloaded");

        _shell.Click("Delete game files");
        // Waiting 2.1 seconds lets the confirmation lapse. The button has its first label again,
        // so the next click only asks once more and the files remain.
        _shell.Engine.Step(1, seconds: 2.1f);
        _shell.Click("Delete game files");
        Assert.True(Directory.Exists(mine.GetPathToSaveFiles()));

        _shell.Click("Click again to Delete!");
        Assert.False(Directory.Exists(mine.GetPathToSaveFiles()));
        // This label had given way when the files were marked, so its return shows that deleting
        // the files also cleared the mark.
        Assert.Contains("Mark files as downloaded", _shell.Texts);
    }

    /// <summary>
    /// Adding the same server twice must leave one entry. Its edit screen has two fields instead of
    /// seven.
    /// </summary>
    [Fact]
    public void ASupportedServerIsCopiedOnceAndHidesItsAddresses()
    {
        for (int i = 0; i < 2; i++)
        {
            _shell.Click("Supported servers");
            _shell.Click("Add");
        }

        _shell.Click("Back");
        _shell.Click("Edit");

        Assert.True(Assert.Single(ServerConfigurationModel.ServerConfigurations).SupportedServer);
        Assert.Equal(["Offered", ""], Fields.Select(field => field.Text));
    }

    [Fact]
    public void DiscoveryFillsInputsThatCanBeSaved()
    {
        // Port 0 lets the system pick a free port, and EndPoint then tells the search where to
        // ask.
        using var responder = new DiscoveryResponder(filePort: 8123, shardPort: 2600, port: 0);
        FileServerSearch.Destinations = [responder.EndPoint];
        // Takes the default name, so the new configuration must get the suffix 1 or saving it
        // would be refused as a duplicate.
        _shell.Store(Shell.Valid("New Server Configuration"));

        _shell.Click("Add new configuration");
        _shell.Click("Discover");
        // The reply comes over the network at no fixed step, so the engine runs until the field is
        // filled.
        _shell.Engine.StepUntil(() => Fields[FileAddress].Text != "");

        Assert.Equal(
            ["New Server Configuration 1", "127.0.0.1", "2600", "127.0.0.1", "8123", "7.0.117.1", ""],
            Fields.Select(field => field.Text));
        _shell.Click("Save");
        Assert.Equal(2, ServerConfigurationModel.ServerConfigurations.Count);
    }

    /// <summary>
    /// Uri reports port 80 for an http address with or without ":80", so the parser has to tell a
    /// named port from an implied one, which becomes 8080. Colons inside an IPv6 address are no
    /// port, and a location that is no address yields none.
    /// </summary>
    [Theory]
    [InlineData("http://10.0.0.2/d.xml", "8080")]
    [InlineData("http://10.0.0.2:80/d.xml", "80")]
    [InlineData("http://[fe80::1]/d.xml", "8080")]
    [InlineData("nowhere", null)]
    public void OnlyAPortThatTheLocationNamesIsTaken(string location, string? port) => Assert.Equal(
        port,
        FileServerSearch.Parse($"st: urn:VykFileServer:device:VykFileServer:1\r\nLocation: {location}\r\n\r\n")?.Port);

    /// <summary>
    /// The selected "two" is cut and pasted in front, giving "twoone " with the caret after "two".
    /// Backspace must take the whole emoji, which is two UTF-16 units, and Delete then removes one
    /// "o", leaving "twone ".
    /// </summary>
    [Fact]
    public void AFieldSelectsCutsAndPastes()
    {
        Edit(Shell.Valid("one two"));

        _shell.Input.Press(SDLK_END);
        _shell.Input.Press(SDLK_LCTRL, SDLK_LSHIFT, SDLK_LEFT);
        _shell.Input.Press(SDLK_LCTRL, SDLK_x);
        _shell.Input.Press(SDLK_HOME);
        _shell.Input.Press(SDLK_LCTRL, SDLK_v);
        _shell.Input.Type("😀");
        _shell.Input.Press(SDLK_BACKSPACE);
        _shell.Input.Press(SDLK_DELETE);
        Assert.Equal("twone ", Fields[Name].Text);

        // A copied line often ends in a line break, which a single-line field must drop.
        Clipboard.SetText("shard.example\r\n");
        _shell.Input.Press(SDLK_TAB);
        _shell.Input.Press(SDLK_LCTRL, SDLK_v);
        Assert.Equal("shard.example", Fields[GameAddress].Text);

        Engine.Drawing.Box field = Fields[GameAddress].Bounds;
        // The drag runs leftwards and ends outside the field, and must still select back to the
        // start, so that typing replaces everything.
        _shell.Input.Drag(field.Right - 20, field.Center.Y, field.Left - 50, field.Center.Y);
        _shell.Input.Type("x");
        Assert.Equal("x", Fields[GameAddress].Text);
    }

    /// <summary>
    /// Returns the same object it stored, so a test can watch it change when the screen saves.
    /// </summary>
    private ServerConfiguration Edit(ServerConfiguration configuration)
    {
        _shell.Store(configuration);
        _shell.Click("Edit");
        return configuration;
    }
}
