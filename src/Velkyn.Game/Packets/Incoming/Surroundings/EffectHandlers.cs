/*
 * Turns effect, sound and music packets into calls on the world and the audio player. Three packet
 * ids lead to GraphicEffect, which checks the type and lets ReadEffect decode the rest; the id
 * decides whether a hue and blend mode follow. Effects and sounds need a player in the world,
 * music does not.
 */
using Velkyn.Game.Objects.Effects;

namespace Velkyn.Game.Packets.Incoming.Surroundings;

/// <summary>Starts the shard's graphic effects, sounds and music.</summary>
public static class EffectHandlers
{
    private const byte PlainEffectId = 0x70;
    private const uint BlendModes = 7;

    // The shard may send one with every packet, so repeats are counted rather than written.
    private static readonly RepeatedWarning ScreenFade = new("Screen fade effects not implemented");

    public static void Register(PacketHandlers table)
    {
        table.Add(0x54, PlaySoundEffect);
        table.Add(0x6D, PlayMusic);
        table.Add(PlainEffectId, GraphicEffect);
        table.Add(0xC0, GraphicEffect);
        table.Add(0xC7, GraphicEffect);
    }

    public static void GraphicEffect(Packet p)
    {
        if (World.Player is null)
        {
            return;
        }

        var type = (GraphicEffectType)p.ReadByte();
        if (type <= GraphicEffectType.FixedFrom)
        {
            World.AddEffect(ReadEffect(p, type));
        }
        else if (type == GraphicEffectType.ScreenFade && p.ID == PlainEffectId)
        {
            // Only 0x70 gets this warning; other types above FixedFrom are ignored silently.
            ScreenFade.Warn("Effect not implemented");
        }
    }

    public static void PlaySoundEffect(Packet p)
    {
        if (World.Player is null)
        {
            return;
        }

        p.Skip(1);
        ushort sound = p.ReadUShort();
        p.Skip(sizeof(ushort));
        Client.Audio?.PlaySoundWithDistance(sound, p.ReadUShort(), p.ReadUShort());
    }

    public static void PlayMusic(Packet p) => Client.Audio?.PlayMusic(p.ReadUShort());

    private static EffectRequest ReadEffect(Packet p, GraphicEffectType type)
    {
        uint source = p.ReadUInt(), target = p.ReadUInt();
        ushort graphic = p.ReadUShort();
        // Arguments and initializers run left to right, which matches the wire: the source's
        // position, the target's, then speed and duration. Reordering them would misread the
        // packet.
        var request = new EffectRequest(type, ReadEnd(p, source), ReadEnd(p, target), graphic, Hue: 0)
        {
            Speed = p.ReadByte(),
            Duration = p.ReadByte(),
        };
        p.Skip(sizeof(ushort));
        request = request with { FixedDir = p.ReadBool(), DoesExplode = p.ReadBool() };
        // A plain effect ends here and keeps hue 0. For the others the remainder keeps the blend
        // mode within 0 to 6, so 9 becomes 2.
        return p.ID == PlainEffectId
            ? request
            : request with { Hue = (ushort)p.ReadUInt(), BlendMode = (GraphicEffectBlendMode)(p.ReadUInt() % BlendModes) };
    }

    private static EffectEnd ReadEnd(Packet p, uint serial) => new(serial, p.ReadUShort(), p.ReadUShort(), p.ReadSByte());
}
