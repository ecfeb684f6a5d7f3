namespace Velkyn.Network;

/// <summary>Lets plug-ins see a packet and change or replace its bytes; false drops it.</summary>
public delegate bool PacketHook(ref byte[] data, ref int length);
