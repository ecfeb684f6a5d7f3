using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    /// <summary>The sorter that measures from the player, with which range searches sort; made with the player's record.</summary>
    public static InternalSorter? Instance { get; set; }

    /// <summary>Orders entities by their straight-line distance from one mobile, nearest first; a missing one first of all.</summary>
    public sealed class InternalSorter(VykMobile from) : IComparer<VykEntity>
    {
        public VykMobile From { get; } = from;

        public int Compare(VykEntity? x, VykEntity? y)
        {
            if (x is null || y is null)
            {
                return x is null ? (y is null ? 0 : -1) : 1;
            }

            return x.GetDistanceToSqrt(From).CompareTo(y.GetDistanceToSqrt(From));
        }

        /// <summary>The player's sorter, made again when the player's record is another.</summary>
        internal static InternalSorter For(VykMobile player) =>
            Instance is { } sorter && ReferenceEquals(sorter.From, player) ? sorter : Instance = new InternalSorter(player);
    }
}
