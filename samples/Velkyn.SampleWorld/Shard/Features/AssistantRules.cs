using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features;

/// <summary>The shard's word to an assistant: which of its features the shard forbids.</summary>
public sealed class AssistantRules : IShardFeature
{
    private const byte FeatureMask = 0xFE;

    // The bit that forbids looping macros.
    private const long NoLoopingMacros = 1L << 8;

    public void Attach(ShardSession session) =>
        session.OnWord("rules", _ =>
        {
            session.Send(new ShardPacket(0xF0).U8(FeatureMask).U32(NoLoopingMacros >> 32).U32(NoLoopingMacros));
            session.Tell("Here assistants may not loop their macros.");
        });
}
