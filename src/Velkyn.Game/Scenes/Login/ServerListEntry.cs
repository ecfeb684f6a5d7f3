namespace Velkyn.Game.Scenes.Login;

/// <summary>One shard of the login server's list.</summary>
public sealed record ServerListEntry(ushort Index, string Name, byte PercentFull, byte Timezone, uint Address)
{
    private const int NameLength = 32;
    private const int Size = 40;

    public static ServerListEntry[] ReadList(Packet p)
    {
        p.Skip(1);
        int claimed = p.ReadUShort();

        // Each entry becomes a row of controls, so a count with no bytes behind it is not believed.
        int begun = Math.Max(0, p.Length - p.Position + Size - 1) / Size;
        var servers = new ServerListEntry[Math.Min(claimed, begun)];
        for (int i = 0; i < servers.Length; i++)
        {
            servers[i] = new ServerListEntry(
                p.ReadUShort(), Printable(p.ReadASCII(NameLength)), p.ReadByte(), p.ReadByte(), p.ReadUInt());
        }

        return servers;
    }

    private static string Printable(string name) => string.Concat(name.Where(c => c is >= ' ' and < '\uFFFE'));
}
