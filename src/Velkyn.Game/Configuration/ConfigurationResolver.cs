using Velkyn.Utility;

namespace Velkyn.Game.Configuration;

/// <summary>Loads and saves a configuration object as a JSON file.</summary>
public static class ConfigurationResolver
{
    /// <summary>Null when there is no file. A broken file gives the defaults and is set aside, safe from the next save.</summary>
    public static T? Load<T>(string file)
        where T : class, new()
    {
        if (!File.Exists(file))
        {
            Log.Warn($"{file} not found.");
            return null;
        }

        var configuration = new T();
        if (ReadText(file) is not { } text || !ConfigurationReader.TryPopulate(configuration, text))
        {
            Log.Warn($"{file} cannot be read; the defaults are used.");
            SafeFile.SetAside(file);
        }

        return configuration;
    }

    /// <summary>Replaces the whole file; a failure to write is logged and leaves the old file as it was.</summary>
    public static void Save<T>(T obj, string file, bool ownerOnly = false)
        where T : class
    {
        try
        {
            SafeFile.Write(file, ConfigurationWriter.Write(obj), ownerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.ToString());
        }
    }

    private static string? ReadText(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn(e.Message);
            return null;
        }
    }
}
