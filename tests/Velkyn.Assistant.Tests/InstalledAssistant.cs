using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Plugins;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Tests;

/// <summary>A freshly installed assistant on a stepped clock, with what it hands the client and the shard recorded.</summary>
public sealed class InstalledAssistant : IDisposable
{
    private readonly AssistantClock _previousClock = AssistantClock.Current;
    private readonly List<string> _errors = [];

    public InstalledAssistant()
    {
        AssistantClock.Current = Clock;
        Log.MessageLogged += RecordError;
        Engine.Install(Header);
        Engine.Instance.UseHost(ToClient, ToServer, Move);
        Engine.CindervaneClient.IsConnected = () => Connected;
    }

    public SteppedClock Clock { get; } = new();

    public PluginHeader Header { get; } = new();

    public bool Connected { get; set; } = true;

    /// <summary>The client refuses what the assistant sends to the shard, as a full send queue does.</summary>
    public bool RefusesToServer { get; set; }

    /// <summary>How many more packets the client takes before it refuses, as a queue with that much room left; none for no end.</summary>
    public int? TakesToServer { get; set; }

    /// <summary>The bytes handed to the client, one packet each.</summary>
    public List<byte[]> SentToClient { get; } = [];

    /// <summary>The bytes sent to the shard, one packet each.</summary>
    public List<byte[]> SentToServer { get; } = [];

    public List<(int Direction, bool Run)> Moves { get; } = [];

    /// <summary>Errors logged so far, which the test takes over; any left at the end fail it.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    /// <summary>Offers bytes from the shard to the assistant; false when it drops them.</summary>
    public bool Receive(params byte[] packet)
    {
        int length = packet.Length;
        return Header.OnRecv!(ref packet, ref length);
    }

    /// <summary>Offers bytes the client sends to the assistant; false when it drops them.</summary>
    public bool Send(params byte[] packet)
    {
        int length = packet.Length;
        return Header.OnSend!(ref packet, ref length);
    }

    public void Step(TimeSpan by)
    {
        Clock.Step(by);
        Header.Tick!();
    }

    public void Dispose()
    {
        Log.MessageLogged -= RecordError;
        Engine.Install(new PluginHeader());
        Engine.CindervaneClient.IsConnected = static () => Velkyn.Network.NetClient.Active is not null;
        CindervaneObjects.Reset();
        AssistantClock.Current = _previousClock;
        Assert.True(_errors.Count == 0, "Errors were logged:\n" + string.Join('\n', _errors));
    }

    private bool ToClient(ref byte[] data, ref int length)
    {
        SentToClient.Add(data[..length]);
        return true;
    }

    private bool ToServer(ref byte[] data, ref int length)
    {
        if (RefusesToServer || TakesToServer == 0)
        {
            return false;
        }

        TakesToServer--;
        SentToServer.Add(data[..length]);
        return true;
    }

    private bool Move(int direction, bool run)
    {
        Moves.Add((direction, run));
        return true;
    }

    private void RecordError(LogTypes type, string text)
    {
        if (type == LogTypes.Error)
        {
            _errors.Add(text);
        }
    }
}
