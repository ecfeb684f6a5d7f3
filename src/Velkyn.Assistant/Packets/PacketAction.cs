namespace Velkyn.Assistant.Packets;

/// <summary>What is registered for a packet id: bit 0 viewers, bit 1 filters.</summary>
[Flags]
public enum PacketAction : byte
{
    None = 0,
    Viewer = 1,
    Filter = 2,
    Both = 3,
}
