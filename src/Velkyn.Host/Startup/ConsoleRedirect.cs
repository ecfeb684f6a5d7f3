/*
 * Gathers console output in a buffer until a write ends in a newline, then logs the buffer as one
 * entry without that newline. The other Write overloads here pass their text to the one that takes
 * a span, so the rule sits in one place.
 */
using System.Text;

namespace Velkyn.Host.Startup;

/// <summary>A console writer that makes an entry in the engine's log of every line. Any thread may write.</summary>
public sealed class ConsoleRedirect : TextWriter
{
    private readonly Lock _gate = new();
    private readonly StringBuilder _buffer = new();

    public override Encoding Encoding => Encoding.Default;

    public static void Redirect() => Console.SetOut(new ConsoleRedirect());

    public override void Write(char value) => Write([value]);

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, Math.Max(count, 0)));

    public override void Write(ReadOnlySpan<char> buffer)
    {
        lock (_gate)
        {
            // Writing "a" and then "b\n" logs "ab"; a newline inside the text does not split the
            // entry.
            if (buffer is [.. var line, '\n'])
            {
                _buffer.Append(line);
                EngineLog.Info(TakeText());
            }
            else
            {
                _buffer.Append(buffer);
            }
        }
    }

    public override void Flush() => EngineLog.Info(TakeText());

    private string TakeText()
    {
        // Write already holds this lock when it calls, which works because a Lock lets its own
        // thread enter again.
        lock (_gate)
        {
            string text = _buffer.ToString();
            _buffer.Clear();
            return text;
        }
    }
}
