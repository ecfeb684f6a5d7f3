using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Filters;

/// <summary>Hides every secure trade the shard opens and answers it with a cancel.</summary>
public sealed class TradeFilter : Filter
{
    private static readonly byte[] Ids = [0x6F];

    private TradeFilter()
        : base("Trade Window")
    {
    }

    public static byte[] Instance => Ids;

    public override byte[] PacketIDs => Ids;

    public static void Configure() => Register(new TradeFilter());

    public override void OnFilter(Packet p, PacketHandlerEventArgs args)
    {
        args.Block = true;
        p.Skip(1);
        Engine.Instance.SendToServer(new TradeCancel(p.ReadUInt()));
    }

    /// <summary>Cancels a secure trade.</summary>
    public sealed class TradeCancel : PacketWriter
    {
        public TradeCancel(uint serial)
            : base(0x6F)
        {
            WriteByte(1);
            WriteUInt(serial);
        }
    }
}
