using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>A guildmate who rounds the island out of sight, and so is met only on the world map; the paperdoll's guild
/// button says so.</summary>
public sealed class Scout : IShardFeature
{
    public const string Name = "Wren";
    public const uint Serial = 0x00FF_0001;

    private const ushort GuildMenuRequest = 0x28;
    private const byte GuildQuery = 1, GuildPositions = 2;
    private const int HitsPercent = 80;
    private const double TurnPerAnswer = 0.01;

    private int _answers;

    public void Attach(ShardSession session)
    {
        session.OnEncoded(
            GuildMenuRequest, _ => session.Tell($"{Name} is your guild's only other member: the world map shows her."));
        session.On(0xF0, query =>
        {
            if (query.ReadByte() == GuildQuery)
            {
                (double sin, double cos) = Math.SinCos(_answers++ * TurnPerAnswer);
                (int x, int y) = (110 - (int)(55 * cos), 100 - (int)(45 * sin));
                session.Send(new ShardPacket(0xF0).U8(GuildPositions).Bool(true)
                    .U32(Serial).U16(x).U16(y).U8(0).U8(HitsPercent).U32(0));

                // Positions carry no names, and the client forgets them whenever its map has been closed for a while.
                session.Send(new ShardPacket(0x98).U32(Serial).Ascii(Name, ShardPacket.NameLength));
            }
        });
    }
}
