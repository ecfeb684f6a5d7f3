using System.Net;
using System.Net.Sockets;

namespace Velkyn.TestSupport;

/// <summary>A port on loopback whose queue of waiting connections is full, so that it drops every further attempt.</summary>
public sealed class DroppingPort : IDisposable
{
    // The queue holds one more than its length; a few more make sure of it.
    private const int Fillers = 3;

    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly List<Socket> _fillers = [];

    public DroppingPort()
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen(0);
        var calls = new List<Task>();
        for (int i = 0; i < Fillers; i++)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            calls.Add(filler.ConnectAsync(_listener.LocalEndPoint!));
            _fillers.Add(filler);
        }

        // Linux drops a call to a listener whose queue is full, so the port drops every attempt from the moment one
        // filler is in; a dial made before that would be taken instead.
        Task.WaitAny([.. calls], TimeSpan.FromSeconds(5));
    }

    public ushort Port => (ushort)((IPEndPoint)_listener.LocalEndPoint!).Port;

    public void Dispose()
    {
        _fillers.ForEach(filler => filler.Dispose());
        _listener.Dispose();
    }
}
