/*
 * Saves and loads a character's profile and checks the JSON file: where it lies, how its keys are
 * ordered and written, and how loosely it is read. Each test works in its own ClientHome, and Load
 * goes through ProfileManager, which leaves the loaded profile in Current.
 */
using System.Text.Json;
using Velkyn.Game.Configuration;
using Velkyn.Game.Tables;
using Velkyn.Platform;

namespace Velkyn.Game.Tests.Configuration;

public sealed class ProfileTests : IDisposable
{
    private const string ProfileFile = "Data/Profiles/account/Shard/Ayla/profile.json";

    private readonly ClientHome _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void ANewCharacterSavesEveryOptionInOrderUnderItsTrimmedNames()
    {
        Load(shard: " Shard ").Save();

        string text = _home.Read(ProfileFile);
        string[] keys = [.. JsonElement.Parse(text).EnumerateObject().Select(member => member.Name)];
        // The count and the two end keys pin the file's shape, so a new option has to change the
        // number here.
        Assert.Equal((188, "enable_sound", "world_map_hidden_marker_files"), (keys.Length, keys[0], keys[^1]));
        string[] lines =
            ["\"use_x_b_r\" : false", "\"default_scale\" : 1.0", "\"macros\" : null", "\"name_overhead_type_allowed\" : 0"];
        // Every line sought ends in a comma, so the last key of the file couldn't be checked this
        // way.
        Assert.All(lines, line => Assert.Contains($"\t{line},\n", text));
    }

    [Theory]
    [InlineData("say \"{power}\"")]
    [InlineData("a\\b\\\\c\\")]
    [InlineData("\b\t\n\f\r\u0001\\\u001F ğЖ")]
    public void WhatWasSavedReadsBackUnchanged(string text)
    {
        Profile saved = Load();
        saved.SpellDisplayFormat = text;
        // The next float above 1.2f, so any rounding in the file would be noticed.
        saved.DefaultScale = 1.2000002f;
        saved.NameOverheadTypeAllowed = NameOverheadTypeAllowed.Items;
        saved.Save();

        Profile loaded = Load();

        Assert.Equal(text, loaded.SpellDisplayFormat);
        Assert.Equal((1.2000002f, NameOverheadTypeAllowed.Items), (loaded.DefaultScale, loaded.NameOverheadTypeAllowed));
    }

    [Fact]
    public void KeysMatchLooselyAndTheWindowIsRaisedToItsMinimum()
    {
        _home.Write(ProfileFile, """
            { "ENABLESOUND": false, "window_client_bounds": { "x": 300, "Y": 900 }, "macros": [{ "name": "Bow" }] }
            """);

        // Saving and loading once more shows that loosely matched values also survive being
        // written back. The x of 300 is raised to 600, while 900 is kept.
        Load().Save();
        Profile profile = Load();

        Assert.False(profile.EnableSound);
        Assert.Equal(new Point(600, 900), profile.WindowClientBounds);
        Assert.Equal("Bow", (string?)profile.Macros?[0]?["name"]);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../../../..")]
    [InlineData("/tmp")]
    public void AShardsNameCannotLeadOutOfTheAccountsFolder(string shard)
    {
        // FullName resolves every "..", so a name that climbed out, or a rooted one that replaced
        // the path, would give a different grandparent.
        var folder = new DirectoryInfo(Load(shard).CreateFolder());

        Assert.Equal(_home.PathOf("Data/Profiles/account"), folder.Parent?.Parent?.FullName);
    }

    [Fact]
    public void ProfilesFollowAChangeOfBaseDirectory()
    {
        Load();
        // Creating a second home changes the base directory, and the next Load must not hold on to
        // the first.
        using var second = new ClientHome();

        Load().Save();

        Assert.True(File.Exists(second.PathOf(ProfileFile)));
    }

    [Fact]
    public void ANamelessProfileIsNotSaved() => Assert.Throws<InvalidDataException>(() => new Profile().Save());

    private static Profile Load(string shard = "Shard")
    {
        ProfileManager.Load(shard, "account", "Ayla");
        return ProfileManager.Current!;
    }
}
