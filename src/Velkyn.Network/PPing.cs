namespace Velkyn.Network;

/// <summary>Asks the server for an echo, to time the round trip or keep the connection alive.</summary>
public sealed class PPing() : PacketWriter(0x73);
