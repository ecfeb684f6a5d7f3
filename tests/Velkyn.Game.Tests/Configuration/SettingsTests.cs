/*
 * Checks how settings travel between a Settings object and settings.json in the folder of a
 * ClientHome. Tests either save an object and compare the raw text, or write the text by hand and
 * load it. After a load they read the returned object or Settings.GlobalSettings, which is static
 * and so outlives a test. xUnit builds the class anew for each case, which gives every case its
 * own home.
 */
using Velkyn.Game.Configuration;
using Velkyn.Platform;

namespace Velkyn.Game.Tests.Configuration;

public sealed class SettingsTests : IDisposable
{
    private const string FileName = "settings.json";

    private readonly ClientHome _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void TheFileHasItsFixedFormAndReadsBack()
    {
        new Settings { WindowPosition = new Point(3, 4), VelkynOnlineDirectory = @"C:\Oyun ş" }.Save();

        string text = _home.Read(FileName);
        // Raw text is compared because a round trip alone would not notice a change of member
        // order, tab indents, the spaces around the colon or an escaped ş.
        Assert.StartsWith("{\n\t\"username\" : \"\",\n\t\"password\" : \"\",\n\t\"ip\" : \"127.0.0.1\",\n", text);
        Assert.Contains("\t\"velkynonlinedirectory\" : \"C:\\\\Oyun ş\",\n", text);
        Assert.Contains("\t\"window_position\" : {\n\t\t\"X\" : 3,\n\t\t\"Y\" : 4\n\t},\n\t\"window_size\" : null,\n", text);
        Assert.EndsWith("\t\"plugins\" : [\n\t\t\"./Assistant/Whetstone.dll\"\n\t],\n\t\"internal_assistant\" : true\n}", text);
        Assert.Equal(new Point(3, 4), Settings.Load().WindowPosition);
        Assert.Null(Settings.GlobalSettings.WindowSize);
    }

    [Theory]
    [InlineData(false, "", "")]
    [InlineData(true, "ayla", "scrambled")]
    public void TheAccountIsStoredOnlyOnRequestAndOnlyForItsOwner(bool remember, string storedName, string storedPassword)
    {
        _home.Write(FileName, "{}");
        var settings = new Settings { Username = "ayla", Password = "scrambled", SaveAccount = remember };
        settings.Save();

        Settings stored = Settings.Load();
        Assert.Equal((storedName, storedPassword), (stored.Username, stored.Password));
        // Saving without the account blanks the name and password in the file only; the object in
        // use must keep them.
        Assert.Equal("scrambled", settings.Password);
        if (!OperatingSystem.IsWindows())
        {
            // The file mode is read only off Windows, where GetUnixFileMode is not supported.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_home.PathOf(FileName)));
        }
    }

    [Theory]
    [InlineData(@"D:\Games\new")]
    [InlineData(@"D:\\Games\\new")]
    public void APathReadsWithSingleOrDoubledBackslashes(string written)
    {
        // The path goes in without JSON escaping, so the single form holds \G, which JSON does not
        // know, and \n, which JSON would read as a line break.
        _home.Write(FileName, $$"""{ "velkynonlinedirectory": "{{written}}" }""");

        Assert.Equal(@"D:\Games\new", Settings.Load().VelkynOnlineDirectory);
    }

    [Fact]
    public void AnUnusableValueCostsOnlyItsOwnSetting()
    {
        _home.Write(FileName, """
            { "port": 70000, "ip": 5, "window_size": 1, "plugins": {}, "what": 1, "cliloc": "\uD800",
              "FPS": 30, "login_music": null, "username": null }
            """);

        Settings settings = Settings.Load();

        Assert.Equal((2593, "127.0.0.1", null), (settings.Port, settings.IP, settings.WindowSize));
        Assert.Equal((30, false, ""), (settings.FPS, settings.LoginMusic, settings.Username));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{ \"fps\": 30, ")]
    public void ABrokenFileGivesTheDefaultsAndOutlivesTheNextSave(string text)
    {
        _home.Write(FileName, text);

        Settings.Load().Save();

        Assert.Equal(60, Settings.GlobalSettings.FPS);
        // The save follows the failed load at once, so the broken text can survive only under the
        // second name.
        Assert.Equal(text, _home.Read(FileName + ".unreadable"));
    }
}
