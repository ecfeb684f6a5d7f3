using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Queues;
using Velkyn.Game.Objects;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.WorldModel;

public static partial class CindervaneObjects
{
    // The graphic bit by which the model tells a house or boat from an item.
    private const ushort MultiGraphicBit = 0x4000;

    /// <summary>How many mobiles or items beyond those the model may hold after the last time before it forgets what the client forgot.</summary>
    private const int ForgetSlack = 64;

    private static readonly List<VykMobile> Forgotten = [];

    private static readonly List<VykItem> ForgottenItems = [];

    private static int _forgetAt = ForgetSlack;
    private static int _forgetItemsAt = ForgetSlack;
    private static int _clientLetGo;

    /// <summary>The client's live mobile of a serial; none when the client's world keeps none.</summary>
    public static Mobile? ClientMobile(uint serial) => ClientWorld.Mobiles.Get(serial) is { IsDestroyed: false } mobile ? mobile : null;

    /// <summary>Whether the client's world keeps a live item of that serial.</summary>
    public static bool ClientHasItem(uint serial) => ClientWorld.Items.Get(serial) is { IsDestroyed: false };

    /// <summary>Whether a mobile or container filled past its bound waits to be trimmed; else the trim costs this one check.</summary>
    internal static bool HoldersWaitToTrim { get; set; }

    /// <summary>Whether the client shows a window of the item, which the player has open.</summary>
    public static bool ClientShowsOpen(uint serial) => ClientWorld.Items.Get(serial) is { IsDestroyed: false, Opened: true };

    /// <summary>
    /// Called before each packet from the shard is handled: each mobile or container that the packets before filled past
    /// its bound lets the newest of what it holds go, but never what a mobile wears nor what the player opened or holds.
    /// </summary>
    public static void TrimOverfullHolders()
    {
        if (!HoldersWaitToTrim)
        {
            return;
        }

        HoldersWaitToTrim = false;
        VykMobile.TrimOverfull();
        VykItem.TrimOverfull();
    }

    /// <summary>
    /// Learns what the client's world already holds, as if it had just arrived: the player, every mobile and every item,
    /// each inside its holder, open containers with what they hold. What the model knows already stays as it is, and
    /// nothing is asked of the shard. Nothing is learnt while the client has no player.
    /// </summary>
    public static void SeedFromClient()
    {
        if (SeedPlayerFromClient() is null)
        {
            return;
        }

        foreach (Mobile client in ClientWorld.Mobiles)
        {
            if (!client.IsDestroyed && FindMobile(client.Serial) is null)
            {
                AddMobile(VykMobile.FromClient(client));
            }
        }

        SeedItems();
    }

    /// <summary>
    /// Makes the items first and puts them in their holders after, so that the order of the client's table does not
    /// matter: each holder takes its contents in the order the client keeps them, which is the order they came in.
    /// </summary>
    private static void SeedItems()
    {
        Dictionary<uint, (VykItem Item, uint Holder)> held = [];
        foreach (Item client in ClientWorld.Items)
        {
            if (client.IsDestroyed || FindItem(client.Serial) is not null)
            {
                continue;
            }

            VykItem item = ItemFromClient(client);
            AddItem(item);
            if (!client.OnGround)
            {
                held[client.Serial] = (item, client.Container);
            }
        }

        foreach (Mobile holder in ClientWorld.Mobiles)
        {
            HoldContents(holder, held);
        }

        foreach (Item holder in ClientWorld.Items)
        {
            HoldContents(holder, held);
        }

        // One filed under a holder that the client does not have waits for it, as after its own packet.
        foreach ((VykItem item, uint holder) in held.Values)
        {
            item.Container = holder;
        }
    }

    private static void HoldContents(Entity holder, Dictionary<uint, (VykItem Item, uint Holder)> held)
    {
        if (holder.IsDestroyed)
        {
            return;
        }

        foreach (Item child in holder.Contents)
        {
            if (held.Remove(child.Serial, out (VykItem Item, uint Holder) entry))
            {
                entry.Item.Container = holder.Serial;
            }
        }
    }

    private static VykItem ItemFromClient(Item client)
    {
        var item = new VykItem(client.Serial)
        {
            ItemID = client.IsMulti ? (ushort)(client.Graphic | MultiGraphicBit) : client.Graphic,
            Amount = client.Amount,
            Hue = client.Hue,
            Position = new Point3D(client.X, client.Y, client.Z),
        };
        if (client.Layer != 0)
        {
            item.Layer = (Layer)(byte)client.Layer;
        }

        // Only a packet of an item on the ground carries its flags and its facing; one held or worn arrives without them,
        // movable and shown, whatever the client's flags of it say.
        if (client.OnGround)
        {
            item.ProcessPacketFlags((byte)client.Flags);
            item.Direction = (byte)client.Direction;
        }

        if (client.Name is { Length: > 0 } name)
        {
            item.Name = name;
        }

        return item;
    }

    /// <summary>
    /// Called before a mobile joins the model. The client forgets mobiles of its own accord, by its view range and its
    /// sweeps, and says nothing; so once the model holds twice what it kept after the last time, and some, it forgets
    /// every mobile that the client's world no longer has and that neither the party nor the faction lists. Each time
    /// costs as many steps as mobiles joined since, so no packet pays for a walk of its own.
    /// </summary>
    public static void ForgetWhatTheClientForgot()
    {
        if (Mobiles.Count >= _forgetAt)
        {
            ForgetMobilesTheClientForgot();
        }
    }

    /// <summary>
    /// Called each frame and before each packet from the shard is handled. The client lets mobiles go when it holds more
    /// than its bound, at most once a frame, and says nothing; the model forgets them before the next packet or frame, so
    /// that it finds no mobile the client no longer shows. Nothing when the client let none go since the last time.
    /// </summary>
    public static void ForgetMobilesTheClientLetGoForRoom()
    {
        if (ClientWorld.MobilesLetGoForRoom != _clientLetGo)
        {
            _clientLetGo = ClientWorld.MobilesLetGoForRoom;
            ForgetMobilesTheClientForgot();
        }
    }

    private static void ForgetMobilesTheClientForgot()
    {
        foreach (VykMobile mobile in Mobiles.Values)
        {
            uint serial = mobile.Serial;
            if (mobile != Player && ClientMobile(serial) is null && !PacketHandlers.Party.Contains(serial)
                && !PacketHandlers.Faction.Contains(serial))
            {
                Forgotten.Add(mobile);
            }
        }

        foreach (VykMobile mobile in Forgotten)
        {
            mobile.Remove();
        }

        Forgotten.Clear();
        _forgetAt = (2 * Mobiles.Count) + ForgetSlack;
    }

    /// <summary>
    /// Called before each packet from the shard is handled, when the client has handled every one before it. The client
    /// forgets ground items beyond its view by itself and says nothing; so once the model holds a quarter more items
    /// than it kept after the last time, and some, it forgets every item that the client's world no longer has: a
    /// flood of items the client lets go costs the model no more than a quarter of what the client keeps. An item
    /// waiting for its holder, which the client never has, waits out its own bound, and the item in hand is kept for its
    /// drop. Each time costs five steps for each item joined since.
    /// </summary>
    public static void ForgetItemsTheClientForgot()
    {
        if (Items.Count < _forgetItemsAt)
        {
            return;
        }

        foreach (VykItem item in Items.Values)
        {
            if (!item.WaitsForHolder && !ClientHasItem(item.Serial) && !ReferenceEquals(item, DragDropManager.Holding))
            {
                ForgottenItems.Add(item);
            }
        }

        // A container takes what it holds along, so some on the list are gone before their turn.
        foreach (VykItem item in ForgottenItems)
        {
            if (!item.Deleted)
            {
                item.Remove();
            }
        }

        ForgottenItems.Clear();
        _forgetItemsAt = Items.Count + (Items.Count / 4) + ForgetSlack;
    }
}
