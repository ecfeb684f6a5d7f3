namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>What the player picked with a target cursor: an object, or else a place and the static there.</summary>
public sealed record ShardTarget(ShardObject? Object, int X, int Y, int Z, ushort Graphic);
