/*
 * Places a clerk in the world who opens a two-page form when used or when the player says "form",
 * and who speaks a reply made from what was filled in. ShowForm sends the layout with its numbered
 * strings, and ReadForm takes the response apart in the order in which it lies in the packet:
 * button, switches, then text entries. FormId ties the two together, while button, switch and
 * string numbers in the layout must agree with the code that reads or supplies them.
 */
using System.Text;
using Velkyn.Network;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Texts;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>A villager with a form that uses every layout command.</summary>
public sealed class Clerk : IShardFeature
{
    public const string Name = "Wenna";
    public const uint FormId = 0x1001;

    /// <summary>
    /// The index is also the number of the radio button: switch 0 is "trade" and switch 1 is
    /// "rest".
    /// </summary>
    private static readonly string[] Purposes = ["trade", "rest"];

    public void Attach(ShardSession session)
    {
        // Registration waits for the world because the handlers need the clerk, who is created
        // here.
        session.EnteredWorld += () =>
        {
            ShardMobile clerk = session.World.AddPerson(Townsfolk.Woman(Name, Gear.LongHair, Dyes.Purple, Dyes.Blue), 127, 123);
            clerk.Direction = 4;
            clerk.Use = () => ShowForm(session, clerk);
            session.OnWord("form", _ => ShowForm(session, clerk));
            session.OnGumpResponse(FormId, packet => ReadForm(session, clerk, packet));
        };
    }

    private static void ShowForm(ShardSession session, ShardMobile clerk)
    {
        // With two dollar signs, only double braces insert values, so the single braces of the
        // layout commands stay as text. Texts are named by their position in the list sent below,
        // counted from 0: "textentry ... 1 1" is entry 1 and starts with string 1, the player's
        // name.
        string layout = $$"""
            { noresize }{ nodispose }{ page 0 }{ resizepic 0 0 3500 420 340 }
            { xmfhtmlgump 20 16 380 20 {{ErrandTexts.FormHeading}} 0 0 }{ gumppictiled 20 40 380 3 2101 }
            { xmfhtmlgumpcolor 20 304 300 20 #{{ErrandTexts.FormSeal}} 0 0 16384 }
            { button 366 302 1153 1155 1 0 1 }{ tooltip {{ErrandTexts.FormHint}} @{{Name}}@ }
            { page 1 }{ xmfhtmltok 20 50 380 20 0 0 0 {{ErrandTexts.FormWelcome}} @Lanternfall@ @{{session.Player.Name}}@ }
            { text 20 84 0 0 }{ resizepic 130 80 2620 260 26 }{ textentry 136 84 248 20 1152 1 1 }
            { text 20 118 0 2 }{ resizepic 130 114 2620 60 26 }{ textentrylimited 136 118 48 20 1152 2 3 3 }
            { text 20 154 0 4 }{ group 1 }{ radio 130 153 208 209 1 0 }{ text 156 154 0 5 }
            { radio 240 153 208 209 0 1 }{ text 266 154 0 6 }{ endgroup }
            { checkbox 20 189 210 211 0 2 }{ croppedtext 46 190 340 20 0 7 }
            { button 20 262 5540 5542 0 2 0 }{ text 48 264 0 8 }
            { page 2 }{ htmlgump 20 52 380 90 9 1 1 }
            { gumppic 20 160 105 hue=17 class=VirtueGumpItem }{ gumppic 72 160 111 hue=52 class=VirtueGumpItem }
            { tilepic 140 164 {{ItemGraphics.Book}} }{ itemproperty {{clerk.Serial}} }
            { tilepichue 180 164 {{ItemGraphics.Bag}} 68 }
            { buttontileart 240 170 2445 2445 1 0 2 {{ItemGraphics.Apple}} 0 38 -8 }
            { button 20 262 5537 5539 0 1 0 }{ text 48 264 0 10 }
            """;
        // The line breaks serve only the source and are taken out before sending. Adding or moving
        // a string here shifts the numbers after it, so the layout must change too: "Back" is
        // string 10 because ten strings come before it.
        session.Send(WindowPackets.CompressedLayout(
            clerk.Serial,
            FormId,
            layout.ReplaceLineEndings(""),
            "Your name",
            session.Player.Name,
            "Nights",
            "1",
            "You come to",
            Purposes[0],
            Purposes[1],
            "Wake me at dawn with a mug of something hot, a slice of bread and the news",
            "House rules",
            "<b>House rules</b><br>Shut the gate behind you.<br>The well is for water, not for wishes.<br>Leave the wizard to "
                + "his practice.<br>Windfall apples are free.<br>Boats are moored at the owner's risk.",
            "Back"));
    }

    private static void ReadForm(ShardSession session, ShardMobile clerk, Packet packet)
    {
        uint button = packet.ReadUInt();
        // The cast to byte keeps the loop to at most 255 reads, whatever count the packet gives.
        // The spread finishes these reads before the count of texts is read, which lies behind
        // them.
        uint[] switches = [.. Enumerable.Range(0, (byte)packet.ReadUInt()).Select(_ => packet.ReadUInt())];
        string[] texts = [.. Enumerable.Range(0, (byte)packet.ReadUInt()).Select(_ => ReadEntry(packet))];
        // A booking needs button 1 and exactly two texts, name first. With "Ann", "2" and switch 1
        // on, she says "Ann, 2 night(s), here to rest. Noted."; without switch 1 the purpose is
        // trade. Any other button but 2 ends in the last answer.
        session.Say(clerk, (button, texts) switch
        {
            (1, [string name, string nights]) =>
                $"{name}, {nights} night(s), here to {Purposes[switches.Contains(1u) ? 1 : 0]}. Noted.",
            (2, _) => "The apples lie under the tree. Help yourself.",
            _ => "Another time, then.",
        });
    }

    private static string ReadEntry(Packet packet)
    {
        // The entry's number is passed over, so ReadForm relies on the order of the entries alone.
        packet.Skip(sizeof(ushort));
        // The length counts UTF-16 units of two bytes each, so 3 means 6 bytes. A null array
        // becomes an empty text.
        return Encoding.BigEndianUnicode.GetString(packet.ReadArray(2 * packet.ReadUShort()) ?? []);
    }
}
