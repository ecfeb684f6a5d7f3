using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Tests;

/// <summary>Keeps what is logged while it lives; a test fails on an error it did not expect.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<(LogTypes Type, string Text)> _lines = [];

    public LogRecorder() => Log.MessageLogged += OnLogged;

    public IEnumerable<string> Warnings => _lines.Where(line => line.Type == LogTypes.Warning).Select(line => line.Text);

    public IEnumerable<string> Errors => _lines.Where(line => line.Type >= LogTypes.Error).Select(line => line.Text);

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogTypes type, string text) => _lines.Add((type, text));
}
