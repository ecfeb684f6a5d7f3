/*
 * Has the guard ask for a name when the player says "enlist" and reply to what comes back. Ask
 * sends a prompt marked with the guard's serial and a fresh number, and Read accepts only an
 * answer that carries both.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>The guard asks for a name for his roll, which the player answers on the chat line.</summary>
public sealed class MusterRoll : IShardFeature
{
    public const string Guard = "Garrick";

    private const byte UnicodePrompt = 0xC2;
    private const int LanguageLength = 3;
    private const uint Answered = 1;

    /// <summary>
    /// Number of the latest prompt. After asking twice, 1 is outdated and only an answer to 2
    /// counts.
    /// </summary>
    private uint _promptId;

    public void Attach(ShardSession session)
    {
        session.OnWord("enlist", _ => Ask(session));
        session.On(UnicodePrompt, packet => Read(session, packet));
    }

    private void Ask(ShardSession session)
    {
        ShardObject guard = session.World.Named(Guard);
        session.Say(guard, "Under what name shall I put you on the roll?");
        // Raised before it is written, so the first prompt is number 1.
        session.Send(new ShardPacket(UnicodePrompt).U32(guard.Serial).U32(++_promptId));
    }

    private void Read(ShardSession session, Packet packet)
    {
        ShardObject guard = session.World.Named(Guard);
        if (packet.ReadUInt() != guard.Serial || packet.ReadUInt() != _promptId)
        {
            return;
        }

        bool isAnswered = packet.ReadUInt() == Answered;
        packet.Skip(LanguageLength);

        // The name fills the packet but for its closing byte.
        string name = packet.ReadUnicode(packet.Length - packet.Position - 1).Trim();
        // A cancelled prompt and a name of nothing but blanks are both taken as a refusal.
        session.Say(guard, isAnswered && name.Length > 0 ? $"{name} it is. Welcome to the watch!" : "Another time, then.");
    }
}
