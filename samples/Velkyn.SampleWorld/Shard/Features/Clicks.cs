/*
 * Registers handlers for five packets about objects in the world. The label, name and status
 * handlers answer directly, while double clicks and targets become calls on the session or on the
 * object's own Use. Serials are looked up in the session's world, and an unknown one goes
 * unanswered, except that a target may be bare ground.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>Answers requests for names and status, and routes double clicks and targets to the features that want them.</summary>
public sealed class Clicks : IShardFeature
{
    private const uint PaperdollBit = 0x80000000;
    private const byte StatusRequest = 4;
    private const ushort InnocentHue = 0x0059;

    public void Attach(ShardSession session)
    {
        session.On(0x09, packet => ShowLabel(session, packet.ReadUInt()));
        session.On(0x98, packet => SendName(session, packet.ReadUInt()));
        session.On(0x06, packet => DoubleClick(session, packet.ReadUInt()));
        session.On(0x34, packet => SendStatus(session, packet));
        session.On(0x6C, packet => Target(session, packet));
    }

    private static void ShowLabel(ShardSession session, uint serial)
    {
        if (session.World.Find(serial) is { } clicked)
        {
            ushort hue = clicked is ShardMobile { Notoriety: 1 } ? InnocentHue : ShardSession.GreyHue;
            session.Say(clicked, clicked.Label, hue, SpeechType.Label);
        }
    }

    private static void SendName(ShardSession session, uint serial)
    {
        if (session.World.Find(serial) is { } named)
        {
            session.Send(new ShardPacket(0x98).U32(serial).Ascii(named.Name, ShardPacket.NameLength));
        }
    }

    private static void SendStatus(ShardSession session, Packet packet)
    {
        packet.Skip(4);
        // The serial is read only for a status request; other kinds are dropped here.
        if (packet.ReadByte() == StatusRequest && session.World.Find<ShardMobile>(packet.ReadUInt()) is { } mobile)
        {
            session.World.ShowStatus(mobile);
        }
    }

    private static void DoubleClick(ShardSession session, uint serial)
    {
        // The top bit is a flag, not part of the serial: 0x80000001 finds object 1 and, if that is
        // a mobile, asks for its paperdoll. Without the flag a mobile goes on to Use or the double
        // click event, and an unknown serial matches no case.
        switch (session.World.Find(serial & ~PaperdollBit))
        {
            case ShardMobile mobile when serial >= PaperdollBit:
                session.RaisePaperdollRequested(mobile);
                break;
            case { Use: { } use }:
                use();
                break;
            case { } clicked:
                session.RaiseDoubleClicked(clicked);
                break;
        }
    }

    private static void Target(ShardSession session, Packet packet)
    {
        packet.Skip(1);
        uint cursorId = packet.ReadUInt();
        packet.Skip(1);
        // Arguments are evaluated in the order written, so these reads must keep the order of the
        // packet's fields.
        var target = new ShardTarget(
            session.World.Find(packet.ReadUInt()),
            X: packet.ReadUShort(),
            Y: packet.ReadUShort(),
            Z: (short)packet.ReadUShort(),
            Graphic: packet.ReadUShort());
        // No object and an X of 0xFFFF mean a cancelled cursor, passed on as null; with any other
        // X the target is a spot on the ground.
        session.AnswerTarget(cursorId, target is { Object: null, X: ushort.MaxValue } ? null : target);
    }
}
