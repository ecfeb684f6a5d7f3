/*
 * Keeps a value and a lock for each skill in the skill table and reports them to the client in
 * 0x3A packets. The whole list goes out on entering the world and on request; a text request to
 * use a skill goes through Use, which may raise the value and then sends that one entry. A lock
 * change is stored without a reply and only shows its effect at the next use.
 */
using System.Globalization;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Tables;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>Keeps the player's skills and their locks, and raises a skill that is used unless its lock forbids it.</summary>
public sealed class Training : IShardFeature
{
    private const byte SkillsRequest = 5;
    private const byte UseRequest = 0x24;
    private const byte WholeList = 2;
    private const byte OneSkill = 0xDF;
    private const byte Rising = 0;
    private const int Cap = 1000;

    /// <summary>In tenths of a point.</summary>
    private readonly int[] _values = [.. SkillFiles.Skills.Select((_, skill) => skill % 3 == 1 ? 150 + (skill * 137 % 500) : 0)];
    private readonly byte[] _locks = new byte[SkillFiles.Skills.Count];

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => SendList(session);
        session.On(0x34, packet =>
        {
            packet.Skip(sizeof(uint));
            if (packet.ReadByte() == SkillsRequest)
            {
                SendList(session);
            }
        });
        session.On(0x3A, packet =>
        {
            // An index past the table is ignored. The lock byte is stored as it comes, and
            // anything but 0 stops gains.
            if (packet.ReadUShort() is var skill && skill < _locks.Length)
            {
                _locks[skill] = packet.ReadByte();
            }
        });
        session.OnTextRequest(UseRequest, text =>
        {
            // Only the first word of the text counts, so "9 0" uses skill 9.
            if (byte.TryParse(text.Split(' ')[0], CultureInfo.InvariantCulture, out byte skill) && skill < _values.Length)
            {
                Use(session, skill);
            }
        });
    }

    /// <summary>
    /// The whole list numbers skills from 1, while the single update in Use sends the plain index.
    /// </summary>
    private void SendList(ShardSession session) => session.Send(Enumerable.Range(0, _values.Length)
        .Aggregate(new ShardPacket(0x3A).U8(WholeList), (list, skill) => Append(list.U16(skill + 1), skill)));

    private void Use(ShardSession session, int skill)
    {
        session.Tell($"You practise {SkillFiles.Skills[skill].Name}.");
        // Testing before the increment keeps a value at 1000, or 100.0 points, at most.
        if (_locks[skill] == Rising && _values[skill] < Cap)
        {
            _values[skill]++;
            session.Send(Append(new ShardPacket(0x3A).U8(OneSkill).U16(skill), skill));
        }
    }

    /// <summary>The value that counts is a tenth above the trained one, so that the two can be told apart.</summary>
    private ShardPacket Append(ShardPacket packet, int skill) =>
        packet.U16(_values[skill] * 11 / 10).U16(_values[skill]).U8(_locks[skill]).U16(Cap);
}
