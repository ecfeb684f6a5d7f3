/*
 * Builds a property list for an object from its label and, where its graphic is in the table, a
 * second line. Requests come singly in an extended packet or in batches in 0xD6, and other
 * features may call Describe directly to send a list unasked.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Powers;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>Answers requests for property lists with the object's name and, for some kinds of item, a line about it.</summary>
public sealed class Tooltips : IShardFeature
{
    /// <summary>The localized string that is just its argument.</summary>
    private const int AnyText = 1042971;

    private static readonly Dictionary<ushort, string> Properties = new()
    {
        [Gear.Sword] = "damage 5 - 11",
        [Gear.Helmet] = "physical resistance 4%",
        [Gear.Hat] = "keeps the rain off",
        [ItemGraphics.Bandage] = "heals light wounds",
        [ItemGraphics.HealPotion] = "restores 20 hit points",
        [School.Mastery.BookItem] = "Magery Mastery",
    };

    public void Attach(ShardSession session)
    {
        session.OnExtended(0x10, packet => Describe(session, packet.ReadUInt()));
        // A batch is serials back to back up to the end of the packet, and each gets its own
        // reply.
        session.On(0xD6, packet =>
        {
            while (packet.Position < packet.Length)
            {
                Describe(session, packet.ReadUInt());
            }
        });
    }

    internal static void Describe(ShardSession session, uint serial)
    {
        if (session.World.Find(serial) is not { } described)
        {
            return;
        }

        ShardPacket list = new ShardPacket(0xD6).U16(1).U32(serial).Zeros(2).U32(described.PropertyRevision);
        // OfType drops a null, so an object without an entry in the table gets its label alone.
        foreach (string line in new[] { described.Label, Properties.GetValueOrDefault(described.Graphic) }.OfType<string>())
        {
            // The length counts bytes, two for each UTF-16 unit: "damage 5 - 11" has 13 characters
            // and sends 26.
            list.U32(AnyText).U16(line.Length * 2).UnicodeReversed(line);
        }

        // A 0 where the next string number would stand ends the list.
        session.Send(list.U32(0));
    }
}
