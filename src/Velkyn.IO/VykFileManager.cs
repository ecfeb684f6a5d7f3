using System.Diagnostics;
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Animations;
using Velkyn.Utility;

namespace Velkyn.IO;

/// <summary>Finds the game's data files, and loads and unloads all of them.</summary>
public static class VykFileManager
{
    private static readonly GameFileOptions NoOptions = new("", default);

    /// <summary>What the files were loaded for.</summary>
    public static GameFileOptions Options { get; private set; } = NoOptions;

    /// <summary>The verdata setting after loading, which switches it on for old clients and wherever patches exist.</summary>
    public static bool UseVerdata { get; private set; }

    /// <summary>Every loader, in loading order: professions need the strings and the skills.</summary>
    private static VykFileLoader[] Loaders =>
    [
        AnimationsLoader.Instance,
        AnimDataLoader.Instance,
        ArtLoader.Instance,
        MapLoader.Instance,
        ClilocLoader.Instance,
        GumpsLoader.Instance,
        FontsLoader.Instance,
        HuesLoader.Instance,
        TileDataLoader.Instance,
        MultiLoader.Instance,
        SkillsLoader.Instance,
        ProfessionLoader.Instance,
        TexmapsLoader.Instance,
        SpeechesLoader.Instance,
        LightsLoader.Instance,
        SoundsLoader.Instance,
        MultiMapLoader.Instance,
    ];

    /// <summary>Loads every data file, dropping whatever was loaded before. A failed load leaves nothing open.</summary>
    public static void Load(GameFileOptions options)
    {
        var stopwatch = Stopwatch.StartNew();
        Configure(options);

        try
        {
            // The first failure is the one thrown, and only once every loader has stopped, so that none opens a
            // file after the unloading.
            LoadSideBySide().GetAwaiter().GetResult();

            ApplyVerdata();
        }
        catch
        {
            Unload();
            throw;
        }

        Log.Trace($"Files loaded in: {stopwatch.ElapsedMilliseconds} ms!");
    }

    /// <summary>Unloads everything and sets the options, after which single loaders can be loaded.</summary>
    public static void Configure(GameFileOptions options)
    {
        Unload();
        Options = options;
    }

    /// <summary>Disposes every loader, closes every mapping and forgets the options.</summary>
    public static void Unload()
    {
        foreach (VykFileLoader loader in Loaders)
        {
            loader.Dispose();
        }

        Verdata.Unload();
        Options = NoOptions;
        UseVerdata = false;
    }

    /// <summary>The path of a data file, whatever its letter case on disk; the name as given when there is none.</summary>
    public static string GetVykFilePath(string file) => SafePath.FindIgnoringCase(Options.Directory, file);

    /// <summary>The path of a data file, or null when it does not exist.</summary>
    public static string? FindFile(string file) => GetVykFilePath(file) is var path && File.Exists(path) ? path : null;

    /// <summary>The path of a data file that the client cannot do without.</summary>
    /// <exception cref="FileNotFoundException">The file is missing; the message is its path.</exception>
    public static string GetRequiredFilePath(string file)
    {
        string path = GetVykFilePath(file);
        FileSystemHelper.EnsureFileExists(path);

        return path;
    }

    /// <summary>Maps a data file without index, or gives null when it does not exist.</summary>
    public static VykFileMul? OpenOptional(string file) => FindFile(file) is { } path ? new VykFileMul(path) : null;

    /// <summary>Each loader reads files of its own, so they all read at once, but for the professions.</summary>
    private static Task LoadSideBySide()
    {
        Task strings = ClilocLoader.Instance.Load();
        Task skills = SkillsLoader.Instance.Load();
        Task professions = Task.WhenAll(strings, skills)
            .ContinueWith(_ => ProfessionLoader.Instance.Load(), TaskScheduler.Default)
            .Unwrap();

        // In loading order, so that the failure thrown is the one that loading them in turn would meet first.
        return Task.WhenAll(Loaders.Select(loader => loader switch
        {
            ClilocLoader => strings,
            SkillsLoader => skills,
            ProfessionLoader => professions,
            _ => loader.Load(),
        }));
    }

    private static void ApplyVerdata()
    {
        Verdata.Load();
        UseVerdata = Options.UseVerdata || Options.Version < ClientVersion.CV_500A || Verdata.Patches.Length > 0;
        Log.Trace($"Use verdata.mul: {(UseVerdata ? "Yes" : "No")}");

        if (Verdata.File is { } file && Verdata.Patches.Length > 0)
        {
            Log.Info(">> PATCHING WITH VERDATA.MUL");
            Array.ForEach(Verdata.Patches, new VerdataPatcher(file).Apply);
            Log.Info("<< PATCHED.");
        }
    }
}
