using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>An item on the ground, in a container or on a mobile.</summary>
public sealed class ShardItem(ushort graphic, string name) : ShardObject(graphic, name)
{
    public int Amount { get; set; } = 1;

    /// <summary>A house or a boat, whose graphic is the multi's number.</summary>
    public bool IsMulti { get; init; }

    /// <summary>What a house or a boat is made of, for those who walk on it.</summary>
    public IReadOnlyList<MultiPart> Parts { get; set; } = [];

    /// <summary>Where it is worn while its parent is a mobile.</summary>
    public ItemLayer Layer { get; set; }

    /// <summary>The art of the window that shows its contents; 0 for an item that holds nothing.</summary>
    public ushort ContainerGump { get; init; }

    /// <summary>Its container or wearer; null on the ground.</summary>
    public ShardObject? Parent { get; internal set; }

    /// <summary>A stack says how many it holds.</summary>
    public override string Label => Amount > 1 && ContainerGump == 0 ? $"{Amount} {Name}" : Name;

    public override uint PropertyRevision => (uint)Amount;
}
