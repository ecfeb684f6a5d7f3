/*
 * Loads and saves one JSON object at a fixed path. Read yields an empty object when the file is
 * missing or unreadable, and remembers the second case so that the next TryWrite renames the old
 * file rather than replacing it. Failures to read or write are logged, not thrown.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkyn.Engine.Storage;

/// <summary>
/// The preference store's file, which a crash never leaves half written and whose damaged content is never lost.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    private bool _holdsUnreadContent;

    public JsonObject Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using FileStream stream = File.OpenRead(path);
            // A repeated key makes the parser throw, so such a file counts as unreadable too.
            JsonNode? root = JsonNode.Parse(stream, documentOptions: new() { AllowDuplicateProperties = false });
            // Caught just below, so an array or a bare null is treated like damaged text.
            return root as JsonObject ?? throw new JsonException("It holds no JSON object.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not read {path}, so the default preferences apply: {error.Message}");
            _holdsUnreadContent = true;
            return [];
        }
    }

    public bool TryWrite(JsonObject values)
    {
        // Named after the process, since two clients may share one data directory.
        string draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The draft must be complete before the old file is touched: if the disk fills up
            // here, the old one is still in place.
            WriteToDisk(draft, values);
            SetUnreadContentAside();
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not save {path}: {error.Message}");
            return false;
        }
    }

    private static void WriteToDisk(string file, JsonObject values)
    {
        using FileStream stream = File.Create(file);
        // Disposing the writer passes its buffered text to the stream, which must happen before
        // the flush to disk.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            values.WriteTo(writer);
        }

        stream.Flush(flushToDisk: true);
    }

    private void SetUnreadContentAside()
    {
        if (_holdsUnreadContent && File.Exists(path))
        {
            File.Move(path, $"{path}.{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.unreadable");
        }

        // Reached only if the move did not throw; after a failure the next save tries again.
        _holdsUnreadContent = false;
    }
}
