/*
 * Puts a chart on the square and keeps its pins and plotting mode for as long as this object
 * lives. Using the chart runs Show, which sends the map and every pin; the client's 0x56 requests
 * go to Plot, which updates the same list. Pins added by the player therefore reappear at the next
 * opening.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Terrain;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>A chart of the island that lies on the square and remembers the course plotted on it.</summary>
public sealed class Chart : IShardFeature
{
    public const string Name = "chart of the island";

    private const byte AddPin = 1, Clear = 5, TogglePlotting = 6, PlotState = 7;
    private const int Scale = 2;
    private const int MostPins = 50;

    /// <summary>What the client adds to a pin's place on the picture.</summary>
    private const int PinShift = 5;

    private readonly ShardItem _chart = new(ItemGraphics.Map, Name) { X = 129, Y = 126 };
    /// <summary>
    /// Pins are kept in picture coordinates, two to a tile, with the shift in X only: a place at
    /// 100, 100 becomes 205, 200.
    /// </summary>
    private readonly List<(int X, int Y)> _pins =
        [.. new[] { Places.Hilltop, Places.Well, Places.PierEnd }
            .Select(place => ((place.X * Scale) + PinShift, place.Y * Scale))];

    private bool _isPlotting;

    public void Attach(ShardSession session)
    {
        _chart.Use = () => Show(session);
        session.EnteredWorld += () => session.World.Add(_chart);
        session.On(0x56, request => Plot(session, request));
    }

    private void Show(ShardSession session)
    {
        const int Side = Landscape.Size;
        session.Send(new ShardPacket(0x90).U32(_chart.Serial).U16(0x139D).U32(0)
            .U16(Side).U16(Side).U16(Side * Scale).U16(Side * Scale));
        // The order matters: the chart is opened, its pins are cleared, and then the full list is
        // added, so that the client ends up with just these.
        session.Send(Message(Clear));
        _pins.ForEach(pin => session.Send(Message(AddPin).U8(0).U16(pin.X).U16(pin.Y)));
        session.Send(Message(PlotState).Bool(_isPlotting));
    }

    private void Plot(ShardSession session, Packet request)
    {
        if (request.ReadUInt() != _chart.Serial)
        {
            return;
        }

        switch (request.ReadByte())
        {
            // Pins change only in plotting mode, and once there are 50 a further one is ignored.
            // Neither adding nor clearing is answered.
            case AddPin when _isPlotting && _pins.Count < MostPins:
                request.Skip(1);
                // The coordinates are stored just as the client sent them, so Show can send them
                // back without conversion.
                _pins.Add((request.ReadUShort(), request.ReadUShort()));
                break;
            case Clear when _isPlotting:
                _pins.Clear();
                break;
            case TogglePlotting:
                _isPlotting = !_isPlotting;
                // Only the toggle gets a reply, which tells the client the mode that now holds
                // here.
                session.Send(Message(PlotState).Bool(_isPlotting));
                break;
        }
    }

    private ShardPacket Message(byte action) => new ShardPacket(0x56).U32(_chart.Serial).U8(action);
}
