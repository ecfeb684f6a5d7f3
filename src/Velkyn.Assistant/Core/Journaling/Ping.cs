using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Core.Journaling;

/// <summary>Measures the round trip to the shard with a short series of pings, and reports each answer and the series' figures.</summary>
public static class Ping
{
    private const int DefaultCount = 5;
    private const int MostCount = 20;
    private const int SequenceNumbers = 256;

    private static DateTime _start = DateTime.MinValue;
    private static byte _seq;
    private static double _time;
    private static double _min;
    private static double _max;
    private static int _total;
    private static int _count;

    /// <summary>Starts a series of the count, 5 for a count outside 1 to 20; a series already running starts over.</summary>
    public static void StartPing(int count)
    {
        if (count is < 1 or > MostCount)
        {
            count = DefaultCount;
        }

        _total = count;
        _count = count;
        _time = 0;
        _min = double.MaxValue;
        _max = 0;
        Tell("Pinging server with {0} packets ({1} bytes)...", count, count * 2);
        DoPing();
    }

    /// <summary>Sends one probe with a new sequence number; a refused one waits in line, and one dropped ends the series.</summary>
    public static void DoPing()
    {
        _seq = (byte)Utility.Random(SequenceNumbers);
        _start = AssistantClock.Current.UtcNow;
        if (!Engine.Instance.SendForPlayer(new PingPacket(_seq)))
        {
            _start = DateTime.MinValue;
            _count = 0;
        }
    }

    /// <summary>
    /// Takes a ping answer of the shard; true when it answers the probe in flight, and then the client must not see it.
    /// The first answers of a series are reported and summed; the last one ends it.
    /// </summary>
    public static bool Response(byte seq)
    {
        if (seq != _seq || _start == DateTime.MinValue)
        {
            return false;
        }

        double ms = (AssistantClock.Current.UtcNow - _start).TotalMilliseconds;
        _min = Math.Min(_min, ms);
        _max = Math.Max(_max, ms);
        if (_count-- > 0)
        {
            _time += ms;
            Tell("Response: {0:F1}ms", ms);
            DoPing();
            return true;
        }

        _start = DateTime.MinValue;
        Tell("Ping Result:");
        Tell("Min: {0:F1}ms  Max: {1:F1}ms  Avg: {2:F1}ms", _min, _max, _time / _total);
        return true;
    }

    /// <summary>Ends a series without a word: a new install starts idle.</summary>
    internal static void Reset()
    {
        _start = DateTime.MinValue;
        _seq = 0;
        _count = 0;
    }

    private static void Tell(string text) => CindervaneObjects.Player?.SendMessage(MsgLevel.Force, text);

    private static void Tell(string format, params object?[] args) => CindervaneObjects.Player?.SendMessage(MsgLevel.Force, format, args);
}
