using System.Text.Json.Nodes;

namespace Velkyn.Engine.Storage;

/// <summary>Integers, floats and texts by key, written to storage by <see cref="Save"/> and when the engine ends.</summary>
public static class PreferenceStore
{
    private static PreferenceFile? _file;
    private static JsonObject _values = [];
    private static bool _changed;

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float; one that is not finite, which the file cannot hold, removes the key.</summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
        {
            Set(key, value);
        }
        else
        {
            DeleteKey(key);
        }
    }

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => _changed |= _values.Remove(key);

    /// <summary>Writes what changed. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (_changed && _file is not null)
        {
            _changed = !_file.TryWrite(_values);
        }
    }

    internal static void Load(string directory)
    {
        _file = new PreferenceFile(Path.Combine(directory, "preferences.json"));
        _values = _file.Read();
        _changed = false;
    }

    private static T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private static void Set(string key, JsonNode? value)
    {
        // A start stores many values as they already are, and that is no reason to write the file again.
        if (_values.TryGetPropertyValue(key, out JsonNode? stored) && JsonNode.DeepEquals(stored, value))
        {
            return;
        }

        _values[key] = value;
        _changed = true;
    }
}
