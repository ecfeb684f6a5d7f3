/*
 * Turns each message into a JournalEntry, keeps the newest 100 in the static Entries, raises
 * EntryAdded and then writes the line to the log. The log opens lazily: Add calls CreateWriter
 * every time, which does nothing while a writer is open, after a failure, or when the profile does
 * not ask for a log. A file error ends logging until Dispose clears the flag, but the journal
 * itself goes on.
 */
using Velkyn.Utility.Collections;

namespace Velkyn.Game.Managers.Talk;

/// <summary>Keeps the latest messages and, where the profile asks for it, writes all of them to a log file.</summary>
public sealed class JournalManager : IDisposable
{
    private const int Capacity = 100;
    private const int LogsKept = 100;
    private const byte UnicodeFont = 0;
    private const byte AsciiFont = 9;
    private const string LogSuffix = "_journal.txt";

    private StreamWriter? _writer;
    private bool _hasLogFailed;

    public event EventHandler<JournalEntry>? EntryAdded;

    /// <summary>The oldest first. They outlive a logout.</summary>
    public static Deque<JournalEntry> Entries { get; } = new(Capacity);

    public void Add(string text, ushort hue, string? name, TEXT_TYPE type, bool isunicode = true)
    {
        byte font = isunicode ? UnicodeFont : AsciiFont;
        MessageManager.ApplyFontOverride(ref font, ref isunicode);
        // Comes after the general font override so that it wins over it.
        if (ProfileManager.Current is { ForceUnicodeJournal: true })
        {
            (font, isunicode) = (UnicodeFont, true);
        }

        // At 100 entries the oldest object is taken out and refilled, so the 101st message
        // overwrites the object that held the first.
        JournalEntry entry = Entries.Count >= Capacity ? Entries.RemoveFromFront() : new JournalEntry();
        (entry.Text, entry.Name, entry.Hue, entry.TextType) = (text, name, hue, type);
        (entry.Font, entry.IsUnicode, entry.Time) = (font, isunicode, DateTime.Now);
        Entries.AddToBack(entry);
        EntryAdded?.Invoke(null, entry);

        CreateWriter();
        WriteToLog(entry);
    }

    public void CreateWriter()
    {
        if (_writer is not null || _hasLogFailed || ProfileManager.Current is not { SaveJournalToFile: true })
        {
            return;
        }

        try
        {
            string folder = Path.Combine(QRVEnviroment.ExecutablePath, "Data", "Client", "JournalLogs");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, $"{DateTime.Now:yyyy_MM_dd_HH_mm_ss}{LogSuffix}");
            // With no stream buffer and AutoFlush on, each line is handed to the system at once,
            // and others may read the file while it is open.
            var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            _writer = new StreamWriter(file) { AutoFlush = true };
            // Runs once the new file exists, so that file counts among the 100 kept. Its errors
            // are caught inside and do not stop the new log.
            DeleteOldLogs(folder);
        }
        catch (Exception e) when (IsFileError(e))
        {
            GiveUpLog(e);
        }
    }

    /// <summary>Ends the log file; the next entry begins a new one.</summary>
    public void CloseWriter()
    {
        _writer?.Dispose();
        _writer = null;
    }

    /// <summary>
    /// Ends only the log; Entries stay until Dispose.
    /// </summary>
    public void Clear() => CloseWriter();

    /// <summary>Forgets all that a second start must not find.</summary>
    public void Dispose()
    {
        CloseWriter();
        Entries.Clear();
        _hasLogFailed = false;
    }

    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>
    /// With 103 logs, the three oldest go. The first failed deletion ends the round, and the rest
    /// wait for the next new log.
    /// </summary>
    private static void DeleteOldLogs(string folder)
    {
        try
        {
            // The names begin with their time stamp.
            foreach (string path in Directory.GetFiles(folder, "*" + LogSuffix).Order(StringComparer.Ordinal).SkipLast(LogsKept))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Trace($"Old journal logs stay: {e.Message}");
        }
    }

    private void WriteToLog(JournalEntry entry)
    {
        try
        {
            _writer?.WriteLine($"[{entry.Time:g}]  {entry.Name}: {entry.Text}");
        }
        catch (IOException e)
        {
            GiveUpLog(e);
        }
    }

    /// <summary>
    /// The flag keeps CreateWriter from retrying, and logging the same error, on every message. The
    /// writer is still null when opening the file was what failed.
    /// </summary>
    private void GiveUpLog(Exception e)
    {
        Log.Error(e.ToString());
        _hasLogFailed = true;

        // Closing the writer itself would try the failed write again.
        _writer?.BaseStream.Dispose();
        _writer = null;
    }
}
