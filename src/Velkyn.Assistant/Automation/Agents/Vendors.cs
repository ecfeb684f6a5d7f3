using Velkyn.Assistant.Core;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation.Agents;

/// <summary>The buy and sell agents: numbered lists of graphics and amounts, and the answers they give vendors for the player.</summary>
public static partial class Vendors
{
    /// <summary>What a buy or a sell list offers the window and the profile.</summary>
    public interface IBuySell
    {
        /// <summary>The agent's switch, shared by every list of the kind.</summary>
        bool Enabled { get; set; }

        /// <summary>The selected list of the kind, shared.</summary>
        IBuySell? Selected { get; set; }

        string Name { get; }

        /// <summary>Buy lists: count what the backpack holds already. Sell lists: always false.</summary>
        bool Complete { get; set; }

        /// <summary>Sell lists: the most items sold in one sale, 0 for no limit. Buy lists: always 0.</summary>
        ushort MaxAmount { get; set; }

        ushort Num { get; }

        List<BuySellEntry> BuySellItems { get; }
    }

    /// <summary>Orders lists by number.</summary>
    public sealed class NumberIBuySellComparer : IComparer<IBuySell>
    {
        public static readonly NumberIBuySellComparer Instance = new();

        public int Compare(IBuySell? x, IBuySell? y) => (x?.Num ?? -1).CompareTo(y?.Num ?? -1);
    }

    private static bool Allowed(int feature) => Engine.Instance.AllowBit(feature);

    /// <summary>
    /// The smallest number that no list of the kind uses; none, and the player hears so after the kind's prefix, when
    /// the kind has as many lists as a profile takes.
    /// </summary>
    private static ushort? FreeNumber<T>(ICollection<T> lists, string prefix)
        where T : IBuySell
    {
        var used = new HashSet<int>();
        foreach (T list in lists)
        {
            used.Add(list.Num);
        }

        int number = 0;
        while (used.Contains(number))
        {
            number++;
        }

        return ProfileBounds.IsFull(number, ProfileBounds.MostLists, prefix) ? null : (ushort)number;
    }

    private static string Plural(int count) => count > 1 ? "s" : "";

    private static void SayOverPlayer(string text) =>
        CindervaneObjects.Player?.OverheadMessage(PlayerData.GetColorCode(MsgLevel.Error), text);
}
