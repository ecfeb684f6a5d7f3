namespace Velkyn.SampleWorld.Shard;

/// <summary>
/// One theme of the shard's canned answers. Every class that implements this is found by itself and made anew for each
/// game session, so it may keep that session's state in its fields.
/// </summary>
public interface IShardFeature
{
    /// <summary>Registers the handlers. The player does not exist before <see cref="ShardSession.EnteredWorld"/>.</summary>
    void Attach(ShardSession session);
}
