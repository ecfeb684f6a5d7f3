namespace Velkyn.Utility.Logging;

/// <summary>The client's log; safe to call from any thread. Nothing reaches the console before <see cref="Start"/>.</summary>
public static class Log
{
    private static Logger? _logger;

    /// <summary>Raised for every message, on the thread that logs it, whatever the mask.</summary>
    public static event Action<LogTypes, string>? MessageLogged;

    /// <summary>Turns logging on. The mask of the first call stays in force.</summary>
    public static void Start(LogTypes logTypes)
    {
        _logger ??= new Logger { LogTypes = logTypes };
        _logger.Start();
    }

    public static void Info(string text) => Write(LogTypes.Info, text);

    public static void Trace(string text) => Write(LogTypes.Trace, text);

    public static void Warn(string text) => Write(LogTypes.Warning, text);

    public static void Error(string text) => Write(LogTypes.Error, text);

    public static void Panic(string text) => Write(LogTypes.Error, text);

    public static void PushIndent() => _logger?.PushIndent();

    public static void PopIndent() => _logger?.PopIndent();

    private static void Write(LogTypes type, string text)
    {
        _logger?.Message(type, text);
        MessageLogged?.Invoke(type, text);
    }
}
