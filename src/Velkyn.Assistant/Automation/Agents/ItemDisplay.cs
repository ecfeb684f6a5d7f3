using Velkyn.Assistant.Files.Profiles;
using Velkyn.Utility;

namespace Velkyn.Assistant.Automation.Agents;

/// <summary>One kind of item in an organizer group or the scavenger's list: a graphic, a hue (−1 any) and an amount (0 all).</summary>
public sealed class ItemDisplay(ushort graphic, string name, short hue = -1, bool enabled = true) : IEquatable<ItemDisplay>
{
    public const short AnyHue = -1;

    /// <summary>The kind's name, which the player may type: cut to what a profile keeps of a name.</summary>
    public string Name
    {
        get;
        set => field = StringHelper.CutTo(value, ProfileBounds.MostNameLength);
    } = StringHelper.CutTo(name, ProfileBounds.MostNameLength);

    public ushort Graphic { get; } = graphic;

    public short Hue { get; } = hue;

    /// <summary>How many to move; 0 moves all.</summary>
    public uint Amount { get; set; }

    /// <summary>The scavenger takes only enabled kinds; the organizer moves every entry.</summary>
    public bool Enabled { get; set; } = enabled;

    /// <summary>Whether an item of this hue is of this kind.</summary>
    public bool TakesHue(ushort hue) => Hue == AnyHue || (ushort)Hue == hue;

    public bool Equals(ItemDisplay? other) => other is not null && other.Graphic == Graphic && other.Hue == Hue;

    public override bool Equals(object? obj) => Equals(obj as ItemDisplay);

    public override int GetHashCode() => Hue + (Graphic << 16);

    public override string ToString() => Name;
}
