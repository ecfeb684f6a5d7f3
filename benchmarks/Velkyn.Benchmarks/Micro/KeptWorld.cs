using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Animation;
using Velkyn.Game.Packets.Incoming.Entities;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Network;
using Velkyn.SampleWorld.Scenery;

namespace Velkyn.Benchmarks.Micro;

/// <summary>
/// What one packet, one window or one figure costs beside much that is kept: long property lists whose lines repeat, a
/// window opened past the bound among thousands of the assistant's buttons, and the seats of a crowd on one chair's tile
/// in a picture. Each must cost what it brings, not what is kept.
/// </summary>
public class KeptWorld
{
    private const int ClientLines = 6_000;
    private const int AssistantLines = 10_000;
    private const int Buttons = 10_000;
    private const int Crowd = 300;

    private byte[] _clientList = [];
    private byte[] _assistantList = [];
    private Mobile[] _crowd = [];

    [GlobalSetup]
    public void Prepare()
    {
        ProfileManager.Current = new Profile();
        World.Player = new PlayerMobile(1);
        World.MapIndex = 0;

        // Each line of the first half comes again in the second; a list read so once cost the square of its length. The
        // client's lines each fill a bare text with one character, its argument in the shard's order of bytes.
        const int BareText = 1_042_971;
        _clientList = PropertyList(ClientLines, i => (BareText, [(byte)(i % (ClientLines / 2)), (byte)(0x4E + ((i % (ClientLines / 2)) >> 8))]));
        _assistantList = PropertyList(AssistantLines, i => (1_024_000 + (i % (AssistantLines / 2)), []));
        ClientReadsALongListOfRepeats();
        MeasuredClient.Require(
            World.OPL.TryGetNameAndData(0x40000001, out _, out string? data) && data.Split('\n').Length == (ClientLines / 2) - 1,
            "The client's long list did not keep each line once.");
        MeasuredClient.Require(AssistantReadsALongListOfRepeats() == AssistantLines / 2, "The assistant's long list did not keep each line once.");

        // The chair comes last, so that a walk of the tile for it passes the whole crowd.
        (int x, int y) = (152, 116);
        _crowd = [.. Enumerable.Range(0, Crowd).Select(i => World.GetOrCreateMobile(0x1000 + (uint)i))];
        foreach (Mobile mobile in _crowd)
        {
            mobile.SetPosition(x, y, 0);
            mobile.AddToTile();
        }

        Item chair = World.GetOrCreateItem(0x40001000);
        chair.Graphic = SceneryGraphics.ChairFacingEast;
        chair.SetPosition(x, y, 0);
        chair.AddToTile();
        MeasuredClient.Require(SeatTheCrowd() == Crowd, "The crowd found no seat.");

        for (int i = 0; i < Buttons; i++)
        {
            UIManager.Add(new AssistantMacroButtonGump($"macro {i}", i % 40, 300));
        }

        for (int i = 0; i < UIManager.MostWindows; i++)
        {
            OpenShardWindow();
        }
    }

    [GlobalCleanup]
    public void Stop() => UIManager.Clear();

    [Benchmark]
    public void ClientReadsALongListOfRepeats()
    {
        var packet = new Packet(_clientList, _clientList.Length);
        packet.MoveToData();
        PropertyListHandlers.RureVodavu(packet);
    }

    [Benchmark]
    public int AssistantReadsALongListOfRepeats()
    {
        ObjectPropertyList list = new VykItem(0x40000001).ObjPropList;
        list.Read(new Packet(_assistantList, _assistantList.Length));
        return list.Content.Count;
    }

    /// <summary>The backmost of the shard's windows closes for the new one.</summary>
    [Benchmark]
    public void ShardWindowPastTheBoundAmongTheAssistantsButtons() => OpenShardWindow();

    /// <summary>As a picture is drawn: every figure of the crowd asks for the seat under it.</summary>
    [Benchmark]
    public int SeatTheCrowd()
    {
        Chairs.BeginPicture();
        int seated = _crowd.Count(mobile => Chairs.Under(mobile) != 0);
        Chairs.EndPicture();
        return seated;
    }

    private static void OpenShardWindow() => UIManager.Add(new Gump(0, 0) { OpenedByShard = true });

    /// <summary>A 0xD6 list of an item of that many lines, each a number and its arguments as the shard sends them.</summary>
    private static byte[] PropertyList(int lines, Func<int, (int Number, byte[] Arguments)> line)
    {
        List<byte> bytes = [0xD6, 0, 0, 0x00, 0x01, 0x40, 0x00, 0x00, 0x01, 0x00, 0x00, 0, 0, 0, 9];
        Span<byte> header = stackalloc byte[6];
        for (int i = 0; i < lines; i++)
        {
            (int number, byte[] arguments) = line(i);
            BinaryPrimitives.WriteInt32BigEndian(header, number);
            BinaryPrimitives.WriteUInt16BigEndian(header[4..], (ushort)arguments.Length);
            bytes.AddRange(header);
            bytes.AddRange(arguments);
        }

        bytes.AddRange([0, 0, 0, 0]);
        byte[] packet = [.. bytes];
        BinaryPrimitives.WriteUInt16BigEndian(packet.AsSpan(1), (ushort)packet.Length);
        return packet;
    }
}
