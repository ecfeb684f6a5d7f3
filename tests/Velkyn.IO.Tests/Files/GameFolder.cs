using Velkyn.Utility;

namespace Velkyn.IO.Tests.Files;

/// <summary>
/// A temporary game-data folder that the file manager is pointed at, and the warnings and errors logged meanwhile.
/// </summary>
internal sealed class GameFolder : IDisposable
{
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("velkyn-");

    public GameFolder()
    {
        Options = new GameFileOptions(_directory.FullName, ClientVersion.CV_7090);
        Log.MessageLogged += Record;
    }

    public GameFileOptions Options { get; set; }

    public List<string> Logged { get; } = [];

    public string PathOf(string name) => Path.Combine(_directory.FullName, name);

    public string Write(string name, byte[] bytes)
    {
        File.WriteAllBytes(PathOf(name), bytes);

        return PathOf(name);
    }

    public string Write(string name, string text) => Write(name, Raw.Utf8(text));

    /// <summary>Writes a data file and an index that ends with the highest id.</summary>
    public void WriteIndexed(string name, string indexName, params (int Id, byte[] Data, int Extra)[] entries)
    {
        byte[] index = new byte[12 * (entries.Max(entry => entry.Id) + 1)];
        List<byte> data = [];

        foreach ((int id, byte[] bytes, int extra) in entries)
        {
            Raw.I32(data.Count, bytes.Length, extra).CopyTo(index, 12 * id);
            data.AddRange(bytes);
        }

        Write(name, [.. data]);
        Write(indexName, index);
    }

    /// <summary>The folder's files that this process has mapped, on a system that tells.</summary>
    public IEnumerable<string> MappedFiles() =>
        OperatingSystem.IsLinux() ? File.ReadLines("/proc/self/maps").Where(line => line.Contains(_directory.FullName)) : [];

    /// <summary>Drops everything loaded so far and loads one loader.</summary>
    public T Load<T>(Func<T> instance) where T : VykFileLoader
    {
        VykFileManager.Configure(Options);

        return AlsoLoad(instance());
    }

    public T AlsoLoad<T>(T loader) where T : VykFileLoader
    {
        loader.Load().GetAwaiter().GetResult();

        return loader;
    }

    public void Dispose()
    {
        VykFileManager.Unload();
        Log.MessageLogged -= Record;
        _directory.Delete(recursive: true);
    }

    private void Record(LogTypes type, string text)
    {
        if (type is LogTypes.Warning or LogTypes.Error)
        {
            Logged.Add(text);
        }
    }
}
