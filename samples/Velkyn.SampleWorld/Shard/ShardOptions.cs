using Velkyn.Network.Encryption;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard;

/// <summary>How a scripted shard is set up.</summary>
public sealed record ShardOptions
{
    public const ushort DefaultPort = 2593;

    /// <summary>The client version that the sample game files are written for, 7.0.117.1.</summary>
    public const ClientVersion SampleVersion = (ClientVersion)0x07007501;

    /// <summary>Any free port, and a clock that only moves when the test calls <see cref="ShardSession.Tick"/>.</summary>
    public static ShardOptions ForTests { get; } = new() { Port = 0, TickInterval = Timeout.InfiniteTimeSpan };

    public ushort Port { get; init; } = DefaultPort;

    /// <summary>The version assumed of a client too old to announce its own.</summary>
    public ClientVersion Version { get; init; } = SampleVersion;

    /// <summary>The cipher constants; null for a shard without encryption.</summary>
    public CipherConstants? Encryption { get; init; }

    public TimeSpan TickInterval { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>The flags behind the character list: context menus, tooltips, all professions, elves and seven slots.</summary>
    public uint CharacterListFlags { get; init; } = 0x11E8;

    /// <summary>The unlocked features: every era and seven character slots.</summary>
    public uint LockedFeatures { get; init; } = 0x310FF;

    /// <summary>Gets the account's and the character's name just before the client is sent into the world.</summary>
    public Action<string, string>? CharacterEntering { get; init; }

    /// <summary>Makes the features of one game session; by default one of each in this assembly.</summary>
    public Func<IEnumerable<IShardFeature>> Features { get; init; } = Catalogue.Find<IShardFeature>;
}
