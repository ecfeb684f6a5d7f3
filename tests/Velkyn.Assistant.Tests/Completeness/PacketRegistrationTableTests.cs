/*
 * Pins down which packets an installed assistant registers for, by comparing a hand-written table
 * with what the registry reports after installation. Each table row becomes one theory case, which
 * looks for the row among the registrations and then asks the registry whether the packet hook
 * would act on that id. A separate fact compares the whole of both lists, so an extra, missing or
 * reordered registration fails there. Both tests read static registry state, which the assistant
 * created for the test instance fills and its disposal ends.
 */
using Velkyn.Assistant.Packets;
using static Velkyn.Assistant.Packets.PacketAction;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>
/// Every packet the installed assistant watches, with the direction, the kind of callback and the method that the
/// registry calls for it; and nothing watched besides.
/// </summary>
public sealed class PacketRegistrationTableTests : IDisposable
{
    /// <summary>
    /// These two names let a table row read as a direction; the value goes straight into the row's
    /// FromClient.
    /// </summary>
    private const bool Client = true;
    private const bool Server = false;
    /// <summary>
    /// Must equal the simple type name that reflection reports for the class holding these methods,
    /// because rows are compared by that text.
    /// </summary>
    private const string Handlers = "PacketHandlers";

    /// <summary>Rows of one id in the order install registers them: the packet table first, then the services after it.</summary>
    private static readonly Row[] Table =
    [
        new(Client, 0x00, Viewer, Handlers, "CreateCharacter"),
        new(Client, 0x02, Viewer, Handlers, "MovementRequest"),
        new(Client, 0x06, Viewer, Handlers, "ClientDoubleClick"),
        new(Client, 0x07, Viewer, Handlers, "LiftRequest"),
        new(Client, 0x08, Viewer, Handlers, "DropRequest"),
        new(Client, 0x09, Viewer, Handlers, "ClientSingleClick"),
        new(Client, 0x09, Viewer, "HotKeys", "OnGrabItemSingleClick"),
        new(Client, 0x09, Viewer, "Scavenger", "OnSingleClick"),
        new(Client, 0x12, Viewer, Handlers, "ClientTextCommand"),
        new(Client, 0x13, Viewer, Handlers, "EquipRequest"),
        new(Client, 0x3A, Viewer, Handlers, "SetSkillLock"),
        new(Client, 0x5D, Viewer, Handlers, "PlayCharacter"),
        new(Client, 0x6C, Viewer, "Targeting", "TargetResponse"),
        new(Client, 0x7D, Viewer, Handlers, "MenuResponse"),
        new(Client, 0x95, Viewer, Handlers, "HueResponse"),
        new(Client, 0xB1, Viewer, Handlers, "ClientGumpResponse"),
        new(Client, 0xBF, Viewer, Handlers, "ExtendedClientCommand"),
        new(Client, 0xC2, Viewer, Handlers, "UnicodePromptSend"),
        new(Client, 0xD7, Viewer, Handlers, "ClientEncodedPacket"),
        new(Client, 0xF8, Viewer, Handlers, "CreateCharacter"),
        new(Server, 0x0B, Viewer, Handlers, "Damage"),
        new(Server, 0x11, Viewer, Handlers, "MobileStatus"),
        new(Server, 0x17, Viewer, Handlers, "NewMobileStatus"),
        new(Server, 0x1A, Viewer, Handlers, "WorldItem"),
        new(Server, 0x1B, Viewer, Handlers, "LoginConfirm"),
        new(Server, 0x1C, Filter, Handlers, "AsciiSpeech"),
        new(Server, 0x1D, Viewer, Handlers, "RemoveObject"),
        new(Server, 0x20, Filter, Handlers, "MobileUpdate"),
        new(Server, 0x24, Viewer, Handlers, "BeginContainerContent"),
        new(Server, 0x24, Viewer, "Buy", "DisplayBuy"),
        new(Server, 0x25, Filter, Handlers, "ContainerContentUpdate"),
        new(Server, 0x27, Viewer, Handlers, "LiftReject"),
        new(Server, 0x2C, Viewer, Handlers, "ResurrectionGump"),
        new(Server, 0x2D, Viewer, Handlers, "MobileStatInfo"),
        new(Server, 0x2E, Filter, Handlers, "EquipmentUpdate"),
        new(Server, 0x3A, Viewer, Handlers, "Skills"),
        new(Server, 0x3B, Viewer, "Buy", "EndVendorBuy"),
        new(Server, 0x3C, Filter, Handlers, "ContainerContent"),
        new(Server, 0x4E, Viewer, Handlers, "PersonalLight"),
        new(Server, 0x4F, Viewer, Handlers, "GlobalLight"),
        new(Server, 0x6C, Viewer, "Targeting", "NewTarget"),
        new(Server, 0x72, Viewer, Handlers, "ServerSetWarMode"),
        new(Server, 0x73, Viewer, Handlers, "PingResponse"),
        new(Server, 0x74, Viewer, "Buy", "ExtBuyInfo"),
        new(Server, 0x76, Viewer, Handlers, "ServerChange"),
        new(Server, 0x77, Filter, Handlers, "MobileMoving"),
        new(Server, 0x78, Filter, Handlers, "MobileIncoming"),
        new(Server, 0x7C, Viewer, Handlers, "SendMenu"),
        new(Server, 0x9E, Viewer, "Sell", "OnVendorSell"),
        new(Server, 0xA1, Viewer, Handlers, "HitsUpdate"),
        new(Server, 0xA2, Viewer, Handlers, "ManaUpdate"),
        new(Server, 0xA3, Viewer, Handlers, "StamUpdate"),
        new(Server, 0xAA, Viewer, "Targeting", "CombatantChange"),
        new(Server, 0xAB, Viewer, Handlers, "DisplayStringQuery"),
        new(Server, 0xAE, Viewer, Handlers, "UnicodeSpeech"),
        new(Server, 0xAF, Viewer, Handlers, "DeathAnimation"),
        new(Server, 0xB0, Viewer, Handlers, "UncompressedGump"),
        new(Server, 0xB9, Viewer, Handlers, "Features"),
        new(Server, 0xBC, Viewer, Handlers, "ChangeSeason"),
        new(Server, 0xBE, Viewer, Handlers, "OnAssistVersion"),
        new(Server, 0xBF, Viewer, Handlers, "ExtendedPacket"),
        new(Server, 0xC1, Viewer, Handlers, "OnLocalizedMessage"),
        new(Server, 0xC2, Viewer, Handlers, "UnicodePromptReceived"),
        new(Server, 0xC8, Viewer, Handlers, "SetUpdateRange"),
        new(Server, 0xCC, Viewer, Handlers, "OnLocalizedMessageAffix"),
        new(Server, 0xD6, Viewer, Handlers, "EncodedPacket"),
        new(Server, 0xD8, Viewer, Handlers, "CustomHouseInfo"),
        new(Server, 0xDD, Viewer, Handlers, "CompressedGump"),
        new(Server, 0xDF, Viewer, Handlers, "BuffDebuff"),
        new(Server, 0xF0, Viewer, Handlers, "RunVykProtocolExtention"),
        new(Server, 0xF3, Viewer, Handlers, "Era9WorldItem"),
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so the assistant is installed
    /// before each test body reads the registry.
    /// </summary>
    private readonly InstalledAssistant _assistant = new();

    /// <summary>
    /// Cases travel as text because Row is private and can't appear in a public member's type. The
    /// text also names the case in the test report.
    /// </summary>
    public static TheoryData<string> Names => [.. Table.Select(row => row.ToString())];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_watched_packet_reaches_the_method_its_row_names(string name)
    {
        // Single fails when two rows print the same text, so each row's direction, id, kind, owner
        // and method must form a unique combination.
        Row row = Table.Single(row => row.ToString() == name);

        // Row is a record, so this compares all five values; a handler that was renamed or moved
        // to another class no longer matches.
        Assert.Contains(row, Registered());
        // Being listed isn't enough: the hook consults these per-direction lookups by id, so the
        // test asks the one for the row's direction.
        PacketAction registered = row.FromClient ? PacketHandler.HasClientViewerFilter(row.Id) : PacketHandler.HasServerViewerFilter(row.Id);
        // The lookup's answer can combine several kinds for one id, so the row's kind is tested as
        // a bit and not by equality.
        Assert.True((registered & row.Kind) != 0, name + " is not asked for by the hook");
    }

    [Fact]
    public void Install_watches_exactly_the_listed_packets_in_their_order()
    {
        // Narrowed to one class, leaving out rows owned by services such as HotKeys, Scavenger,
        // Targeting, Buy and Sell.
        Row[] table = [.. Table.Where(row => row.Owner == Handlers)];
        // Expected totals are 17 client rows, 38 shard viewers and 7 shard filters, 62 in all.
        // They guard the table itself, so a row dropped from both the table and the installation
        // still fails.
        Assert.Equal((17, 38, 7), (table.Count(r => r.FromClient), table.Count(r => !r.FromClient && r.Kind == Viewer), table.Count(r => r.Kind == Filter)));
        // There are 62 rows but 61 method names, because CreateCharacter serves both client 0x00
        // and client 0xF8.
        Assert.Equal(61, table.Select(row => row.Method).Distinct().Count());

        // OrderBy is stable, so rows with an equal key keep their registration order on both
        // sides. For client 0x09 that means PacketHandlers, then HotKeys, then Scavenger, and
        // swapping two of them fails the test.
        Assert.Equal(Table.OrderBy(Order), Registered().OrderBy(Order));
    }

    public void Dispose() => _assistant.Dispose();

    /// <summary>
    /// False sorts before true, so negating FromClient puts client rows first, as in the table.
    /// Owner and method are left out of the key on purpose: adding them would hide a changed order
    /// among callbacks of one id.
    /// </summary>
    private static (bool, int, PacketAction) Order(Row row) => (!row.FromClient, row.Id, row.Kind);

    /// <summary>
    /// Owner and method come from the callback delegate by reflection, so a handler wrapped in a
    /// lambda would stop matching its row.
    /// </summary>
    private static List<Row> Registered() =>
    [
        .. PacketHandler.Registrations().Select(r => new Row(r.FromClient, r.Id, r.Kind, r.Callback.Method.DeclaringType!.Name, r.Callback.Method.Name)),
    ];

    /// <summary>One registration: from the client or the shard, the packet id, viewer or filter, and the class and method called.</summary>
    private sealed record Row(bool FromClient, int Id, PacketAction Kind, string Owner, string Method)
    {
        /// <summary>
        /// Gives, for example, "client 0x09 Viewer HotKeys.OnGrabItemSingleClick". The same text is
        /// the key by which the theory finds its row again.
        /// </summary>
        public override string ToString() => $"{(FromClient ? "client" : "shard")} 0x{Id:X2} {Kind} {Owner}.{Method}";
    }
}
