/*
 * Prints a message as time, coloured type column and text, once Start has run and if LogTypes
 * holds each bit of its type. The lock keeps the several console writes of one line, and the
 * colour change between them, apart from those of other threads using this logger. The indent
 * belongs to the logger, not to a thread, and is read as the line is written.
 */
namespace Velkyn.Utility.Logging;

/// <summary>Formats log lines and writes them to the console, one whole line at a time.</summary>
public sealed class Logger
{
    private readonly Lock _syncObject = new();
    private int _indent;
    private bool _isLogging;

    /// <summary>The types that are written.</summary>
    public LogTypes LogTypes { get; set; }

    public void Start() => _isLogging = true;

    public void PushIndent() => _indent++;

    /// <summary>
    /// Stops at 0, since a negative count would make the string constructor in Message throw.
    /// </summary>
    public void PopIndent() => _indent = Math.Max(0, _indent - 1);

    public void Message(LogTypes logType, string text)
    {
        // With a mask of Info | Error (17), Warning leaves 8 & ~17 = 8 and is dropped; None leaves
        // 0, passes any mask and prints without columns.
        if (!_isLogging || (logType & ~LogTypes) != 0)
        {
            return;
        }

        lock (_syncObject)
        {
            if (logType != LogTypes.None)
            {
                WriteColumns(logType);
            }

            Console.WriteLine(new string('\t', _indent * 2) + text);
        }
    }

    private static void WriteColumns(LogTypes logType)
    {
        (ConsoleColor color, string column) = logType switch
        {
            LogTypes.Info => (ConsoleColor.Green, "  Info    "),
            LogTypes.Debug => (ConsoleColor.DarkGreen, "  Debug   "),
            LogTypes.Trace => (ConsoleColor.Green, "  Trace   "),
            LogTypes.Warning => (ConsoleColor.Yellow, "  Warning "),
            LogTypes.Error => (ConsoleColor.Red, "  Error   "),
            _ => (ConsoleColor.Red, "  Panic   "),
        };

        Console.Write($"{DateTime.Now:T} |");
        ConsoleColor previous = Console.ForegroundColor;
        Console.ForegroundColor = color;
        Console.Write(column);
        Console.ForegroundColor = previous;
        Console.Write("| ");
    }
}
