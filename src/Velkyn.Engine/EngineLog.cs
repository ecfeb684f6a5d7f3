using System.Text;

namespace Velkyn.Engine;

/// <summary>How serious an entry of the engine's log is.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log, written to the terminal. Any thread may use it.</summary>
public static class EngineLog
{
    private static readonly Lock Gate = new();

    // Not Console.Out: the host redirects that writer into this log.
    private static readonly StreamWriter Output = Open(Console.OpenStandardOutput());
    private static readonly StreamWriter ErrorOutput = Open(Console.OpenStandardError());

    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogSeverity, string>? Written;

    public static bool WritesToTerminal { get; set; } = true;

    public static void Info(string text) => Write(LogSeverity.Info, text);

    public static void Warning(string text) => Write(LogSeverity.Warning, text);

    public static void Error(string text) => Write(LogSeverity.Error, text);

    public static void Exception(Exception exception) => Error(exception.ToString());

    private static void Write(LogSeverity severity, string text)
    {
        lock (Gate)
        {
            if (WritesToTerminal)
            {
                Print(severity == LogSeverity.Info ? Output : ErrorOutput, text);
            }

            Written?.Invoke(severity, text);
        }
    }

    private static void Print(StreamWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
        }
        catch (IOException)
        {
            // A closed terminal or a full disk must not end the game.
            WritesToTerminal = false;
        }
    }

    private static StreamWriter Open(Stream stream) => new(stream, new UTF8Encoding(false)) { AutoFlush = true };
}
