/*
 * Holds the state of the running game and moves it on by one frame at a time. Update first shrinks
 * the entity tables, then updates mobiles, items, effects and texts, and last recycles the entries
 * of entities destroyed on the way. On some frames it also sweeps out what lies beyond the view
 * range, measured from RangeSize. Clear takes the whole world down between sessions, entities
 * before the map. Without a player, Update does nothing.
 */
using System.Diagnostics.CodeAnalysis;
using Velkyn.Game.Maps;
using Velkyn.Game.Objects.Effects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Walking;

namespace Velkyn.Game;

/// <summary>Everything the client knows of the game world, and the managers that live as long as it does.</summary>
public static partial class World
{
    public const byte DefaultViewRange = 24;

    private const uint SweepInterval = 50;

    /// <summary>The tile that the shard last confirmed for the player; every distance is measured from it.</summary>
    public static Point RangeSize;

    private static readonly EffectManager Effects = new();
    private static uint _nextSweepTime;

    /// <summary>
    /// Destroyed items can linger here until the end of an update, so whoever reads the table
    /// directly has to check IsDestroyed, as Get does.
    /// </summary>
    public static EntityCollection<Item> Items { get; } = new();

    public static EntityCollection<Mobile> Mobiles { get; } = new();

    public static PlayerMobile? Player { get; set; }

    public static Map? Map { get; private set; }

    [MemberNotNullWhen(true, nameof(Player), nameof(Map))]
    public static bool InGame => Player is not null && Map is not null;

    public static ObjectPropertiesListManager OPL { get; } = new();

    public static CorpseManager CorpseManager { get; } = new();

    public static HouseManager HouseManager { get; } = new();

    public static WorldTextManager WorldTextManager { get; } = new();

    public static ActiveSpellIconsManager ActiveSpellIcons { get; } = new();

    public static JournalManager Journal { get; } = new();

    public static PartyManager Party { get; } = new();

    public static WorldMapEntityManager WMapManager { get; } = new();

    /// <summary>Null unless the house designer is open.</summary>
    public static HouseCustomizationManager? CustomHouseManager { get; set; }

    public static IsometricLight Light { get; } = new();

    public static LockedFeatures ClientLockedFeatures { get; } = new();

    public static ClientFeatures ClientFeatures { get; } = new();

    public static string ServerName { get; set; } = "";

    /// <summary>
    /// In tiles. The sweeps remove what is farther than this: at 24, an entity 24 tiles away stays
    /// and one 25 away goes. Clear leaves the value as it is.
    /// </summary>
    public static byte ClientViewRange { get; set; } = DefaultViewRange;

    public static bool SkillsRequested { get; set; }

    /// <summary>The serial of the object last double-clicked.</summary>
    public static uint LastObject { get; set; }

    /// <summary>The serial of the item just picked up; the next update removes it.</summary>
    public static uint ObjectToRemove { get; set; }

    public static void AddEffect(GameEffect? effect) => Effects.Add(effect);

    public static void AddEffect(in EffectRequest request) => Effects.Add(request);

    public static void RemoveEffect(GameEffect? effect) => Effects.RemoveEffect(effect);

    public static void Update(double totalMS, double frameMS)
    {
        if (Player is null)
        {
            return;
        }

        // This comes before the bounds are checked, because a forced removal frees the table entry
        // at once and may spare another item from being let go.
        RemovePickedUpItem(Player);
        KeepWithinBounds(Player);
        Player.OpenCorpsesIfAsked();
        // The comparison is strict: a sweep at tick 1000 sets 1050, so the next one comes at tick
        // 1051 or later.
        bool isSweepDue = _nextSweepTime < Time.Ticks;
        if (isSweepDue)
        {
            _nextSweepTime = Time.Ticks + SweepInterval;
        }

        UpdateMobiles(totalMS, frameMS, isSweepDue);
        UpdateItems(totalMS, frameMS, isSweepDue);
        Effects.Update(totalMS, frameMS);
        WorldTextManager.Update(totalMS, frameMS);
        WMapManager.RemoveUnupdatedWEntity();
        // The sweeps above remove without force, which destroys an entity but keeps its entry. The
        // entries are given up only here, when both loops are over.
        Mobiles.RecycleRetired();
        Items.RecycleRetired();
    }

    public static void Clear()
    {
        Effects.Clear();
        // Removal also takes items off their tiles, so it runs while the map is still loaded.
        RemoveEntities(keepPlayer: false);
        Player?.Destroy();
        Player = null;
        UnloadMap();
        Items.Clear();
        Mobiles.Clear();
        // The queue holds references to items of the table just emptied and would otherwise keep
        // them alive into the next world.
        Spared.Clear();

        // A leftover ObjectToRemove would delete an item of the next world that happens to have
        // the same serial. With the sweep time at 0, the next update sweeps at once.
        LastObject = ObjectToRemove = _nextSweepTime = 0;
        SkillsRequested = false;
        Season = OldSeason = Seasons.Summer;
        Light.RealOverall = Light.Overall = Light.RealPersonal = Light.Personal = 0;
        ClientFeatures.SetFlags(0);
        ClientLockedFeatures.SetFlags(0);
        TargetManager.LastAttack = 0;
        MessageManager.PromptData = default;
        Party.Clear();
        Party.CancelHeal();
        WMapManager.Clear();
        Journal.Clear();
        CorpseManager.Clear();
        OPL.Clear();
        WorldTextManager.Clear();
        ActiveSpellIcons.Clear();
        SelectedObject.Clear();
        Pathfinder.StopAutoWalk();
    }

    private static void RemovePickedUpItem(PlayerMobile player)
    {
        Item? item = Items.Get(ObjectToRemove);
        // Reset even when no such item is known, so that one arriving later under this serial is
        // not removed.
        ObjectToRemove = 0;
        if (item is null)
        {
            return;
        }

        RemoveItem(item.Serial, true);
        if (item.Layer is Layer.OneHanded or Layer.TwoHanded)
        {
            player.UpdateAbilities();
        }
    }

    private static void UpdateMobiles(double totalMS, double frameMS, bool isSweepDue)
    {
        foreach (Mobile mobile in Mobiles)
        {
            mobile.Update(totalMS, frameMS);
            if (isSweepDue && mobile.Distance > ClientViewRange)
            {
                RemoveMobile(mobile.Serial);
            }

            // Runs every frame, not only on sweeps, and also for a mobile that was removed just
            // above.
            WMapManager.ReportSighting(mobile);
        }
    }

    private static void UpdateItems(double totalMS, double frameMS, bool isSweepDue)
    {
        foreach (Item item in Items)
        {
            item.Update(totalMS, frameMS);
            // Items inside a holder are not measured themselves; they go when their holder is
            // removed.
            if (!isSweepDue || !item.OnGround)
            {
                continue;
            }

            if (item.Distance > ClientViewRange)
            {
                // A multi goes only if the house manager agrees to let it go at this range;
                // otherwise it stays, and the next sweep asks again.
                if (!item.IsMulti || HouseManager.TryToRemove(item.Serial, ClientViewRange))
                {
                    RemoveItem(item.Serial);
                }
            }
            else if (item.TileChunk is null && !item.IsMulti)
            {
                // It came beyond the view, and the player has come near it since.
                item.AddToTile();
            }
        }
    }
}
