/*
 * Keeps a small chat system for one player, with channels, a chat name and the channel he is in.
 * Packet 0xB5 leads to Open, which settles the name and lists the channels; packet 0xB3 leads to
 * Act, which handles leaving, speaking, joining and creating. Answers are built on Command, which
 * writes the shared header, and what is said goes back to the same session.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>The chat system: it asks for a chat name, lists its channels and repeats what is said in one.</summary>
public sealed class Conferences : IShardFeature
{
    private const ushort AlreadyExists = 8;
    private const ushort NotInAChannel = 11;
    private const ushort Speech = 37;
    private const ushort ChannelAdded = 1000;
    private const ushort NameWanted = 1003;
    private const ushort Opened = 1005;
    private const ushort Joined = 1009;
    private const ushort Left = 1012;

    private readonly List<string> _channels = ["General", "Trade", "Fishing"];
    private string _name = "";
    /// <summary>
    /// Null while the player is in no channel.
    /// </summary>
    private string? _current;

    public void Attach(ShardSession session)
    {
        session.On(0xB5, packet =>
        {
            packet.Skip(1);
            Open(session, packet.ReadUnicode());
        });
        session.On(0xB3, packet =>
        {
            packet.Skip(4);
            Act(session, packet.ReadUShort(), packet);
        });
    }

    private static ShardPacket Command(ushort command) => new ShardPacket(0xB2).U16(command).Ascii("ENU", 4);

    private static void List(ShardSession session, string channel) =>
        session.Send(Command(ChannelAdded).UnicodeZ(channel).U16('0'));

    private void Open(ShardSession session, string name)
    {
        // An empty name keeps the one given earlier, so only a player who never gave one is asked
        // for it.
        _name = name.Length > 0 ? name : _name;
        if (_name.Length == 0)
        {
            session.Send(Command(NameWanted));
            return;
        }

        _channels.ForEach(channel => List(session, channel));
        session.Send(Command(Opened).UnicodeZ(_name));
    }

    private void Act(ShardSession session, ushort action, Packet packet)
    {
        // The text follows the action number and is read for each action, before it is known
        // whether it is needed.
        string text = packet.ReadUnicode();
        switch (action)
        {
            // Must stay ahead of the two cases below, which rely on _current being set.
            case 0x43 or 0x61 when _current == null:
                session.Send(Command(NotInAChannel).UnicodeZ(""));
                break;
            case 0x43:
                session.Send(Command(Left).UnicodeZ(_current));
                _current = null;
                break;
            case 0x61:
                session.Send(Command(Speech).U16('0').UnicodeZ(_name).UnicodeZ(text));
                break;
            case 0x62:
                // Quotes and spaces around the name are cut off, so "Trade" in quotes joins Trade.
                Join(session, text.Trim('"', ' '));
                break;
            // The comparison heeds case: "trade" can be created beside "Trade". An empty name
            // matches neither this case nor the next and is ignored.
            case 0x63 when _channels.Contains(text):
                session.Send(Command(AlreadyExists).UnicodeZ(""));
                break;
            case 0x63 when text.Length > 0:
                _channels.Add(text);
                // The client is told of the new channel before it is told that it has joined it.
                List(session, text);
                Join(session, text);
                break;
        }
    }

    private void Join(ShardSession session, string channel)
    {
        _current = channel;
        session.Send(Command(Joined).UnicodeZ(channel));
    }
}
