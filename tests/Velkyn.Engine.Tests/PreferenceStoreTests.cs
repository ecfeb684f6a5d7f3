/*
 * Checks that preferences survive a restart, that needless writes are skipped, and that neither a
 * damaged file nor a failed save loses data. Restart stands for the end of one program run and the
 * start of the next, so what is read after it has come through the file in the engine's data
 * directory.
 */
using Velkyn.Engine.Storage;
using Velkyn.TestSupport;

namespace Velkyn.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TestEngine _engine = new(16, 16);

    private string StorePath => Path.Combine(_engine.DataDirectory, "preferences.json");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ValuesOutliveTheProgramAndAWrongTypeGivesTheFallback()
    {
        PreferenceStore.SetInt("int", -3);
        PreferenceStore.SetFloat("float", 0.1f);
        // JSON has no number for NaN, so the key must be missing after the restart while its
        // neighbours are kept.
        PreferenceStore.SetFloat("nan", float.NaN);
        PreferenceStore.SetString("text", "Türkçe \"x\"");

        _engine.Restart();

        Assert.Equal((-3, 0.1f), (PreferenceStore.GetInt("int"), PreferenceStore.GetFloat("float")));
        Assert.Equal("Türkçe \"x\"", PreferenceStore.GetString("text"));
        Assert.Equal((7, "none"), (PreferenceStore.GetInt("text", 7), PreferenceStore.GetString("int", "none")));
        Assert.False(PreferenceStore.HasKey("nan"));
    }

    [Fact]
    public void StoringTheValuesThatAreThereWritesNothing()
    {
        PreferenceStore.SetInt("int", 2);
        PreferenceStore.SetFloat("float", 0.5f);
        PreferenceStore.SetString("text", "x");
        _engine.Restart();
        // With the file gone, its return would betray a write, which the equal values below must
        // not cause.
        File.Delete(StorePath);

        PreferenceStore.SetInt("int", 2);
        PreferenceStore.SetFloat("float", 0.5f);
        PreferenceStore.SetString("text", "x");
        PreferenceStore.Save();
        Assert.False(File.Exists(StorePath));

        // One changed value must bring back the whole file, including the two that were not set to
        // anything new.
        PreferenceStore.SetString("text", "y");
        _engine.Restart();
        Assert.Equal((2, 0.5f, "y"), (PreferenceStore.GetInt("int"), PreferenceStore.GetFloat("float"), PreferenceStore.GetString("text")));
    }

    /// <summary>
    /// The text is cut off, has an array at its root, or names a key twice.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 1, \"b")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    public void ADamagedFileIsSetAsideNotOverwritten(string damaged)
    {
        File.WriteAllText(StorePath, damaged);
        _engine.Restart();
        // The fallback wins over the 1 that could still be read from the damaged text.
        Assert.Equal(5, PreferenceStore.GetInt("a", 5));

        PreferenceStore.SetInt("a", 6);
        _engine.Restart();

        Assert.Equal(6, PreferenceStore.GetInt("a"));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(_engine.DataDirectory, "*.unreadable"))));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTriedAgain()
    {
        // A directory in the file's place makes the save fail.
        Directory.CreateDirectory(StorePath);
        PreferenceStore.SetInt("a", 1);
        PreferenceStore.Save();
        Assert.Equal(LogSeverity.Error, Assert.Single(_engine.Log).Severity);

        Directory.Delete(StorePath);
        // Nothing is set again here, so the value must have stayed pending after the failure.
        _engine.Restart();

        Assert.Equal(1, PreferenceStore.GetInt("a"));
    }
}
