namespace Velkyn.Game.Tests.Packets;

/// <summary>A shard that sends one packet over and over costs no more for each than for the first.</summary>
public sealed class RepeatedPacketTests : IncomingFixture
{
    private const int Repeats = 500;

    /// <summary>What the packets allocate after the first, in bytes for each.</summary>
    private static long AllocatedByEach(params string[] packets)
    {
        Array.ForEach(packets, Receive);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Repeats; i++)
        {
            Array.ForEach(packets, Receive);
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (Repeats * packets.Length);
    }

    [Fact]
    public void A_spellbook_filled_again_keeps_its_spells_and_makes_no_new_ones()
    {
        const string All = "BF 0000 001B 0001 40000010 0EFA 0001 FFFFFFFF FFFFFFFF";

        // A spell object for each spell each time, some kilobytes, would wait in the pool until the client ends.
        Assert.InRange(AllocatedByEach(All), 0, 256);
        Assert.Equal(Enumerable.Range(1, 64), World.Items.Get(0x40000010)!.Contents.Select(spell => (int)spell.Amount));

        Receive("BF 0000 001B 0001 40000010 0EFA 0001 05000000 00000080");
        Assert.Equal([1, 3, 64], World.Items.Get(0x40000010)!.Contents.Select(spell => (int)spell.Amount));
    }
}
