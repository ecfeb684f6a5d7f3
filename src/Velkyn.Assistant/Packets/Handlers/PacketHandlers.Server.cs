/*
 * Registers viewers for the extended and server-wide packets and holds the small handlers among
 * them. Those handlers copy a value into the player or the world model, or set args.Block to keep
 * an answer meant for the assistant from the client. Handlers with an empty body leave the packet
 * and the model as they are.
 */
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    internal static void RegisterExtendedAndServer()
    {
        PacketHandler.RegisterServerToClientViewer(0xBF, ExtendedPacket);
        PacketHandler.RegisterServerToClientViewer(0xF0, RunVykProtocolExtention);
        PacketHandler.RegisterServerToClientViewer(0xDF, BuffDebuff);
        PacketHandler.RegisterServerToClientViewer(0xB9, Features);
        PacketHandler.RegisterServerToClientViewer(0xBC, ChangeSeason);
        PacketHandler.RegisterServerToClientViewer(0xBE, OnAssistVersion);
        PacketHandler.RegisterServerToClientViewer(0xC8, SetUpdateRange);
        PacketHandler.RegisterServerToClientViewer(0x73, PingResponse);
        PacketHandler.RegisterServerToClientViewer(0x4E, PersonalLight);
        PacketHandler.RegisterServerToClientViewer(0x4F, GlobalLight);
        PacketHandler.RegisterServerToClientViewer(0xD8, CustomHouseInfo);
    }

    private static void Features(Packet p, PacketHandlerEventArgs args)
    {
        // Features that come before the player record exists are dropped, not kept for later.
        if (CindervaneObjects.Player is { } player)
        {
            player.Features = p.ReadUShort();
        }
    }

    /// <summary>
    /// With no player the call is skipped whole, its argument included, so the season byte is not
    /// even read.
    /// </summary>
    private static void ChangeSeason(Packet p, PacketHandlerEventArgs args) => CindervaneObjects.Player?.SetSeason(p.ReadByte());

    /// <summary>The shard's question after the assistant's version is for the assistant alone.</summary>
    private static void OnAssistVersion(Packet p, PacketHandlerEventArgs args) => args.Block = true;

    /// <summary>
    /// Stored on the world model and not on the player, so a range sent before login is kept too.
    /// </summary>
    private static void SetUpdateRange(Packet p, PacketHandlerEventArgs args) => CindervaneObjects.ClientViewRange = p.ReadByte();

    /// <summary>An answer to the assistant's own ping is for the assistant alone.</summary>
    private static void PingResponse(Packet p, PacketHandlerEventArgs args)
    {
        // Only a ping that Ping.Response claims is blocked; another passes on to the client, which
        // may have sent its own.
        if (Ping.Response(p.ReadByte()))
        {
            args.Block = true;
        }
    }

    private static void PersonalLight(Packet p, PacketHandlerEventArgs args)
    {
    }

    private static void GlobalLight(Packet p, PacketHandlerEventArgs args)
    {
    }

    private static void CustomHouseInfo(Packet p, PacketHandlerEventArgs args)
    {
    }
}
