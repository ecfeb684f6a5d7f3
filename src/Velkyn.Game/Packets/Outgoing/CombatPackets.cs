using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Switches war mode on or off.</summary>
public sealed class PChangeWarMode : PacketWriter
{
    public PChangeWarMode(bool state)
        : base(0x72)
    {
        WriteBool(state);
        WriteByte(0x32);
    }
}

/// <summary>Attacks a mobile.</summary>
public sealed class PAttackRequest : PacketWriter
{
    public PAttackRequest(uint serial)
        : base(0x05)
    {
        WriteUInt(serial);
    }
}

/// <summary>Readies a weapon ability, or none with index 0.</summary>
public sealed class PUseCombatAbility : EncodedRequest
{
    public PUseCombatAbility(uint player, byte index)
        : base(player, 0x0019)
    {
        WriteUInt(0);
        WriteByte(index);
        WriteByte(EndMarker);
    }
}

/// <summary>Takes up the weapon used last.</summary>
public sealed class PEquipLastWeapon : EncodedRequest
{
    public PEquipLastWeapon(uint player)
        : base(player, 0x001E)
    {
        WriteByte(EndMarker);
    }
}
