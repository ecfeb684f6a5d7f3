using System.Globalization;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const ushort CastWithBookForm = 1;

    /// <summary>The client casts by number: a spell the assistant knows is cast through it, which sends the same request.</summary>
    private static void CastByNumber(Packet p, PacketHandlerEventArgs args, string text)
    {
        if (ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ushort number))
        {
            Cast(p, args, number, target: 0);
        }
    }

    /// <summary>The client casts from a book: the spell's number, and perhaps the serial of its target.</summary>
    private static void CastFromBook(Packet p, PacketHandlerEventArgs args, string text)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !ushort.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out ushort number))
        {
            return;
        }

        uint target = words.Length > 1 ? Utility.ToUInt32(words[1], 0xFFFFFFFF) : 0;
        Cast(p, args, number, target);
    }

    /// <summary>The client casts from its spell icons: a form, a book's serial for form 1, then the spell's number.</summary>
    private static void CastFromMenu(Packet p, PacketHandlerEventArgs args)
    {
        if (p.ReadUShort() == CastWithBookForm)
        {
            p.Skip(sizeof(uint));
        }

        Cast(p, args, p.ReadUShort(), target: 0);
    }

    private static void Cast(Packet p, PacketHandlerEventArgs args, ushort number, uint target)
    {
        if (Spell.Get(number) is not { } spell)
        {
            return;
        }

        // The spell sends the request itself, after its bookkeeping, so the client's own copy stops here.
        spell.OnCast(new PacketWriter(p.ToArray(), p.Length));
        args.Block = true;
        if (ScriptManager.Recording)
        {
            string name = ScriptManager.QuoteArgument(Spell.GetName(number));
            if ((int)target >= 1)
            {
                Record($"cast {name} 0x{target:X}");
            }
            else
            {
                Record($"cast {name}");
            }
        }
    }
}
