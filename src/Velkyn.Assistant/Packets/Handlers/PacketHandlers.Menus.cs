using System.Globalization;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    /// <summary>How long a recorded macro waits for the shard's prompt, as it waits for a gump.</summary>
    private const int RecordedPromptWait = 15000;

    private static void SendMenu(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        player.CurrentMenuS = p.ReadUInt();
        player.CurrentMenuI = p.ReadUShort();
        player.HasMenu = true;
        // The menu stays shown while recording: no script command answers an old-style menu, so no line is written.
    }

    private static void UnicodePromptReceived(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        player.PromptSenderSerial = p.ReadUInt();
        player.PromptID = p.ReadUInt();
        player.PromptType = p.ReadUInt();
        player.HasPrompt = true;
        if (ScriptManager.Recording)
        {
            ScriptManager.AddToScript(string.Create(CultureInfo.InvariantCulture, $"waitforprompt {RecordedPromptWait}"));
        }
    }

    private static void DisplayStringQuery(Packet p, PacketHandlerEventArgs args)
    {
    }
}
