using Velkyn.Network;

namespace Velkyn.Assistant.Packets;

/// <summary>Reads a packet, read position just past its header, and may ask for it to be dropped.</summary>
public delegate void PacketViewerCallback(Packet p, PacketHandlerEventArgs args);

/// <summary>Reads a packet and may change its bytes in place or ask for it to be dropped.</summary>
public delegate void PacketFilterCallback(Packet p, PacketHandlerEventArgs args);
