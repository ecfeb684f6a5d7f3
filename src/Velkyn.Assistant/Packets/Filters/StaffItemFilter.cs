using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Filters;

/// <summary>Hides items that only staff should see: hidden items and the two staff-only graphics.</summary>
public sealed class StaffItemFilter : Filter
{
    private const ushort HasField = 0x8000;
    private const ushort HasFlags = 0x4000;
    private const uint HasAmount = 0x80000000;
    private const byte HiddenFlag = 0x80;

    private static readonly byte[] Ids = [0x1A];

    private StaffItemFilter()
        : base("Staff Items")
    {
    }

    public static byte[] Instance => Ids;

    public override byte[] PacketIDs => Ids;

    public static void Configure() => Register(new StaffItemFilter());

    public static bool IsStaffItem(ushort itemID) => itemID is 0x1183 or 0x36FF;

    /// <summary>A staff item on the ground: one of the two graphics, or one the player should not see.</summary>
    public static bool IsStaffItem(VykItem i) => i.OnGround && (IsStaffItem(i.ItemID) || !i.Visible);

    /// <summary>Also takes the staff items already shown out of the client's view, or shows them again.</summary>
    public override void OnCheckChanged(bool enabled)
    {
        base.OnCheckChanged(enabled);
        if (CindervaneObjects.Player is null)
        {
            return;
        }

        foreach (VykItem item in CindervaneObjects.Items.Values)
        {
            if (IsStaffItem(item))
            {
                Engine.Instance.SendToClient(enabled ? new RemoveObject(item) : new WorldItem(item));
            }
        }
    }

    /// <summary>Reads the world item in the client's own field order: the graphic's increment comes before the amount.</summary>
    public override void OnFilter(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        ushort graphic = p.ReadUShort();
        if ((graphic & HasField) != 0)
        {
            graphic = (ushort)((graphic & 0x7FFF) + p.ReadSByte());
        }

        if ((serial & HasAmount) != 0)
        {
            p.Skip(2);
        }

        ushort x = p.ReadUShort();
        ushort y = p.ReadUShort();
        if ((x & HasField) != 0)
        {
            p.Skip(1);
        }

        p.Skip(1);
        if ((y & HasField) != 0)
        {
            p.Skip(2);
        }

        byte flags = (y & HasFlags) != 0 ? p.ReadByte() : (byte)0;
        if ((flags & HiddenFlag) != 0 || IsStaffItem(graphic))
        {
            args.Block = true;
        }
    }
}
