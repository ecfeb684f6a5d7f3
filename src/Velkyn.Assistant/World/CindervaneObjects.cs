using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Window;
using Velkyn.IO.Resources.Tiles;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.WorldModel;

/// <summary>The registry of the assistant's world model: every item and mobile it has heard of, and the player.</summary>
public static partial class CindervaneObjects
{
    public const byte DefaultViewRange = 18;

    /// <summary>Every known item, worn, carried, in containers or on the ground.</summary>
    public static Dictionary<uint, VykItem> Items { get; } = [];

    /// <summary>Every known mobile, the player included.</summary>
    public static Dictionary<uint, VykMobile> Mobiles { get; } = [];

    public static PlayerData? Player { get; set; }

    /// <summary>The options the world model reads; each install of the assistant puts in its own.</summary>
    public static AssistantSettings Settings { get; set; } = new();

    /// <summary>The name the client sent when it chose or created the character; the new player record takes it.</summary>
    public static string? OrigPlayerName { get; set; }

    /// <summary>The view range the shard last announced; the range searches do not read it.</summary>
    public static byte ClientViewRange { get; set; } = DefaultViewRange;

    private static AssistantGump? _gump;

    /// <summary>
    /// The assistant's window. Reading it makes one when there is none or the last was closed; a new window, read or set,
    /// then reads the configuration and the selected profile. Setting another closes the one before.
    /// </summary>
    public static AssistantGump Gump
    {
        get
        {
            if (_gump is not { IsDisposed: false })
            {
                Gump = new AssistantGump();
            }

            return _gump!;
        }
        set
        {
            if (value == _gump)
            {
                return;
            }

            AssistantGump? previous = _gump;
            _gump = value;
            previous?.Dispose();
            if (!value.IsDisposed)
            {
                value.LoadConfigAndProfile();
            }
        }
    }

    /// <summary>The assistant's window while one is open; none otherwise, and reading this makes none.</summary>
    public static AssistantGump? OpenGump => _gump is { IsDisposed: false } gump ? gump : null;

    public static VykItem? FindItem(uint serial) => Items.GetValueOrDefault(serial);

    /// <summary>
    /// Whether the first item comes before the second in the order the map walks its items, without a walk: the map
    /// keeps its entries in one array in that order, so the places of the two entries tell. Both must be in the map.
    /// </summary>
    internal static bool ComesBefore(VykItem first, VykItem second)
    {
        ref VykItem a = ref CollectionsMarshal.GetValueRefOrNullRef(Items, first.Serial);
        ref VykItem b = ref CollectionsMarshal.GetValueRefOrNullRef(Items, second.Serial);
        return Unsafe.ByteOffset(ref a, ref b) > 0;
    }

    public static VykMobile? FindMobile(uint serial) => Mobiles.GetValueOrDefault(serial);

    public static VykEntity? FindEntity(uint serial) => FindMobile(serial) ?? (VykEntity?)FindItem(serial);

    public static void AddItem(VykItem item)
    {
        Items.TryGetValue(item.Serial, out VykItem? replaced);
        Items[item.Serial] = item;
        if (replaced is not null && !ReferenceEquals(replaced, item))
        {
            replaced.FollowLooseness();
        }

        item.FollowLooseness();
        VykItem.HolderArrived(item.Serial);
    }

    public static void AddMobile(VykMobile mobile)
    {
        Mobiles.TryGetValue(mobile.Serial, out VykMobile? replaced);
        Mobiles[mobile.Serial] = mobile;
        if (replaced is not null && !ReferenceEquals(replaced, mobile))
        {
            replaced.FollowFiling();
        }

        mobile.FollowFiling();
        VykItem.HolderArrived(mobile.Serial);
    }

    public static void RemoveItem(VykItem item)
    {
        if (Items.Remove(item.Serial, out VykItem? removed))
        {
            removed.FollowLooseness();
        }
    }

    public static void RemoveMobile(VykMobile mobile)
    {
        if (Mobiles.Remove(mobile.Serial, out VykMobile? removed))
        {
            removed.FollowFiling();
        }
    }

    /// <summary>Empties the model, items waiting for their holder included; the player record and its name stay.</summary>
    public static void ClearAll()
    {
        Items.Clear();
        Mobiles.Clear();
        VykMobile.ForgetFiled();
        VykMobile.ForgetOverfull();
        VykItem.ForgetOverfull();
        HoldersWaitToTrim = false;
        _forgetAt = ForgetSlack;
        _forgetItemsAt = ForgetSlack;
        VykItem.ClearPending();
        VykItem.ForgetLoose();
        ObjectPropertyList.ReleaseAll();
    }

    /// <summary>Forgets everything, the player too; a new install starts from nothing.</summary>
    public static void Reset()
    {
        ClearAll();
        _gump?.Dispose();
        _gump = null;
        AssistantGump.ResetLayout();
        Player = null;
        VykItem.ForgetAutoStacked();
        VykItem.ForgetNames();
        PlayerData.StopSeasonPush();
        Settings = new AssistantSettings();
        OrigPlayerName = null;
        ClientViewRange = DefaultViewRange;
    }

    /// <summary>
    /// The player record, made from the client's own player when there is none for it, so that an assistant switched on
    /// during a game has one at once; none while the client has no player either.
    /// </summary>
    public static PlayerData? SeedPlayerFromClient()
    {
        if (ClientWorld.Player is not { } client)
        {
            return Player;
        }

        if (Player?.Serial != client.Serial)
        {
            PlayerData player = PlayerData.FromClient(client);
            Player = player;
            AddMobile(player);
            SeedWornItems(client, player);
        }

        return Player;
    }

    /// <summary>Asks the shard for the mobile's status.</summary>
    public static void RequestMobileStatus(VykMobile mobile) => Engine.Instance.SendToServer(new StatusQuery(mobile.Serial));

    /// <summary>The tile-data name of a graphic, without its plural marks; record 0 for a graphic beyond the table.</summary>
    public static string GetDefaultItemName(ushort graphic)
    {
        StaticTiles[] data = TileDataLoader.Instance.StaticData;
        return StripPluralMarks(graphic < data.Length ? data[graphic].Name : data.Length > 0 ? data[0].Name : "");
    }

    /// <summary>No screenshot facility exists; the hotkey, the death handler and the script command find nothing to do.</summary>
    public static void SnapShot(bool quiet = true)
    {
    }

    private static void SeedWornItems(Velkyn.Game.Objects.Mobile client, PlayerData player)
    {
        for (var worn = client.Items as Velkyn.Game.Objects.Item; worn is not null; worn = worn.Next as Velkyn.Game.Objects.Item)
        {
            var item = new VykItem(worn.Serial) { ItemID = worn.Graphic, Hue = worn.Hue, Amount = worn.Amount, Layer = (Layer)(byte)worn.Layer };
            AddItem(item);
            item.Container = player;
        }
    }

    internal static string StripPluralMarks(string name) => name.Contains('%') ? name.Replace("%", "", StringComparison.Ordinal) : name;
}
