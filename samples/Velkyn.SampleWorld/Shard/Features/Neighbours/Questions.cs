/*
 * Offers several small dialogues, each opened by a word or by using the dye tub, and reads the
 * replies. Attach pairs the words with the packets that answer them: menus come back to
 * ReadChoice, the motto to ReadMotto and a picked hue to Dye. Menus carry an id and the tub its
 * serial, by which the reply is matched; tips need only _tip, which remembers the next one.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>Menus, a text entry, tips and a notice, each behind a word, and a dye tub that opens the hue picker.</summary>
public sealed class Questions : IShardFeature
{
    /// <summary>
    /// The id is sent with the menu and comes back with the choice, where it selects the table to
    /// read from.
    /// </summary>
    private const ushort GiftMenu = 1;
    private const ushort SeasonMenu = 2;

    private static readonly (ushort Graphic, string Name)[] Gifts =
    [
        (ItemGraphics.Apple, "apple"), (ItemGraphics.Bread, "bread"), (ItemGraphics.Cheese, "cheese"),
        (ItemGraphics.Fish, "fish"), (ItemGraphics.Ham, "ham"), (ItemGraphics.Mug, "mug"), (ItemGraphics.Candle, "candle"),
        (ItemGraphics.Key, "key"), (ItemGraphics.Gem, "gem"), (ItemGraphics.Scroll, "scroll"),
    ];

    private static readonly (ushort Graphic, string Name)[] Seasons =
        [(0, "Spring"), (0, "Summer"), (0, "Autumn"), (0, "Winter")];

    private static readonly string[] Tips =
    [
        "Hold the right mouse button to walk, and move it further out to run.",
        "A right click closes almost any window.",
        "Begin a line with a comma to speak in your chat channel.",
    ];

    /// <summary>
    /// Index of the tip to send next, from 0 to one less than the length of Tips.
    /// </summary>
    private int _tip;

    public void Attach(ShardSession session)
    {
        session.OnWord("gifts", _ => session.Send(Menu(GiftMenu, "Choose a gift", Gifts)));
        session.OnWord("question", _ => session.Send(Menu(SeasonMenu, "Which season do you like best?", Seasons)));
        session.On(0x7D, packet => ReadChoice(session, packet));

        session.OnWord("motto", _ => session.Send(new ShardPacket(0xAB).U32(ShardWorld.PlayerSerial).U8(0).U8(1)
            .Text16("What is your motto?").Bool(true).U8(1).U32(30).Text16("At most thirty letters")));
        session.On(0xAC, packet => ReadMotto(session, packet));

        session.OnWord("notice", _ => session.Send(new ShardPacket(0xA6).U8(2).U32(0).Text16("The ferry does not sail today.")));
        session.OnWord("tips", _ => SendTip(session));
        // The client's request takes the same path as the word "tips", so both move the same
        // counter on.
        session.On(0xA7, _ => SendTip(session));

        session.EnteredWorld += () =>
        {
            ShardItem tub = session.World.Add(new ShardItem(ItemGraphics.DyeTub, "dye tub") { X = 127, Y = 131 });
            // The serial sent here returns in the 0x95 reply and tells Dye which item to colour.
            tub.Use = () => session.Send(new ShardPacket(0x95).U32(tub.Serial).U16(0).U16(tub.Graphic));
        };
        session.On(0x95, packet => Dye(session, packet));
    }

    /// <summary>
    /// Entries are written in table order after their count, because the reply names an entry by
    /// its position only. An empty table would send just the header with a count of 0.
    /// </summary>
    private static ShardPacket Menu(ushort id, string title, (ushort Graphic, string Name)[] entries) => entries.Aggregate(
        new ShardPacket(0x7C).U32(ShardWorld.PlayerSerial).U16(id).Text8(title).U8(entries.Length),
        (packet, entry) => packet.U16(entry.Graphic).U16(0).Text8(entry.Name));

    private static void ReadChoice(ShardSession session, Packet packet)
    {
        // Passes over the leading serial; the menu id comes next, then the choice.
        packet.Skip(sizeof(uint));
        (ushort Graphic, string Name)[] entries = packet.ReadUShort() == GiftMenu ? Gifts : Seasons;
        // Choices count from 1, so 2 in the gift menu is index 1, "bread". A choice of 0 gives
        // index -1, for which ElementAtOrDefault returns a tuple with a null name, and the player
        // is told "nothing". A number past the end does the same.
        session.Tell($"You chose: {entries.ElementAtOrDefault(packet.ReadUShort() - 1).Name ?? "nothing"}.");
    }

    private static void ReadMotto(ShardSession session, Packet packet)
    {
        packet.Skip(6);
        // The length and text are read only if the flag says that the player answered.
        session.Tell(packet.ReadBool()
            ? $"Your motto is: {packet.ReadASCII(packet.ReadUShort())}"
            : "You keep your motto to yourself.");
    }

    private static void Dye(ShardSession session, Packet packet)
    {
        // A serial that is not found ends the handling without a reply.
        if (session.World.Find(packet.ReadUInt()) is { } tub)
        {
            packet.Skip(sizeof(ushort));
            tub.Hue = packet.ReadUShort();
            // Setting the hue changes only the item on this side; showing it again lets the player
            // see the new colour.
            session.World.Show(tub);
        }
    }

    private void SendTip(ShardSession session)
    {
        // The number sent counts from 1, while the index counts from 0.
        session.Send(new ShardPacket(0xA6).U8(0).U32(_tip + 1).Text16(Tips[_tip]));
        // With three tips the index runs 0, 1, 2 and then returns to 0, so it stays within the
        // array.
        _tip = (_tip + 1) % Tips.Length;
    }
}
