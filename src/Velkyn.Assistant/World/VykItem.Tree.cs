using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets.Handlers;

namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    // None, a boxed serial while the holder is unknown, or the holding item or mobile.
    private object? _parent;

    /// <summary>The holder: an item, a mobile, a serial not yet resolved, or none when the item lies on the ground.</summary>
    public object? Container
    {
        get
        {
            if (_parent is uint && UpdateContainer())
            {
                LeavePending();
            }

            return _parent;
        }
        set
        {
            if (IsSameHolder(value))
            {
                return;
            }

            DetachFromHolder();
            if (value is null)
            {
                _parent = null;
                FollowLooseness();
                LeavePending();
                return;
            }

            uint serial = value switch
            {
                uint given => given,
                VykEntity entity => entity.Serial,
                _ => throw new ArgumentException("A holder is an item, a mobile, a serial or none.", nameof(value)),
            };
            _parent = null;
            LeaveLoose();

            // A holder given as a record is taken from the model by its serial all the same, so that one the model has
            // replaced is never held; the serial is kept only while no holder answers to it.
            if (!Deleted && TryHold(serial))
            {
                LeavePending();
                return;
            }

            _parent = value is uint ? value : serial;
            if (Deleted)
            {
                LeavePending();
            }
            else
            {
                EnterPending(serial);
            }
        }
    }

    public bool OnGround => Container is null;

    /// <summary>The outermost holder that is not an item: a mobile or an unresolved serial; none for a tree on the ground.</summary>
    public object? RootContainer
    {
        get
        {
            object? holder = Container;
            for (int climbs = 0; climbs < MaxDepth && holder is VykItem item; climbs++)
            {
                holder = item.Container;
            }

            return holder;
        }
    }

    public uint GetContainerSerial() => SerialOf(Container);

    public uint GetRootContainerSerial() => SerialOf(RootContainer);

    /// <summary>Whether the parent is this item's wearer, or this item or one of the items above it.</summary>
    public bool IsChildOf(object? parent)
    {
        switch (parent)
        {
            case VykMobile mobile:
                return ReferenceEquals(RootContainer, mobile);
            case VykItem container:
                object? step = this;
                for (int checks = 0; checks < MaxDepth && step is VykItem item; checks++)
                {
                    if (item.Serial == container.Serial)
                    {
                        return true;
                    }

                    step = item.Container;
                }

                return false;
            default:
                return false;
        }
    }

    /// <summary>The place of the outermost holder, or the item's own place when it lies loose or its holder is unknown.</summary>
    public Point3D GetWorldPosition()
    {
        object? holder = Container;
        if (holder is null)
        {
            return Position;
        }

        for (int climbs = 0; climbs < MaxDepth && holder is VykItem { Container: { } above }; climbs++)
        {
            holder = above;
        }

        return holder is VykEntity entity ? entity.Position : Position;
    }

    public override Point3D WorldPosition => GetWorldPosition();

    /// <summary>Whether the item lies in the bank box a mobile wears; serials are not resolved on the way.</summary>
    public bool IsInBank
    {
        get
        {
            VykItem last = this;
            object? holder = _parent;
            for (int climbs = 0; climbs < MaxDepth && holder is VykItem item; climbs++)
            {
                last = item;
                holder = item._parent;
            }

            return holder is VykMobile && last.Layer == Layer.Bank;
        }
    }

    /// <summary>Resolves a holder known only by serial; false while it cannot be found, or when it would close a loop.</summary>
    public bool UpdateContainer() => _parent is not uint serial || Deleted || TryHold(serial);

    /// <summary>Holds on to the model's item or mobile of that serial; false while there is none, or when it would close a loop.</summary>
    private bool TryHold(uint serial)
    {
        VykEntity? holder = serial switch
        {
            >= 0x40000000 and <= 0x7FFFFFFF => CindervaneObjects.FindItem(serial),
            >= 1 and <= 0x3FFFFFFF => CindervaneObjects.FindMobile(serial),
            _ => null,
        };

        switch (holder)
        {
            case VykItem item when !item.WouldCloseLoop(this):
                _parent = item;
                item.AddItem(this);
                break;
            case VykMobile mobile:
                _parent = mobile;
                mobile.AddItem(this);
                break;
            default:
                return false;
        }

        if (IsNew)
        {
            OpenIfNewInPack();
        }

        IsNew = false;
        AutoStack = false;
        return true;
    }

    private static uint SerialOf(object? holder) => holder switch
    {
        uint serial => serial,
        VykEntity entity => entity.Serial,
        _ => 0,
    };

    private bool IsSameHolder(object? value) => (_parent, value) switch
    {
        (null, null) => true,
        (uint held, uint given) => held == given,
        (uint held, VykEntity given) => held == given.Serial,
        (VykEntity held, uint given) => held.Serial == given,
        _ => ReferenceEquals(_parent, value),
    };

    /// <summary>True when the item is this one or lies below it, so that holding it would make a ring.</summary>
    private bool WouldCloseLoop(VykItem child)
    {
        object? step = this;
        for (int climbs = 0; climbs < MaxDepth && step is VykItem item; climbs++)
        {
            if (ReferenceEquals(item, child))
            {
                return true;
            }

            step = item._parent;
        }

        // A ring longer than this would go unseen, but every walk of the tree is bounded as well.
        return false;
    }

    private void DetachFromHolder()
    {
        switch (_parent)
        {
            case VykItem item:
                item.RemoveItem(this);
                break;
            case VykMobile mobile:
                mobile.RemoveItem(this);
                break;
        }
    }

    /// <summary>A new container that arrives in the player's pack is opened unseen, so that its contents become known.</summary>
    private void OpenIfNewInPack()
    {
        if (Velkyn.Game.World.Player is null || CindervaneObjects.Player is not { } player || !IsInPackOf(player))
        {
            return;
        }

        // Resources are never stacked from here: the assistant moves nothing the player did not ask it to.
        if (!CindervaneObjects.Settings.AutoSearchContainers)
        {
            return;
        }

        if (IsContainer)
        {
            OpenSilently(this);
        }

        foreach (VykItem child in Held)
        {
            if (child.IsContainer)
            {
                OpenSilently(child);
            }
        }
    }

    private bool IsInPackOf(VykMobile player) =>
        (player.Backpack is { } pack && IsChildOf(pack)) || (player.Quiver is { } quiver && IsChildOf(quiver));

    private static void OpenSilently(VykItem container) => PacketHandlers.IgnoreGumps.Search(container.Serial);
}
