namespace Velkyn.Assistant.Packets;

/// <summary>The argument that every callback of one packet shares; setting <see cref="Block"/> drops the packet.</summary>
public sealed class PacketHandlerEventArgs
{
    public bool Block { get; set; }

    public void Reinit() => Block = false;
}
