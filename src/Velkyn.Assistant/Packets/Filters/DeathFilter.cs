/*
 * Blocks each 0x2C packet while the filter is on: Configure registers one instance, initially off,
 * and OnFilter sets Block without reading any of the packet.
 */
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Filters;

/// <summary>Hides the death screen.</summary>
public sealed class DeathFilter : Filter
{
    private static readonly byte[] Ids = [0x2C];

    private DeathFilter()
        : base("Death")
    {
    }

    public static byte[] Instance => Ids;

    public override byte[] PacketIDs => Ids;

    public static void Configure() => Register(new DeathFilter());

    public override void OnFilter(Packet p, PacketHandlerEventArgs args) => args.Block = true;
}
