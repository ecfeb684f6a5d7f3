using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Network;

namespace Velkyn.Assistant.Automation.Agents;

public static partial class Vendors
{
    public sealed partial class Buy
    {
        private const ushort BuyWindowGump = 0x30;

        /// <summary>Below this total the purchase is trimmed to the gold the player has; above it the shard decides.</summary>
        private const int GoldCheckLimit = 2000;

        // Two graphics of one kind that a list entry of either buys.
        private const ushort AlikeFirst = 3827;
        private const ushort AlikeSecond = 3636;

        /// <summary>The shop's prices and descriptions, one per item in the order its window shows them.</summary>
        private static void ExtBuyInfo(Packet p, PacketHandlerEventArgs args)
        {
            if (!Allowed(FeatureBit.BuyAgent) || CindervaneObjects.FindItem(p.ReadUInt()) is not { } shop)
            {
                return;
            }

            byte count = p.ReadByte();
            if (count < shop.ItemCount)
            {
                CindervaneObjects.Player?.SendMessage(MsgLevel.Debug, "Buy: warning! Contains count {0} does not match ExtInfo {1}.", shop.ItemCount, count);
            }

            shop.Contains.Sort(ItemXYComparer.Instance);
            foreach (VykItem item in shop.Contains)
            {
                // Past the packet's end a price reads as 0 and a description as empty.
                item.Price = (int)p.ReadUInt();
                item.BuyDesc = p.ReadASCII(p.ReadByte());
            }
        }

        /// <summary>A vendor's buy window: buys what the selected list wants instead of showing it.</summary>
        private static void DisplayBuy(Packet p, PacketHandlerEventArgs args)
        {
            if (!BuyEnabled || !Allowed(FeatureBit.BuyAgent) || BuySelected is null
                || !BuyList.TryGetValue(BuySelected, out List<BuySellEntry>? wanted) || CindervaneObjects.Player is not { } player)
            {
                return;
            }

            if (player.Backpack is not { } pack)
            {
                SayOverPlayer("Buy: You don't have a backpack!");
                return;
            }

            uint serial = p.ReadUInt();
            ushort gump = p.ReadUShort();
            if (gump != BuyWindowGump || serial is 0 or > 0x3FFFFFFF
                || CindervaneObjects.FindMobile(serial)?.GetItemOnLayer(Layer.ShopBuy) is not { ItemCount: > 0 } shop)
            {
                return;
            }

            List<VendorBuyItem> lines = Choose(shop, wanted, BuySelected.Complete ? pack : null, out int total);
            bool trimmed = total < GoldCheckLimit && total > player.Gold;
            if (trimmed)
            {
                total = TrimToGold(lines, total, player.Gold);
            }

            if (lines.Count == 0)
            {
                player.SendMessage(MsgLevel.Warning, "Buy: No items matching your list were found.");
            }
            else
            {
                args.Block = true;
                BuyLists[serial] = lines;
                Engine.Instance.SendToServer(new VendorBuyResponse(serial, lines));
                player.SendMessage(MsgLevel.Friend, "Buy: {0} item{1} matching your list. Cost was {2}", lines.Count, Plural(lines.Count), total);
            }

            if (trimmed)
            {
                player.SendMessage(MsgLevel.Error, "Buy: did not attempt to buy some items in your buy list because you do not have enough gold.");
            }
        }

        /// <summary>The shard took the purchase: the bought amounts leave the shop's stacks.</summary>
        private static void EndVendorBuy(Packet p, PacketHandlerEventArgs args)
        {
            uint serial = p.ReadUInt();
            if (!Allowed(FeatureBit.BuyAgent) || !BuyLists.Remove(serial, out List<VendorBuyItem>? lines)
                || CindervaneObjects.FindMobile(serial)?.GetItemOnLayer(Layer.ShopBuy) is not { ItemCount: > 0 } shop)
            {
                return;
            }

            for (int i = lines.Count - 1; i >= 0; i--)
            {
                if (CindervaneObjects.FindItem(lines[i].Serial) is { } item && ReferenceEquals(item.Container, shop))
                {
                    TakeFromStack(item, lines[i].Amount);
                }
            }
        }

        /// <summary>The purchase the list makes of the shop, in the order the shop shows its items.</summary>
        private static List<VendorBuyItem> Choose(VykItem shop, List<BuySellEntry> wanted, VykItem? heldIn, out int total)
        {
            var lines = new List<VendorBuyItem>();
            var planned = new Dictionary<ushort, int>();
            total = 0;
            shop.Contains.Sort(ItemXYComparer.Instance);
            foreach (VykItem item in shop.Contains)
            {
                foreach (BuySellEntry entry in wanted)
                {
                    if (entry.Amount == 0 || lines.Exists(line => line.Serial == item.Serial) || !Matches(entry.ItemID, item.ItemID))
                    {
                        continue;
                    }

                    int held = (heldIn?.GetCount(entry.ItemID) ?? 0) + planned.GetValueOrDefault(entry.ItemID);
                    if (held >= entry.Amount)
                    {
                        continue;
                    }

                    int amount = Math.Min(item.Amount, entry.Amount - held);
                    planned[entry.ItemID] = planned.GetValueOrDefault(entry.ItemID) + amount;
                    lines.Add(new VendorBuyItem(item.Serial, amount, item.Price));
                    total += amount * item.Price;
                }
            }

            return lines;
        }

        /// <summary>Takes lines off the front, the last of them in part, until the total fits the gold; gives the new total.</summary>
        private static int TrimToGold(List<VendorBuyItem> lines, int total, uint gold)
        {
            while (total > gold && lines.Count > 0)
            {
                VendorBuyItem first = lines[0];
                if (total - first.TotalCost > gold)
                {
                    lines.RemoveAt(0);
                    total -= first.TotalCost;
                    continue;
                }

                int amount = first.Amount;
                while (total > gold && amount > 0)
                {
                    amount--;
                    total -= first.Price;
                }

                if (amount == 0)
                {
                    lines.RemoveAt(0);
                }
                else
                {
                    lines[0] = first with { Amount = amount };
                }
            }

            return total;
        }

        private static bool Matches(ushort wanted, ushort graphic) =>
            wanted == graphic || (wanted == AlikeFirst && graphic == AlikeSecond) || (wanted == AlikeSecond && graphic == AlikeFirst);

        /// <summary>A stack bought whole leaves the shop; a shard that confirms more than the stack held empties it too.</summary>
        private static void TakeFromStack(VykItem item, int bought)
        {
            if (item.Amount > bought)
            {
                item.Amount -= (ushort)bought;
            }
            else
            {
                item.Remove();
            }
        }
    }
}
