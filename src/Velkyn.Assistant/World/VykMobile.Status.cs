/*
 * Turns a mobile's state into the single flags byte of mobile packets and back, shows text above
 * it on the client, and takes it out of the model. Writing and reading share the bit constants,
 * and both consult UseNewStatus for the meaning of bit 0x04. Removal empties the worn items first,
 * then settles the mobile by party membership.
 */
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Packets.Outgoing;

namespace Velkyn.Assistant.WorldModel;

public partial class VykMobile
{
    private const byte ParalyzedBit = 0x01;
    private const byte FemaleBit = 0x02;
    private const byte PoisonedOrFlyingBit = 0x04;
    private const byte BlessedBit = 0x08;
    private const byte IgnoreMobilesBit = 0x10;
    private const byte Unknown3Bit = 0x20;
    private const byte WarmodeBit = 0x40;
    private const byte HiddenBit = 0x80;

    public bool InParty => PacketHandlers.Party.Contains(Serial);

    private static bool UseNewStatus => PacketHandlers.UseNewStatus;

    /// <summary>The flags byte of the shard's mobile packets, as the mobile stands now.</summary>
    public byte GetPacketFlags()
    {
        int flags = (Paralyzed ? ParalyzedBit : 0)
            | (Female ? FemaleBit : 0)
            | ((Poisoned && !UseNewStatus) || Flying ? PoisonedOrFlyingBit : 0)
            | (Blessed ? BlessedBit : 0)
            | (IgnoreMobiles ? IgnoreMobilesBit : 0)
            | (Unknown3 ? Unknown3Bit : 0)
            | (Warmode ? WarmodeBit : 0)
            | (Visible ? 0 : HiddenBit);
        return (byte)flags;
    }

    public void ProcessPacketFlags(byte flags)
    {
        Paralyzed = (flags & ParalyzedBit) != 0;
        Female = (flags & FemaleBit) != 0;
        // The shared bit sets one property and leaves the other as it was: 0x44 gives Warmode with
        // Flying under the new status, Warmode with Poisoned otherwise.
        if (UseNewStatus)
        {
            Flying = (flags & PoisonedOrFlyingBit) != 0;
        }
        else
        {
            Poisoned = (flags & PoisonedOrFlyingBit) != 0;
        }

        Blessed = (flags & BlessedBit) != 0;
        IgnoreMobiles = (flags & IgnoreMobilesBit) != 0;
        Unknown3 = (flags & Unknown3Bit) != 0;
        Warmode = (flags & WarmodeBit) != 0;
        // Inverted against the other bits: a clear bit means visible, so a flags byte of 0 makes
        // the mobile visible.
        Visible = (flags & HiddenBit) == 0;
    }

    /// <summary>Shows a text above the mobile as if it had said it; nothing goes to the shard.</summary>
    public void OverheadMessageFrom(int hue, string from, string text, bool ascii = false)
    {
        const byte Regular = 0;
        const ushort Font = 3;
        Engine.Instance.SendToClient(ascii
            ? new AsciiMessage(Serial, Body, Regular, (ushort)hue, Font, from, text)
            : new UnicodeMessage(Serial, Body, Regular, (ushort)hue, Font, "ENU", from, text));
    }

    public void OverheadMessage(int hue, string text) => OverheadMessageFrom(hue, "Cindervane", text);

    /// <summary>Takes the mobile and what it wears out of the model; a party member only turns invisible.</summary>
    public override void Remove()
    {
        // Copied because each item's Remove detaches it through this mobile's RemoveItem, which
        // must not disturb the list being walked.
        VykItem[] worn = [.. _items];
        _items.Clear();
        foreach (VykItem item in worn)
        {
            item.Remove();
        }

        if (InParty)
        {
            // Returns before Deleted is set, so a party member stays in the model, though its worn
            // items are already gone.
            Visible = false;
            return;
        }

        Deleted = true;
        LetGoOfPropertyList();
        CindervaneObjects.RemoveMobile(this);
    }
}
