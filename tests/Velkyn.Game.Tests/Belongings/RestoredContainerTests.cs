using Velkyn.Game.Configuration;
using Velkyn.Game.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Platform;
using Velkyn.SampleWorld.Items;

namespace Velkyn.Game.Tests.Belongings;

/// <summary>
/// The containers of the saved windows come back at their saved places, whichever order the file lists them in, though
/// the world learns a bag only once the container that holds it is opened.
/// </summary>
public sealed class RestoredContainerTests : BelongingsFixture
{
    private const uint Bag = 0x40000002;
    private const uint Pouch = 0x40000003;
    private const uint Book = 0x40000004;
    private const uint Lost = 0x40000099;

    /// <summary>What each container holds, as the shard sends it when the container is opened.</summary>
    private static readonly Dictionary<uint, uint[]> Holds = new() { [Pack] = [Bag, Book], [Bag] = [Pouch], [Pouch] = [], [Book] = [] };

    /// <summary>Where each was saved: apart from the others and from where a bag opens beside its holder.</summary>
    private static readonly Dictionary<uint, Point> Saved = new()
    {
        [Pack] = new Point(100, 80),
        [Bag] = new Point(520, 300),
        [Pouch] = new Point(300, 420),
        [Book] = new Point(600, 40),
        [Lost] = new Point(10, 10),
    };

    public RestoredContainerTests()
    {
        Profile.TopbarGumpIsDisabled = true;

        // Made once the bench's clock runs, as the queue counts its first second from then.
        Bench.Game.SetScene(new GameScene());
        Bench.Step(2);
        Bench.TakeSent();
    }

    private Profile Profile => Bench.Profile;

    /// <summary>
    /// The saved windows file lists the back-most window first; the one touched last comes last. A spellbook in the
    /// backpack is reopened as a container is.
    /// </summary>
    [Theory]
    [InlineData("bag, backpack")]
    [InlineData("backpack, bag")]
    [InlineData("pouch, bag, backpack")]
    [InlineData("bag, pouch, backpack")]
    [InlineData("pouch, backpack, bag")]
    [InlineData("backpack, bag, pouch")]
    [InlineData("spellbook, backpack")]
    public void RestoredContainersOpenAtTheirSavedPlacesInAnyOrder(string order) => AssertRestoredAtSavedPlaces(order);

    /// <summary>
    /// A bag that the world shows before its turn, as a shard shows a bag at login so that a book in it can be reopened,
    /// would open at once and close again as the backpack holding it is reopened and its contents sent anew; it opens
    /// after the backpack instead.
    /// </summary>
    [Theory]
    [InlineData("bag, backpack")]
    [InlineData("pouch, bag, backpack")]
    [InlineData("bag, pouch, backpack")]
    [InlineData("spellbook, backpack")]
    public void ARestoredContainerShownBeforeItsTurnOpensAfterTheContainersHoldingIt(string order)
    {
        Bench.Receive($"25 {Entry(Bag, ItemGraphics.Bag, Pack)}");
        Bench.Receive($"25 {Entry(Pouch, ItemGraphics.Bag, Bag)}");
        Bench.Receive($"25 {Entry(Book, ItemGraphics.Spellbook, Pack)}");
        AssertRestoredAtSavedPlaces(order);
    }

    /// <summary>A container that no opened container holds, nor the ground, is never asked for.</summary>
    [Fact]
    public void ARestoredContainerThatTheWorldNeverHoldsIsNeverUsed()
    {
        Restore(Lost, Pack);
        Assert.DoesNotContain(PlayShard(seconds: 15), packet => packet.Contains("40 00 00 99", StringComparison.Ordinal));
        Assert.NotNull(UIManager.GetGump<ContainerGump>(Pack));
    }

    /// <summary>
    /// The bag waits for ten seconds after its turn, which came before the world knew it: shown by then, it opens; shown
    /// later, it stays shut, as the player did not open what held it.
    /// </summary>
    [Theory]
    [InlineData(9_000, true)]
    [InlineData(10_500, false)]
    public void ARestoredContainerWaitsForTheWorldForTenSecondsAfterItsTurn(int shownAfter, bool opens)
    {
        Restore(Bag);
        Bench.Advance(1100);
        Assert.Empty(Bench.TakeSent());

        Bench.Advance(shownAfter);
        Bench.Receive($"25 {Entry(Bag, ItemGraphics.Bag, Pack)}");
        Assert.Equal(opens, PlayShard(seconds: 5).Contains("06 40 00 00 02"));
    }

    /// <summary>
    /// A bag listed long before its backpack, with a dozen other containers between, still waits for it: the wait counts
    /// from the last restored container's turn, and the backpack's comes thirteen seconds after the bag's.
    /// </summary>
    [Fact]
    public void ARestoredBagWaitsForItsBackpackBehindMoreContainersThanTenSecondsOfTurns()
    {
        uint[] chests = [.. Enumerable.Range(0, 12).Select(i => 0x40000100u + (uint)i)];
        foreach (uint chest in chests)
        {
            Add(chest, ItemGraphics.Bag);
        }

        Restore([Bag, .. chests, Pack]);
        PlayShard(seconds: 17);

        Assert.Equal(Saved[Bag], UIManager.GetGump<ContainerGump>(Bag)?.Location);
    }

    /// <summary>
    /// Only the saved windows wait: any other use of an object that the world does not know at its turn is dropped, and
    /// is not made when the world shows the object a moment later.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnlyARestoredContainerWaitsForTheWorld(bool restored, bool opens)
    {
        if (restored)
        {
            Restore(Bag);
        }
        else
        {
            Assert.True(Client.GetScene<GameScene>()!.DoubleClickDelayed(Bag));
        }

        Bench.Advance(1100);
        Assert.Empty(Bench.TakeSent());

        Bench.Receive($"25 {Entry(Bag, ItemGraphics.Bag, Pack)}");
        Assert.Equal(opens, PlayShard(seconds: 5).Contains("06 40 00 00 02"));
    }

    private void AssertRestoredAtSavedPlaces(string order)
    {
        uint[] listed = [.. order.Split(", ").Select(name => name switch { "backpack" => Pack, "bag" => Bag, "spellbook" => Book, _ => Pouch })];

        Restore(listed);
        PlayShard(seconds: 6);

        Assert.Equal(
            listed.Select(serial => (serial, Saved[serial])),
            listed.Select(serial => (serial, UIManager.GetGump<Gump>(serial)?.Location ?? new Point(-1, -1))));
    }

    private void Restore(params uint[] listed)
    {
        string windows = string.Concat(listed.Select(serial =>
            $"<gump type=\"{(serial == Book ? 11 : 2)}\" x=\"{Place(serial).X}\" y=\"{Place(serial).Y}\" serial=\"{serial}\" graphic=\"{Art(serial)}\" isminimized=\"False\" />"));
        File.WriteAllText(Path.Combine(Profile.CreateFolder(), "gumps.xml"), $"<?xml version=\"1.0\"?><gumps>{windows}</gumps>");
        Profile.ReadGumps().ForEach(UIManager.AddRestored);
    }

    // Containers other than the four are saved side by side, apart from those.
    private static Point Place(uint serial) => Saved.GetValueOrDefault(serial, new Point(200 + (int)(serial & 0xFF), 200));

    private static int Art(uint serial) => serial switch { Pack => 0x3C, Book => 0xFFFF, _ => 0x3D };

    /// <summary>Runs the game for some seconds, the shard opening each container double-clicked; returns what was sent.</summary>
    private List<string> PlayShard(int seconds)
    {
        List<string> sent = [];
        for (int tenth = 0; tenth < seconds * 10; tenth++)
        {
            Bench.Advance(100);
            foreach (string packet in Bench.TakeSent())
            {
                sent.Add(packet);
                uint used = packet.StartsWith("06 ", StringComparison.Ordinal)
                    ? Convert.ToUInt32(packet[3..].Replace(" ", ""), 16) : 0;
                if (Holds.TryGetValue(used, out uint[]? inside))
                {
                    Bench.Receive($"24 {used:X8} {Art(used):X4} 0000");
                    Bench.Receive($"3C 0000 {inside.Length:X4} " + string.Concat(inside.Select(item => Entry(item, item == Book ? ItemGraphics.Spellbook : ItemGraphics.Bag, used) + " ")));
                }
            }
        }

        return sent;
    }
}
