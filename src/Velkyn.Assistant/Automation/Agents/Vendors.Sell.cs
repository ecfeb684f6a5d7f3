using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;
using SellTable = Velkyn.Utility.Collections.OrderedDictionary<Velkyn.Assistant.Automation.Agents.Vendors.Sell, System.Collections.Generic.List<Velkyn.Assistant.Automation.Agents.BuySellEntry>>;

namespace Velkyn.Assistant.Automation.Agents;

public static partial class Vendors
{
    /// <summary>A numbered sell list; the sell agent sells a vendor what the selected list names from the backpack.</summary>
    public sealed class Sell(ushort num) : IBuySell
    {
        public const ushort DefaultMaxAmount = 999;

        // serial, graphic, hue, amount, price and the name's length come before each offered item's name.
        private const int OfferHeadLength = 14;

        /// <summary>Every sell list with its entries, ordered by number.</summary>
        public static SellTable SellList { get; } = new();

        public static bool SellEnabled { get; set; }

        public static Sell? SellSelected { get; set; }

        public bool Enabled
        {
            get => SellEnabled;
            set => SellEnabled = value;
        }

        public IBuySell? Selected
        {
            get => SellSelected;
            set => SellSelected = value as Sell;
        }

        public string Name => $"Sell-{Num + 1}";

        public bool Complete
        {
            get => false;
            set { }
        }

        public ushort MaxAmount { get; set; } = DefaultMaxAmount;

        public ushort Num { get; } = num;

        public List<BuySellEntry> BuySellItems => SellList.TryGetValue(this, out List<BuySellEntry>? entries) ? entries : [];

        /// <summary>A new empty list with the lowest free number; none when no number is left.</summary>
        public static Sell? CreateOne()
        {
            if (FreeNumber(SellList.Keys, "Sell") is not { } number)
            {
                return null;
            }

            var list = new Sell(number);
            SellList.Add(list, []);
            SellList.SortKeys(NumberIBuySellComparer.Instance);
            return list;
        }

        /// <summary>Watches the vendors' sell offers; each install starts from nothing.</summary>
        public static void Initialize()
        {
            SellList.Clear();
            SellEnabled = false;
            SellSelected = null;
            PacketHandler.RegisterServerToClientViewer(0x9E, OnVendorSell);
        }

        public override int GetHashCode() => Num + 1;

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);

        public override string ToString() => Name;

        /// <summary>A vendor's offer to buy: sells it what the selected list names from the backpack instead of showing it.</summary>
        private static void OnVendorSell(Packet p, PacketHandlerEventArgs args)
        {
            if (!SellEnabled || !Allowed(FeatureBit.SellAgent) || SellList.Count == 0 || SellSelected is not { } selected
                || !SellList.TryGetValue(selected, out List<BuySellEntry>? named) || CindervaneObjects.Player is not { } player)
            {
                return;
            }

            if (player.Backpack is not { } pack)
            {
                SayOverPlayer("Sell: You don't have a backpack!");
                return;
            }

            uint vendor = p.ReadUInt();
            if (CindervaneObjects.FindMobile(vendor) is null)
            {
                // A vendor the client does not keep either is forgotten with the others the client let go.
                CindervaneObjects.ForgetWhatTheClientForgot();
                CindervaneObjects.AddMobile(
                    CindervaneObjects.ClientMobile(vendor) is { } client ? VykMobile.FromClient(client) : new VykMobile(vendor));
            }

            List<SellListItem> lines = Choose(p, pack, named, selected.MaxAmount, out int sold, out int value);
            if (lines.Count == 0)
            {
                return;
            }

            Engine.Instance.SendToServer(new VendorSellResponse(vendor, lines));
            player.SendMessage(MsgLevel.Force, "Sell: Selling {0} item{1} for {2}", sold, Plural(sold), value);
            args.Block = true;
        }

        /// <summary>The lines to sell of the offer, up to the limit (0 for none); reading stops at the packet's end.</summary>
        private static List<SellListItem> Choose(Packet p, VykItem pack, List<BuySellEntry> named, int limit, out int sold, out int value)
        {
            var lines = new List<SellListItem>();
            sold = 0;
            value = 0;
            int count = p.ReadUShort();
            for (int i = 0; i < count && (limit == 0 || sold < limit) && !p.EnsureSize(OfferHeadLength); i++)
            {
                uint serial = p.ReadUInt();
                ushort graphic = p.ReadUShort();
                p.ReadUShort();
                ushort offered = p.ReadUShort();
                ushort price = p.ReadUShort();
                p.ReadASCII(p.ReadUShort());
                if (CindervaneObjects.FindItem(serial) is not { } item || ReferenceEquals(item, pack) || !item.IsChildOf(pack))
                {
                    continue;
                }

                foreach (BuySellEntry entry in named)
                {
                    if (entry.Amount == 0 || entry.ItemID != graphic)
                    {
                        continue;
                    }

                    int amount = limit != 0 && sold + offered > limit ? Math.Min(limit - sold, entry.Amount) : Math.Min(offered, entry.Amount);
                    lines.Add(new SellListItem(serial, (ushort)amount));
                    sold += amount;
                    value += amount * price;
                }
            }

            return lines;
        }
    }
}
