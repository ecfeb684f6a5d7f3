namespace Velkyn.Utility.Logging;

/// <summary>The kinds of log line, and masks of them.</summary>
[Flags]
public enum LogTypes : byte
{
    None = 0,
    Info = 1,
    Debug = 2,
    Trace = 4,
    Warning = 8,
    Error = 16,
    Panic = 32,
    Table = Error | Panic,
    All = 255,
}
