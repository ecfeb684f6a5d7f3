using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using BuyTable = Velkyn.Utility.Collections.OrderedDictionary<Velkyn.Assistant.Automation.Agents.Vendors.Buy, System.Collections.Generic.List<Velkyn.Assistant.Automation.Agents.BuySellEntry>>;

namespace Velkyn.Assistant.Automation.Agents;

public static partial class Vendors
{
    /// <summary>A numbered buy list; the buy agent buys from a vendor's shop what the selected list wants.</summary>
    public sealed partial class Buy(ushort num) : IBuySell
    {
        /// <summary>Every buy list with its entries, ordered by number.</summary>
        public static BuyTable BuyList { get; } = new();

        /// <summary>The purchases sent to each vendor and not yet confirmed by the shard.</summary>
        public static Dictionary<uint, List<VendorBuyItem>> BuyLists { get; } = [];

        public static bool BuyEnabled { get; set; }

        public static Buy? BuySelected { get; set; }

        public bool Enabled
        {
            get => BuyEnabled;
            set => BuyEnabled = value;
        }

        public IBuySell? Selected
        {
            get => BuySelected;
            set => BuySelected = value as Buy;
        }

        public string Name => $"Buy-{Num + 1}";

        public bool Complete { get; set; }

        public ushort MaxAmount
        {
            get => 0;
            set { }
        }

        public ushort Num { get; } = num;

        public List<BuySellEntry> BuySellItems => BuyList.TryGetValue(this, out List<BuySellEntry>? entries) ? entries : [];

        /// <summary>A new empty list with the lowest free number; none when no number is left.</summary>
        public static Buy? CreateOne()
        {
            if (FreeNumber(BuyList.Keys, "Buy") is not { } number)
            {
                return null;
            }

            var list = new Buy(number);
            BuyList.Add(list, []);
            BuyList.SortKeys(NumberIBuySellComparer.Instance);
            return list;
        }

        /// <summary>Watches the shop's prices, its buy window and the shard's confirmation; each install starts from nothing.</summary>
        public static void Initialize()
        {
            BuyList.Clear();
            BuyEnabled = false;
            BuySelected = null;
            ClearAll();
            PacketHandler.RegisterServerToClientViewer(0x74, ExtBuyInfo);
            PacketHandler.RegisterServerToClientViewer(0x24, DisplayBuy);
            PacketHandler.RegisterServerToClientViewer(0x3B, EndVendorBuy);
        }

        /// <summary>Forgets the purchases awaiting the shard's confirmation.</summary>
        public static void ClearAll() => BuyLists.Clear();

        public override int GetHashCode() => Num + 1;

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);

        public override string ToString() => Name;
    }
}
