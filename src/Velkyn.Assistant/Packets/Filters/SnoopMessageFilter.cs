/*
 * Blocks system messages that tell the player of a snooping, in both the ASCII form 0x1C and the
 * Unicode form 0xAE. OnFilter walks the fixed fields up to the text and leaves the verdict to
 * IsSnoopNotice; a message that fails any check passes through.
 */
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Filters;

/// <summary>Hides the system message that tells the player someone peeks into their belongings.</summary>
public sealed class SnoopMessageFilter : Filter
{
    private const byte SystemMessage = 1;
    private const int LanguageLength = 4;
    private const int NameLength = 30;

    private static readonly byte[] Ids = [0x1C, 0xAE];

    private SnoopMessageFilter()
        : base("Snooping Messages")
    {
    }

    public static byte[] Instance => Ids;

    public override byte[] PacketIDs => Ids;

    public static void Configure() => Register(new SnoopMessageFilter());

    /// <summary>A snooping notice that names the player; none matches without a player name.</summary>
    public static bool IsSnoopNotice(string text, string? playerName) =>
        !string.IsNullOrEmpty(playerName)
        && text.StartsWith("You notice", StringComparison.Ordinal)
        && text.Contains("peek", StringComparison.Ordinal)
        && text.EndsWith("belongings!", StringComparison.Ordinal)
        && text.Contains(playerName, StringComparison.Ordinal);

    public override void OnFilter(Packet p, PacketHandlerEventArgs args)
    {
        // Once Block is set, parsing could not change the outcome.
        if (args.Block)
        {
            return;
        }

        p.Skip(4 + 2);
        if (p.EnsureSize(1) || p.ReadByte() != SystemMessage)
        {
            return;
        }

        p.Skip(2 + 2);
        // Only 0xAE has a language code here, so its text starts 6 + 1 + 4 + 4 + 30 = 45 bytes in,
        // against 41 for 0x1C.
        if (p.ID == 0xAE)
        {
            p.Skip(LanguageLength);
        }

        p.Skip(NameLength);
        string text = p.ID == 0xAE ? p.ReadUnicode() : p.ReadASCII();
        if (IsSnoopNotice(text, CindervaneObjects.Player?.Name))
        {
            args.Block = true;
        }
    }
}
