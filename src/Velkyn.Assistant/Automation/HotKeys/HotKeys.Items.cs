/*
 * Finds an item by graphic, hue or wand charges and double-clicks it on the player's behalf.
 * UseItem, UseWand and Bandage gather their conditions, walk the container tree through FindFirst,
 * and hand the match to Use. UseItem and UseWand first need the shard to allow the potion hotkeys
 * feature, and as Bandage goes through UseItem, bandages need it too. A true answer means that a
 * double click was asked for, not that the item had its effect.
 */
using System.Globalization;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    /// <summary>
    /// Matches items of whatever hue. Hue 0 is no wildcard: it matches only items whose hue is 0.
    /// </summary>
    public const ushort AnyHue = 0xFFFF;

    /// <summary>
    /// Shared by the table below and the poison check in OnUseItem, so both follow a change here.
    /// </summary>
    private const ushort HealPotion = 0x0F0C;

    /// <summary>
    /// The hue narrows the search: a 0x0F07 item of hue 0x0021 is passed over by the cure entry,
    /// which asks for 0.
    /// </summary>
    private static readonly (string Name, ushort Graphic, ushort Hue)[] Consumables =
    [
        ("combat.consume.potions.agility", 0x0F08, AnyHue),
        ("combat.consume.potions.cure", 0x0F07, 0),
        ("combat.consume.potions.explosion", 0x0F0D, AnyHue),
        ("combat.consume.potions.heal", HealPotion, AnyHue),
        ("combat.consume.potions.refresh", 0x0F0B, AnyHue),
        ("combat.consume.potions.strength", 0x0F09, AnyHue),
        ("combat.consume.potions.nightsight", 0x0F06, AnyHue),
        ("combat.consume.miscellaneous.enchantedapple", 0x2FD8, 0x0488),
        ("combat.consume.miscellaneous.roseoforvessa", 0x1021, 0x000E),
    ];

    /// <summary>
    /// The effect's number is what IsWand looks for in an item's property list, so a wrong pairing
    /// would use another kind of wand.
    /// </summary>
    private static readonly (string Name, WandEffect Effect)[] Wands =
    [
        ("combat.equipwands.clumsy", WandEffect.Clumsiness),
        ("combat.equipwands.identification", WandEffect.Identification),
        ("combat.equipwands.heal", WandEffect.Healing),
        ("combat.equipwands.feeblemind", WandEffect.Feeblemindedness),
        ("combat.equipwands.weakness", WandEffect.Weakness),
        ("combat.equipwands.magicarrow", WandEffect.MagicArrow),
        ("combat.equipwands.harm", WandEffect.Harming),
        ("combat.equipwands.fireball", WandEffect.Fireball),
        ("combat.equipwands.greaterheal", WandEffect.GreaterHealing),
        ("combat.equipwands.lightning", WandEffect.Lightning),
        ("combat.equipwands.manadrain", WandEffect.ManaDraining),
    ];

    /// <summary>Uses the first item of a graphic and hue inside a container, depth first; false when there is none.</summary>
    public static bool UseItem(VykItem? cont, ushort find, ushort hue = AnyHue) =>
        Engine.Instance.AllowBit(FeatureBit.PotionHotkeys) && cont is not null && FindFirst(cont, item => item.ItemID == find && (hue == AnyHue || item.Hue == hue), VykItem.MaxDepth) is { } found
        && Use(found);

    /// <summary>Uses an item of a graphic from the backpack, telling the player when there is none.</summary>
    public static void OnUseItem(ushort id, ushort color = AnyHue)
    {
        if (CindervaneObjects.Player is not { Backpack: { } backpack } player)
        {
            return;
        }

        // Holds back only the heal graphic, and only while the poison, the player's setting and
        // the shard's permission all hold. It comes before UseItem so that no potion is spent.
        if (id == HealPotion && player.Poisoned && CindervaneObjects.Settings.BlockInvalidHeal
            && Engine.Instance.AllowBit(FeatureBit.BlockHealPoisoned))
        {
            player.SendMessage(MsgLevel.Force, "Heal blocked (target is poisoned)!");
            return;
        }

        if (!UseItem(backpack, id, color))
        {
            player.SendMessage(MsgLevel.Info, "No item of type 0x{0:X4} found!", id);
        }
    }

    /// <summary>Uses a charged wand of the effect, from the right hand first when looking in the backpack.</summary>
    public static bool UseWand(WandEffect effect, VykItem? cont, ushort hue = AnyHue, IReadOnlyCollection<ushort>? itemids = null)
    {
        if (cont is null || !Engine.Instance.AllowBit(FeatureBit.PotionHotkeys) || CindervaneObjects.Player is not { } player)
        {
            return false;
        }

        VykItem? wand = null;
        // FindFirst sees only what lies inside the container, so a wand in hand needs its own
        // check. When it matches, the pack is not searched.
        if (cont == player.Backpack && player.GetItemOnLayer(Layer.RightHand) is { } held && IsWand(held, effect, hue, itemids))
        {
            wand = held;
        }

        wand ??= FindFirst(cont, item => IsWand(item, effect, hue, itemids), VykItem.MaxDepth);
        if (wand is null)
        {
            player.SendMessage(MsgLevel.Warning, "'{0}' wand with a minimum of 1 charges not found.", effect);
            return false;
        }

        return Use(wand);
    }

    /// <summary>Uses a bandage from the backpack, leaving the target cursor to whoever asked; false when there is none.</summary>
    public static bool Bandage()
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return false;
        }

        if (player.Backpack is { } backpack && UseItem(backpack, Bandages))
        {
            return true;
        }

        player.SendMessage(MsgLevel.Warning, player.Backpack is null ? "No backpack found" : "No bandages found");
        return false;
    }

    /// <summary>
    /// Checks the feature first, since UseItem also answers false when it is forbidden and
    /// OnUseItem would then report a missing item.
    /// </summary>
    private static void OnConsumable(ushort graphic, ushort hue)
    {
        if (Engine.Instance.AllowBit(FeatureBit.PotionHotkeys))
        {
            OnUseItem(graphic, hue);
        }
    }

    /// <summary>
    /// Without a player the container is null, and UseWand ends without a message.
    /// </summary>
    private static void UseWandInPack(WandEffect effect) => UseWand(effect, CindervaneObjects.Player?.Backpack);

    private static bool Use(VykItem item)
    {
        PlayerData.DoubleClick(item.Serial, silent: true);
        return true;
    }

    /// <summary>The first item inside that matches, depth first in item order.</summary>
    private static VykItem? FindFirst(VykItem cont, Func<VykItem, bool> matches, int depth)
    {
        foreach (VykItem item in cont.Contains)
        {
            if (matches(item))
            {
                return item;
            }

            // An item is tested before its contents, and those before its next sibling. At depth 0
            // items are still tested but not opened, which bounds the recursion.
            if (item.ItemCount > 0 && depth > 0 && FindFirst(item, matches, depth - 1) is { } inside)
            {
                return inside;
            }
        }

        return null;
    }

    private static bool IsWand(VykItem item, WandEffect effect, ushort hue, IReadOnlyCollection<ushort>? itemids)
    {
        if ((itemids is { Count: > 0 } && !itemids.Contains(item.ItemID)) || (hue != AnyHue && item.Hue != hue))
        {
            return false;
        }

        foreach (var entry in item.ObjPropList.Content)
        {
            // The charges are the line's argument: for Healing, number 1017329 with " 5 " matches,
            // while "0" or an empty text does not, and the search goes on to the next line.
            if (entry.Number == (int)effect
                && int.TryParse(entry.Args.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int charges) && charges > 0)
            {
                return true;
            }
        }

        return false;
    }
}
