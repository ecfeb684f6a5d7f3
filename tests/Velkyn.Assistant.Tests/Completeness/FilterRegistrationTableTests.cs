/*
 * Checks the packet filters through a table of names, watched packet ids and a sample packet to
 * hide. For a given row the sample must first pass, then the filter is switched on, the new
 * registrations are compared, and the same sample must be stopped while another sound still
 * passes. A fact compares the whole filter list with the table.
 */
using System.Text;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Filters;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>
/// Every packet filter, switched on alone: it watches exactly its packet ids and hides a packet that only it hides;
/// nothing else is listed.
/// </summary>
public sealed class FilterRegistrationTableTests : IDisposable
{
    /// <summary>
    /// The packet built around this text states its length, 0x0065 or 101: 44 bytes ahead of the
    /// text, 56 characters and a closing zero. Changing the text means changing that length.
    /// </summary>
    private const string Snooping = "You notice Ann attempting to peek into Bob's belongings!";

    /// <summary>Name, the packet ids watched, and a packet the filter hides, in hexadecimal.</summary>
    private static readonly (string Name, int[] Ids, string Hidden)[] Table =
    [
        ("Bard's Music", [0x54], Sound(746)),
        ("Dog Sounds", [0x54], Sound(134)),
        ("Cat Sounds", [0x54], Sound(106)),
        ("Horse Sounds", [0x54], Sound(168)),
        ("Sheep Sounds", [0x54], Sound(214)),
        ("Spirit Speak Sound", [0x54], Sound(586)),
        ("Fizzle Sound", [0x54], Sound(92)),
        ("Backpack Sounds", [0x54], Sound(72)),
        ("Deer Sounds", [0x54], Sound(1228)),
        ("Cyclop Titan Sounds", [0x54], Sound(614)),
        ("Bull Sounds", [0x54], Sound(101)),
        ("Dragon Sounds", [0x54], Sound(352)),
        ("Chicken Sounds", [0x54], Sound(115)),
        ("Emote Sounds", [0x54], Sound(1098)),
        ("Death", [0x2C], "2C 00"),
        ("Staff Items", [0x1A], "1A 000E 40000001 1183 0064 00C8 05"),
        ("Snooping Messages", [0x1C, 0xAE], "1C 0065 FFFFFFFF FFFF 01 03B2 0003" + new string('0', 60) + Ascii(Snooping)),
        ("Trade Window", [0x6F], "6F 0010 00 00001234 40000003 40000004 00"),
    ];

    private readonly InstalledAssistant _assistant = new();

    public FilterRegistrationTableTests() => CindervaneObjects.Player = new PlayerData(0x1234) { Name = "Bob" };

    public static TheoryData<string> Names => [.. Table.Select(row => row.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_filter_switched_on_watches_its_packets_and_hides_one_only_it_hides(string name)
    {
        (_, int[] ids, string hidden) = Table.Single(row => row.Name == name);
        byte[] packet = Wire.Hex(hidden);
        // Receive answers true when a packet gets through. It is given a copy, so the second
        // attempt starts from the same bytes.
        Assert.True(_assistant.Receive([.. packet]));
        var before = PacketHandler.Registrations().ToList();

        Filter.List.Single(filter => filter.Name == name).OnCheckChanged(true);

        // The difference from the earlier snapshot is what switching on this filter registered.
        var added = PacketHandler.Registrations().Except(before).ToList();
        Assert.Equal(ids, added.Select(registration => registration.Id));
        // The callback is matched by method name, so renaming OnFilter breaks this check.
        Assert.All(added, registration => Assert.Equal((false, PacketAction.Viewer, "OnFilter"), (registration.FromClient, registration.Kind, registration.Callback.Method.Name)));
        Assert.False(_assistant.Receive([.. packet]));
        // Sound 1 is in no row; a filter that hid every 0x54 packet would fail here.
        Assert.True(_assistant.Receive(Wire.Hex(Sound(1))));
        _assistant.SentToServer.Clear();
    }

    [Fact]
    public void The_filters_are_exactly_the_listed_ones()
    {
        // Compared unsorted, so the order of Filter.List counts too.
        Assert.Equal(Table.Select(row => row.Name), Filter.List.Select(filter => filter.Name));
    }

    public void Dispose() => _assistant.Dispose();

    /// <summary>
    /// Writes the id as four hex digits: 746 becomes 02EA.
    /// </summary>
    private static string Sound(ushort id) => $"54 01 {id:X4} 0000 0000 0000 0000";

    private static string Ascii(string text) => Convert.ToHexString(Encoding.ASCII.GetBytes(text)) + "00";
}
