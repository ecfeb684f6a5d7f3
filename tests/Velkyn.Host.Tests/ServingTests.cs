/*
 * Checks the parts that serve the sample world: the starter profile, the refresh of an installed
 * set, the limits of the file server and the serve command. The tests work on real files below one
 * temporary folder, which PathOf and Write address by relative names and Dispose removes. They
 * compare the files left behind, and where needed the replies or the exit code.
 */
namespace Velkyn.Host.Tests;

public sealed class ServingTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("velkyn-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void OnlyANewCharacterGetsTheStarterProfile()
    {
        // Makes "Old" a known character whose profile must keep its text, while "New" has none and
        // receives one.
        Write("installed/Data/Profiles/ada/Sample Village/Old/profile.json", "mine");

        StarterProfile.WriteUnlessKnown(PathOf("installed"), "ada", "Old");
        StarterProfile.WriteUnlessKnown(PathOf("installed"), "ada", "New");

        Assert.Equal("mine", File.ReadAllText(PathOf("installed/Data/Profiles/ada/Sample Village/Old/profile.json")));
        Assert.True(File.Exists(PathOf("installed/Data/Profiles/ada/Sample Village/New/profile.json")));
    }

    [Fact]
    public void TheStarterProfileTogglesWarModeWithTabSoThatAFightOutlastsTheKey()
    {
        StarterProfile.WriteUnlessKnown(PathOf("installed"), "ada", "New");

        // Loaded the way a profile is read, so the starter text must also be valid and not merely
        // present.
        Profile profile = ConfigurationResolver.Load<Profile>(
            PathOf("installed/Data/Profiles/ada/Sample Village/New/profile.json"))!;
        Assert.Equal((false, true, true), (profile.HoldDownKeyTab, profile.GameWindowFullSize, profile.EnablePathfind));
    }

    [Fact]
    public void AChangedSetReplacesOnlyWhatAnEarlierSetBrought()
    {
        // The first line names the set and the rest list its files. dropped.mul is in the
        // installed list but not in the served one, so it is removed; the profile is in neither
        // and stays.
        Write("served/.sample-set", "second\nanim.mul");
        Write("served/anim.mul", "new");
        Write("installed/.sample-set", "first\nanim.mul\ndropped.mul");
        Write("installed/anim.mul", "old");
        Write("installed/dropped.mul", "old");
        Write("installed/Data/Profiles/profile.json", "mine");

        SampleFolder.Refresh(PathOf("served"), PathOf("installed"));

        Assert.Equal(["Data/Profiles/profile.json", "anim.mul"], FileServer.NamesIn(PathOf("installed")));
        Assert.Equal("new", File.ReadAllText(PathOf("installed/anim.mul")));
    }

    [Fact]
    public async Task NothingOutsideTheFolderIsServed()
    {
        Write("served/anim.mul", "figures");
        Write("secret.txt", "secret");
        using var server = new FileServer(PathOf("served"));
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{server.Port}") };

        Assert.Equal("""["anim.mul"]""", await http.GetStringAsync("/"));
        // The slash is sent as %2F, because a plain "/../" would be resolved by the client and
        // never reach the server.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await http.GetAsync("/..%2Fsecret.txt")).StatusCode);
    }

    [Fact]
    public void APortInUseEndsTheCommandBeforeItWritesAnything()
    {
        using var other = new FileServer(_root.FullName);

        // Shard port 0 lets the system choose a free one, so the file port is the one that
        // clashes. Parse may return null, which would also fail the comparison with 1.
        int? exitCode = ServeCommand.Parse([PathOf("files"), "--port", $"{other.Port}", "--shard-port", "0"])?.Run();

        Assert.Equal(1, exitCode);
        Assert.Empty(_root.GetFileSystemInfos());
    }

    private string PathOf(string name) => Path.Combine(_root.FullName, name);

    /// <summary>
    /// Tests pass nested names without creating the folders first and leave that to SafeFile.
    /// </summary>
    private void Write(string name, string text) => Utility.Files.SafeFile.Write(PathOf(name), text);
}
