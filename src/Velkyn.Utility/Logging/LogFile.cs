using System.Text;

namespace Velkyn.Utility.Logging;

/// <summary>An append-only text file, named after the moment it was opened, whose lines are on disk at once.</summary>
public sealed class LogFile(string directory, string file) : IDisposable
{
    private readonly FileStream _logStream = new(
        $"{directory}/{DateTime.Now:yyyy-MM-dd_hh-mm-ss}_{file}", FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    public void Write(string message)
    {
        _logStream.Write(Encoding.UTF8.GetBytes(message + "\n"));
        _logStream.Flush();
    }

    public void Dispose() => _logStream.Dispose();

    public override string ToString() => _logStream.Name;
}
