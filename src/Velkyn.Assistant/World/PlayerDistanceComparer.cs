
/*
 * Orders entities by distance from the current player, reading positions anew at each comparison.
 */
namespace Velkyn.Assistant.WorldModel;


public static partial class CindervaneObjects
{
    /// <summary>Orders entities by their distance in tiles from the player, nearest first.</summary>
    public sealed class PlayerDistanceComparer : IComparer<VykEntity>
    {
        public static readonly PlayerDistanceComparer Instance = new();

        public int Compare(VykEntity? x, VykEntity? y)
        {
            if (Player is not { } player || x is null || y is null)
            {
                // Without a player each pair ties, so a sort then sets no order.
                return 0;
            }

            // WorldPosition measures a bagged item from its outermost holder's place.
            return Utility.Distance(player.Position, x.WorldPosition).CompareTo(Utility.Distance(player.Position, y.WorldPosition));
        }
    }
}
