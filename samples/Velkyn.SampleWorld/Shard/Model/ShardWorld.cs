using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>The mobiles and items of one session. Adding and moving send nothing; <see cref="Show"/> tells the client.</summary>
public sealed class ShardWorld(ShardSession session)
{
    public const int StartX = 128;
    public const int StartY = 128;
    public const uint PlayerSerial = 1;

    // Inside the client's 24 tiles, so that whatever the client drops is sent again when the player returns.
    private const int ViewRange = 18;
    private const uint FirstItemSerial = 0x40001000;

    private readonly SortedDictionary<uint, ShardObject> _objects = [];
    private readonly HashSet<ShardObject> _inView = [];
    private uint _nextMobileSerial = PlayerSerial;
    private uint _nextItemSerial = FirstItemSerial;

    public bool HasPlayer => _objects.ContainsKey(PlayerSerial);

    /// <summary>The first mobile added.</summary>
    public ShardMobile Player =>
        Find<ShardMobile>(PlayerSerial) ?? throw new InvalidOperationException("The player has not entered the world yet.");

    public IEnumerable<ShardMobile> Mobiles => _objects.Values.OfType<ShardMobile>();

    public IEnumerable<ShardItem> Items => _objects.Values.OfType<ShardItem>();

    /// <summary>The parts of houses and boats on a tile, at their heights in the world.</summary>
    public IEnumerable<MultiPart> PartsAt(int x, int y) =>
        from multi in Items
        from part in multi.Parts
        where (multi.X + part.X, multi.Y + part.Y) == (x, y)
        select part with { Z = multi.Z + part.Z };

    public ShardObject? Find(uint serial) => _objects.GetValueOrDefault(serial);

    public T? Find<T>(uint serial)
        where T : ShardObject => Find(serial) as T;

    /// <summary>Serials depend on which features there are, so tests and other features look objects up by name.</summary>
    public ShardObject Named(string name) =>
        _objects.Values.FirstOrDefault(found => found.Name == name)
        ?? throw new InvalidOperationException($"The world holds no '{name}'.");

    /// <summary>Whether the client has been shown an object on the ground and is still near it.</summary>
    public bool IsInView(ShardObject placed) => _inView.Contains(placed);

    public ShardMobile Add(ShardMobile mobile)
    {
        mobile.Serial = _nextMobileSerial++;
        _objects.Add(mobile.Serial, mobile);
        return mobile;
    }

    /// <summary>Adds an item to a container or wearer, or without one to the ground.</summary>
    public ShardItem Add(ShardItem item, ShardObject? parent = null)
    {
        item.Serial = _nextItemSerial++;
        _objects.Add(item.Serial, item);
        Move(item, parent);
        return item;
    }

    /// <summary>Hands an item to another container or wearer, or with null to the ground.</summary>
    public void Move(ShardItem item, ShardObject? parent)
    {
        item.Parent?.Children.Remove(item);
        item.Parent = parent;
        parent?.Children.Add(item);
        _inView.Remove(item);
    }

    /// <summary>Deletes an object with all that it holds, and tells the client.</summary>
    public void Remove(ShardObject removed)
    {
        if (removed is ShardItem item)
        {
            Move(item, null);
        }

        Forget(removed);
        session.Send(ObjectPackets.Removal(removed));
    }

    /// <summary>Sends an object as it is now, in the packet that fits its place.</summary>
    public void Show(ShardObject shown)
    {
        if (shown is not ShardItem { Parent: not null })
        {
            _inView.Add(shown);
        }

        session.Send(shown switch
        {
            ShardItem { Parent: ShardMobile wearer } item => ObjectPackets.Worn(item, wearer),
            ShardItem { Parent: not null } item => ObjectPackets.InContainer(item, session.Version),
            ShardItem item => ObjectPackets.OnGround(item, session.Version),
            _ => ObjectPackets.Mobile((ShardMobile)shown, session.Version),
        });

        // A stack that grew or shrank has new properties, which the client fetches when it learns so.
        if (shown is ShardItem)
        {
            session.Send(new ShardPacket(0xDC).U32(shown.Serial).U32(shown.PropertyRevision));
        }

        shown.Shown?.Invoke();
    }

    /// <summary>Sends a mobile's step or changed looks without its clothes.</summary>
    public void ShowMove(ShardMobile mobile) => session.Send(ObjectPackets.MobileUpdate(mobile));

    public void ShowContents(ShardObject container) => session.Send(ObjectPackets.Contents(container, session.Version));

    public void ShowVitals(ShardMobile mobile) => session.Send(StatusPackets.Vitals(mobile));

    public void ShowStatus(ShardMobile mobile) =>
        session.Send(mobile == Player ? StatusPackets.Full(mobile, session.Version) : StatusPackets.Brief(mobile));

    /// <summary>Opens a container's window and fills it.</summary>
    public void Open(ShardItem container)
    {
        session.Send(new ShardPacket(0x24).U32(container.Serial).U16(container.ContainerGump));
        ShowContents(container);
    }

    public void Teleport(int x, int y, int z)
    {
        (Player.X, Player.Y, Player.Z) = (x, y, z);
        session.Send(ObjectPackets.PlayerPosition(Player));
        RefreshView();
    }

    /// <summary>Shows what has come into range; done after entering the world and after each of the player's steps.</summary>
    public void RefreshView()
    {
        foreach (ShardObject placed in _objects.Values.Where(found => found is not ShardItem { Parent: not null }))
        {
            if (placed.DistanceTo(Player) > ViewRange)
            {
                _inView.Remove(placed);
            }
            else if (!_inView.Contains(placed))
            {
                Show(placed);
            }
        }
    }

    private void Forget(ShardObject removed)
    {
        _objects.Remove(removed.Serial);
        _inView.Remove(removed);
        removed.Children.ForEach(Forget);
    }
}
