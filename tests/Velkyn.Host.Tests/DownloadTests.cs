/*
 * Plays a configuration through the host against a local file server and checks what the download
 * asks for, what it leaves on disk and where the player ends up. A test scripts replies by path,
 * picks a source with UseSource or the configured address, then calls Download or ExpectFailure,
 * which start the configuration and judge the result. Replies and settings have to be in place
 * before that start, because the download begins with it. The recorded requests show what was
 * fetched, and Files shows what was kept. The shell, server and configuration belong to one test,
 * while settings such as GameFileLimits.Current are static.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using Velkyn.Engine.Storage;
using Velkyn.Engine.Web;
using Velkyn.Host.Downloads;

namespace Velkyn.Host.Tests;

public sealed class DownloadTests : IDisposable
{
    private const string Json = "application/json";
    private const string Payload = "/downloads/launcher/payload.json";

    /// <summary>
    /// Announces 100 bytes but carries the four of "half", so the transfer ends short and counts as
    /// a failed download.
    /// </summary>
    private static readonly HttpReply CutOff = HttpReply.Text("half") with { AnnouncedLength = 100 };

    private readonly Shell _shell = new();
    /// <summary>
    /// The random name is only a path, and no folder is created for it here, so what the tests
    /// receive comes from the scripted replies.
    /// </summary>
    private readonly FileServer _server = new(Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()));
    private readonly ServerConfiguration _configuration = Shell.Valid("Test");

    public DownloadTests()
    {
        _configuration.FileDownloadServerPort = $"{_server.Port}";

        // The start then ends at the error panel before it reads the made-up files.
        _configuration.VykServerPort = "none";
        // Lets a listing name anim.mul without further setup. A test that needs another answer for
        // this path scripts it again, which replaces this one.
        Serve("/anim.mul", "figures");
    }

    public void Dispose()
    {
        // The limits are static, so a test that lowers them would otherwise pass its limits on to
        // later tests.
        GameFileLimits.Current = GameFileLimits.Default;
        _shell.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Both forms of listing must give the same two files. The JSON one adds a duplicate, an .exe,
    /// an upper-case name, paths that climb out or are absolute, and a null. In the HTML one the
    /// link text counts and not the href, as "x" stands beside anim.mul, and the anchor with a
    /// class is passed over.
    /// </summary>
    [Theory]
    [InlineData("/", Json, """
        ["anim.mul","anim.mul","sub/a b#.txt","client.exe","ART.MUL","../out.txt","/abs.txt","..\\out.txt",null]
        """)]
    [InlineData("/", "text/html; charset=utf-8", """
        <a href="../">../</a><A HREF="x">anim.mul</A><a href=y>sub/a b#.txt</a><a class="c" href="z">skipped.mul</a>
        """)]
    public void AListingBringsOnlyGameFilesAndOnlyIntoTheDataDirectory(string path, string type, string listing)
    {
        Serve(path, listing, type);
        // The space and the # must be escaped in the request. A bare # would start a fragment, and
        // the server would see a shorter path.
        Serve("/sub/a b#.txt", "notes");

        Download();

        // Sorted because two files are fetched at a time, so their order of arrival is not fixed.
        Assert.Equal(["/", "/anim.mul", "/sub/a b#.txt"], _server.Requests.Order());
        Assert.Equal(["anim.mul=figures", "sub/a b#.txt=notes"], Files());
        // Looks in the stored preferences rather than at the object in memory, so the flag must
        // have been saved as well as set.
        Assert.Contains("\"AllFilesDownloaded\":true", PreferenceStore.GetString("server_configurations"));
    }

    [Fact]
    public void TheCipherConstantsAreTheOnlyJsonFileFetched()
    {
        // Besides anim.mul, only encryption.json at the top level passes. Neither another JSON
        // name nor the same name in a subfolder may be fetched.
        Serve("/", """["anim.mul","encryption.json","settings.json","sub/encryption.json"]""", Json);
        Serve("/encryption.json", "keys");

        Download();

        Assert.Equal(["anim.mul=figures", "encryption.json=keys"], Files());
    }

    [Fact]
    public void TheFarreachManifestIsFollowed()
    {
        UseSource("farreach");
        Serve("/Version", "41");
        // Mixes the three kinds of line end. Of the entries, the one marked \+ is fetched; the one
        // marked \-, the unmarked ones, the climbing path and the lone backslash are not.
        Serve("/Manifest", "\\+anim.mul\r\n\\-old.mul\n\\sub\\deep.mul\rplain.mul\n\\../out.txt\n\\");

        Download();

        // Compared unsorted, since the version must be asked for before the manifest and the
        // manifest before the file.
        Assert.Equal(["/Version", "/Manifest", "/anim.mul"], _server.Requests);
        Assert.Equal(["anim.mul=figures"], Files());
        Assert.Equal("41", PreferenceStore.GetString("FARREACH_VERSION"));
    }

    [Fact]
    public void TheGildwaterPayloadIsFollowed()
    {
        UseSource("gildwater");
        // The stated size of 1 does not match the six bytes of "theirs", and the file is still
        // accepted. The nested name, the .exe and the entry without a name are passed over.
        Serve(Payload, """{"Files":[{"Name":"anim.mul","Size":1},{"Name":"sub\\deep.mul"},{"Name":"a.exe"},{}]}""");
        // The constructor serves "figures" at /anim.mul, so this different text proves that the
        // file came from the client folder beside the payload.
        Serve("/downloads/launcher/client/anim.mul", "theirs");

        Download();

        Assert.Equal(["anim.mul=theirs"], Files());
    }

    [Fact]
    public void AnArchiveIsFetchedDirectlyUnpackedOverOldFilesAndDeleted()
    {
        BuildSettings.Current = Shell.NoBuiltIn with { FileSharingHost = "127.0.0.1" };
        _configuration.FileDownloadServerUrl = "https://127.0.0.1/share/Set.zip?dl=0";
        // Scripted under dl=1 while the configured address says dl=0, so the test passes only if
        // the query is rewritten for the file sharing host.
        _server.Scripted["/share/Set.zip?dl=1"] = () => Zip("anim.mul", "Music/", "Music/a.mp3");
        // Puts an older anim.mul in the way, which must read "packed" afterwards and not "good".
        KeepGoodCopy();

        Download();

        // The folder entry "Music/" yields no file of its own, and the archive is gone from the
        // directory.
        Assert.Equal(["Music/a.mp3=packed", "anim.mul=packed"], Files());
    }

    /// <summary>
    /// An archive that arrives whole but cannot be used is not asked for again, hence one request.
    /// The cut off one is requested four times in all before the download gives up.
    /// </summary>
    [Theory]
    [InlineData("escaping", "Error while extracting set.zip: ", 1)]
    [InlineData("garbage", "Error while extracting set.zip: ", 1)]
    [InlineData("cut off", "Error while downloading set.zip: ", 4)]
    public void ABadArchiveChangesNothing(string kind, string error, int requests)
    {
        _configuration.FileDownloadServerUrl = "127.0.0.1/set.zip";
        _server.Scripted["/set.zip"] = () => kind switch
        {
            "escaping" => Zip("anim.mul", "../out.txt"),
            "garbage" => HttpReply.Text("<html>"),
            _ => CutOff,
        };

        ExpectFailure(error);

        Assert.Equal(requests, _server.Requests.Count);
        // The entry "../out.txt" would land one level above the save directory, which is the data
        // directory.
        Assert.False(File.Exists(Path.Combine(_shell.Engine.DataDirectory, "out.txt")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnArchiveThatWouldPassTheLimitsIsRefusedAndLeavesNothingUnpacked(bool fillsTheDisk)
    {
        // Either an entry is larger than a game file, or the entries would leave less than the reserve on the disk.
        const int Mebibyte = 1 << 20;
        // Measured now, because the reserve below is set relative to it and so works on a disk of
        // whatever size.
        long free = new DriveInfo(_shell.Engine.DataDirectory).AvailableFreeSpace;
        (int length, int claimed) = fillsTheDisk ? (6, 512 * Mebibyte) : (2 * Mebibyte, 2 * Mebibyte);
        // With free space F the reserve is F - 256 MiB, so about 256 MiB may be used and a claim
        // of 512 MiB is too much, while the 1 GiB file limit stays out of the way. In the other
        // case 2 MiB exceeds the 1 MiB file limit, and a reserve of 0 keeps the disk check quiet.
        GameFileLimits.Current = fillsTheDisk
            ? new DownloadLimits(LargestFile: 1L << 30, DiskReserve: free - (256 * Mebibyte))
            : new DownloadLimits(LargestFile: Mebibyte, DiskReserve: 0);
        _configuration.FileDownloadServerUrl = "127.0.0.1/set.zip";
        _server.Scripted["/set.zip"] = () => Bomb(length, claimed);

        ExpectFailure(fillsTheDisk ? "Error while extracting set.zip: System.IO.IOException: The disk is nearly full"
            : "Error while extracting set.zip: System.IO.InvalidDataException: bomb.mul is larger than any game file");

        Assert.Empty(Directory.GetFiles(_configuration.GetPathToSaveFiles(), "*.part"));
    }

    [Fact]
    public void ANameThatCannotBeAFileIsSkippedAndTheRestDownloads()
    {
        // Both long names exceed the 255 that common file systems allow for one path part, the
        // first as a file and the other as a folder. Neither is requested, so they are dropped
        // before the transfer.
        string tooLong = new string('a', 5000) + ".mul";
        Serve("/", JsonSerializer.Serialize(new[] { tooLong, "anim.mul", $"{new string('b', 300)}/c.mul" }), Json);

        Download();

        Assert.Equal(["/", "/anim.mul"], _server.Requests);
        Assert.Equal(["anim.mul=figures"], Files());
    }

    /// <summary>
    /// The replies are broken JSON, null, an unsuitable content type, a listing whose anim.mul lies
    /// outside the directory, and payloads of the wrong shape. In the last case /Version answers
    /// but /Manifest is not scripted, and that request gets the 404.
    /// </summary>
    [Theory]
    [InlineData("listing", "/", Json, "{\"a\":", "Could not determine file list to download")]
    [InlineData("listing", "/", Json, "null", "Could not determine file list to download")]
    [InlineData("listing", "/", "text/plain", "anim.mul", "Could not determine file list to download")]
    [InlineData("listing", "/", Json, """["art.mul","../anim.mul"]""", "Download directory does not contain Vyk files")]
    [InlineData("gildwater", Payload, Json, "[]", "Could not determine file list to download")]
    [InlineData("gildwater", Payload, Json, "{}", "Could not determine file list to download")]
    [InlineData("farreach", "/Version", Json, "1", "Error while making initial request to server: HTTP/1.1 404")]
    public void ALyingServerEndsInAnErrorWithAWayBack(string source, string path, string type, string body, string error)
    {
        UseSource(source);
        Serve(path, body, type);

        ExpectFailure(error);
    }

    /// <summary>
    /// The first two cases fail on the text of the port or address. The third is well formed and
    /// relies on nothing listening on port 1.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "eighty", "File Download Server port is not valid.")]
    [InlineData("a b:[/x.zip", "80", "File Download Server Address is not valid")]
    [InlineData("127.0.0.1", "1", "Error while making initial request to server: ")]
    public void AnAddressThatLeadsNowhereEndsInAnError(string address, string port, string error)
    {
        (_configuration.FileDownloadServerUrl, _configuration.FileDownloadServerPort) = (address, port);

        ExpectFailure(error);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void AFileGetsThreeTries(int failures)
    {
        int asked = 0;
        Serve("/", """["anim.mul"]""", Json);
        // With 2 failures the third request gets the real body; with 3 the last permitted try
        // fails too. Either way the count must end at exactly three.
        _server.Scripted["/anim.mul"] = () => ++asked <= failures ? CutOff : HttpReply.Text("figures");

        if (failures < 3)
        {
            Download();
            Assert.Equal(["anim.mul=figures"], Files());
        }
        else
        {
            ExpectFailure("Error while downloading anim.mul: ");
        }

        Assert.Equal(3, asked);
    }

    [Fact]
    public void TwoFilesAreFetchedAtATimeAndCancelEndsThem()
    {
        string[] names = ["anim.mul", "b.mul", "c.mul", "d.mul"];
        Serve("/", JsonSerializer.Serialize(names), Json);
        // A null reply leaves the request unanswered, so b.mul and c.mul occupy both transfers for
        // as long as the test needs.
        _server.Scripted["/b.mul"] = _server.Scripted["/c.mul"] = () => null;

        _shell.Play(_configuration);
        // Four requests are the listing, anim.mul, b.mul and c.mul. The ten further steps give
        // d.mul the chance to be requested wrongly.
        _shell.Engine.StepUntil(() => _server.Requests.Count >= 4);
        _shell.Engine.Step(10);

        Assert.DoesNotContain("/d.mul", _server.Requests);
        Assert.Contains("Files downloaded: 1/4", _shell.Texts);
        Assert.Contains("25%", _shell.Texts);

        _shell.Click("Cancel");

        Assert.IsType<ServerConfigurationState>(StateManager.CurrentState);
        Assert.False(DownloadPresenter.Aktif);
        // Cancelling keeps the file that was already complete and leaves nothing of the two that
        // were still open.
        Assert.Equal(["anim.mul=figures"], Files());
    }

    [Fact]
    public void ASilentServerCanBeLeft()
    {
        UseSource("farreach");
        // This is the first request for that source, so Cancel must work before there is a file
        // list.
        _server.Scripted["/Version"] = () => null;

        _shell.Play(_configuration);
        _shell.Click("Cancel");

        Assert.IsType<ServerConfigurationState>(StateManager.CurrentState);
    }

    [Fact]
    public void OnMobileDataThePlayerIsAskedFirst()
    {
        Application.Device = Application.Device with { IsOnCellularData = true };
        Serve("/", """["anim.mul"]""", Json);

        _shell.Play(_configuration);
        _shell.WaitFor("mobile data");
        _shell.Click("No");
        _shell.Click("Test");
        _shell.WaitFor("mobile data");
        // The listing is fetched before the question, once for each start, but no file is
        // requested until the player agrees.
        Assert.Equal(["/", "/"], _server.Requests);

        _shell.Click("Yes");
        _shell.Engine.StepUntil(() => StateManager.CurrentState is GameState);
        Assert.Equal(["anim.mul=figures"], Files());
    }

    /// <summary>
    /// The port decides the scheme, whatever the address says: 443 gives https and the others http.
    /// Default ports vanish from the URL, a backslash becomes a slash, a space is escaped, and a
    /// bare IPv6 address gets brackets.
    /// </summary>
    [Theory]
    [InlineData("files.example", 8080, "anim.mul", "http://files.example:8080/anim.mul")]
    [InlineData("https://files.example", 80, "a\\b c.mul", "http://files.example/a/b%20c.mul")]
    [InlineData("http://files.example/game/", 443, "", "https://files.example/game/")]
    [InlineData("::1", 8080, "a.mul", "http://[::1]:8080/a.mul")]
    [InlineData("[::1]/game", 81, "a.mul", "http://[::1]:81/game/a.mul")]
    public void AddressAndPortMakeTheUrl(string address, int port, string path, string expected) =>
        Assert.Equal(expected, new FileServerAddress(address, port).GetUri(path).AbsoluteUri);

    private static HttpReply Zip(params string[] names)
    {
        using var bytes = new MemoryStream();
        // The archive writes its central directory when disposed, so this block must end before
        // the bytes are taken. ToArray still works on the stream that is closed along with it.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // An archive being created allows one open entry at a time, so the stream is disposed
            // at the end of each turn.
            foreach (string name in names)
            {
                using Stream entry = archive.CreateEntry(name).Open();
                // A name ending in a slash is a folder entry and must stay empty.
                entry.Write(name.EndsWith('/') ? [] : "packed"u8);
            }
        }

        return new HttpReply(bytes.ToArray());
    }

    /// <summary>An archive whose second entry holds <paramref name="length"/> zeros and claims to hold fewer or as many.</summary>
    private static HttpReply Bomb(int length, int claimed)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // A harmless entry comes first, so a refusal at the second shows whether anything was
            // unpacked or replaced before it.
            using (Stream entry = archive.CreateEntry("anim.mul").Open())
            {
                entry.Write("packed"u8);
            }

            using (Stream entry = archive.CreateEntry("bomb.mul").Open())
            {
                entry.Write(new byte[length]);
            }
        }

        byte[] zip = bytes.ToArray();
        // The size is stated in the local header and again in the central directory, at different
        // offsets, so both are changed to keep them in agreement.
        Claim(zip, signature: 0x04034B50, sizeAt: 22, nameAt: 30, claimed);
        Claim(zip, signature: 0x02014B50, sizeAt: 24, nameAt: 46, claimed);
        return new HttpReply(zip);
    }

    /// <summary>Writes the claimed size into the bomb's header of one kind, local or central.</summary>
    private static void Claim(byte[] zip, uint signature, int sizeAt, int nameAt, int claimed)
    {
        // Headers follow data of varying length, so each offset is tried. The bound keeps the four
        // name bytes inside the array, and the size field lies before them. Comparing the name
        // leaves the header of anim.mul alone.
        for (int at = 0; at + nameAt + 4 <= zip.Length; at++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(at)) == signature
                && zip.AsSpan(at + nameAt, 4).SequenceEqual("bomb"u8))
            {
                BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(at + sizeAt), claimed);
            }
        }
    }

    /// <summary>
    /// A name other than these two, such as "listing", selects neither host, and the configured
    /// address is then read as a plain listing.
    /// </summary>
    private static void UseSource(string source) => BuildSettings.Current = Shell.NoBuiltIn with
    {
        FarreachFileHost = source == "farreach" ? "127.0.0.1" : "",
        GildwaterFileHost = source == "gildwater" ? "127.0.0.1" : "",
    };

    /// <summary>
    /// Replaces an earlier reply for the same path. A listing has to pass its own type, because
    /// text/plain is not accepted as one.
    /// </summary>
    private void Serve(string path, string body, string type = "text/plain") =>
        _server.Scripted[path] = () => HttpReply.Text(body, type);

    /// <summary>
    /// Gives "name=content" strings, so one comparison covers both which files exist and what they
    /// hold. The files are read when the result is enumerated, not when this is called.
    /// </summary>
    private IEnumerable<string> Files()
    {
        string directory = _configuration.GetPathToSaveFiles();
        return FileServer.NamesIn(directory).Select(name => $"{name}={File.ReadAllText(Path.Combine(directory, name))}");
    }

    private void KeepGoodCopy()
    {
        _configuration.CreateDirectoryToSaveFiles();
        File.WriteAllText(Path.Combine(_configuration.GetPathToSaveFiles(), "anim.mul"), "good");
    }

    /// <summary>
    /// "Back" appears after a failed download as well as after the failed start that the
    /// constructor arranges. Only the latter happens in GameState, so the state tells them apart,
    /// and the texts on screen explain a failure.
    /// </summary>
    private void Download()
    {
        _shell.Play(_configuration);
        _shell.WaitFor("Back");
        Assert.True(StateManager.CurrentState is GameState, string.Join('\n', _shell.Texts));
    }

    private void ExpectFailure(string error)
    {
        // Placed before the start, so the comparison below proves that a failed download leaves
        // existing files untouched.
        KeepGoodCopy();
        _shell.Play(_configuration);
        _shell.WaitFor("Back");

        Assert.Contains(_shell.Texts, text => text.StartsWith(error));
        Assert.False(_configuration.AllFilesDownloaded);
        Assert.Equal(["anim.mul=good"], Files());
        // The error must not be a dead end: Back leads to the configurations again.
        _shell.Click("Back");
        Assert.IsType<ServerConfigurationState>(StateManager.CurrentState);
    }
}
