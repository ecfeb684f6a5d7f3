using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using Velkyn.Game;
using Velkyn.Game.Scenes.Login;

namespace Velkyn.Host.Recovery;

/// <summary>The file that tells of a run's unhandled exceptions and of what led to each. A run without any leaves none.</summary>
public sealed class FaultLog : IDisposable
{
    private const int LinesKept = 100;

    private readonly string _path;
    private readonly ConcurrentQueue<string> _recentLines = new();
    private readonly StringBuilder _report = new();
    private volatile int _count;
    private volatile bool _isWritten;

    public FaultLog(string dataDirectory)
    {
        _path = Path.Combine(dataDirectory, "Logs", $"fault-{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}.log");
        _report.AppendLine($"Velkyn {Application.Device.AppVersion}");
        _report.AppendLine($"{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}");
        EngineLog.Written += Remember;
        Faults.Occurred += Record;
    }

    /// <summary>How many different faults there have been.</summary>
    public int Count => _count;

    /// <summary>A sentence that tells the user where to find the details.</summary>
    public string Whereabouts => _isWritten ? $"The details are in {_path}" : $"The details could not be written to {_path}";

    public void Dispose()
    {
        EngineLog.Written -= Remember;
        Faults.Occurred -= Record;
    }

    private void Remember(LogSeverity severity, string line)
    {
        _recentLines.Enqueue(LoginScene.WithoutPassword(line));
        if (_recentLines.Count > LinesKept)
        {
            _recentLines.TryDequeue(out _);
        }
    }

    // Written at once, since the main thread may be waiting for the one that failed.
    private void Record(Exception fault)
    {
        string description = LoginScene.WithoutPassword(fault.ToString());
        _report.AppendLine().AppendJoin(Environment.NewLine, _recentLines).AppendLine().AppendLine();
        _report.AppendLine($"Unhandled at {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}, client version {Client.Version}:");
        _report.AppendLine(description);
        try
        {
            SafeFile.Write(_path, _report.ToString(), ownerOnly: true);
            _isWritten = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(error.Message);
        }

        EngineLog.Error($"{description}{Environment.NewLine}{Whereabouts}");
        _recentLines.Clear();
        _count++;
    }
}
