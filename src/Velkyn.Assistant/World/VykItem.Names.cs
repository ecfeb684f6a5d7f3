namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    /// <summary>
    /// Names lately given, each in the slot its hash picks: a shard names a pile of coins, or a flood its thousands of
    /// items, alike, and each would otherwise keep a string of its own for the same text. A name that finds its slot
    /// taken by another simply takes the slot.
    /// </summary>
    private static readonly string?[] RecentNames = new string?[256];

    /// <summary>Lets go of the names lately given; a new install starts from nothing.</summary>
    internal static void ForgetNames() => Array.Clear(RecentNames);

    private static string? Shared(string? name)
    {
        if (name is not { Length: > 0 })
        {
            return name;
        }

        ref string? slot = ref RecentNames[(uint)name.GetHashCode() % (uint)RecentNames.Length];
        if (slot != name)
        {
            slot = name;
        }

        return slot;
    }
}
