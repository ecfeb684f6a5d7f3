using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation.Agents;

public static partial class Vendors
{
    public sealed partial class Buy
    {
        /// <summary>Orders a shop's items as its window shows them, row by row: Y × 200 + X; a missing item last.</summary>
        public sealed class ItemXYComparer : IComparer<VykItem?>
        {
            public static readonly ItemXYComparer Instance = new();

            public int Compare(VykItem? x, VykItem? y) => Place(x).CompareTo(Place(y));

            private static long Place(VykItem? item) => item is null ? long.MaxValue : (item.Position.Y * 200L) + item.Position.X;
        }
    }
}
