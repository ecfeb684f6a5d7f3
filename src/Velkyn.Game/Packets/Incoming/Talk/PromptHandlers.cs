/*
 * Passes the shard's questions on to the managers that wait for the user's answer. Text prompts
 * are stored as MessageManager.PromptData, where a new one replaces the last; target requests go
 * to TargetManager.
 */
namespace Velkyn.Game.Packets.Incoming.Talk;

/// <summary>The shard's requests for a line of text or for a target.</summary>
public static class PromptHandlers
{
    private const int PromptIdLength = 8;
    private const int MultiGraphicOffset = 18;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x6C, TargetCursor);
        table.Add(0x99, MultiPlacement);
        table.Add(0x9A, ASCIIPrompt);
        table.Add(0xC2, UnicodePrompt);
    }

    public static void ASCIIPrompt(Packet p) => StorePrompt(p, ConsolePrompt.ASCII);

    public static void UnicodePrompt(Packet p) => StorePrompt(p, ConsolePrompt.Unicode);

    public static void TargetCursor(Packet p)
    {
        TargetManager.SetTargeting((CursorTarget)p.ReadByte(), p.ReadUInt(), (TargetType)p.ReadByte());
        // Runs after SetTargeting, so the party answers the cursor that has just been set.
        World.Party.AnswerHealCursor();
    }

    public static void MultiPlacement(Packet p)
    {
        if (World.Player is null)
        {
            return;
        }

        p.Skip(1);
        uint deed = p.ReadUInt();
        // Jumps to a fixed position in the packet, past fields that are not used; the five values
        // are then read in order.
        p.Seek(MultiGraphicOffset);
        TargetManager.SetTargetingMulti(deed, p.ReadUShort(), p.ReadUShort(), p.ReadUShort(), p.ReadUShort(), p.ReadUShort());
    }

    private static void StorePrompt(Packet p, ConsolePrompt prompt)
    {
        // If the eight bytes of the id can't be read, the earlier prompt stays in place.
        if (World.InGame && p.ReadArray(PromptIdLength) is { } id)
        {
            MessageManager.PromptData = new PromptData(prompt, id);
        }
    }
}
