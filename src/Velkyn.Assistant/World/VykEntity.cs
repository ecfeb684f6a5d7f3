using Velkyn.Assistant.Core.Geometry;

namespace Velkyn.Assistant.WorldModel;

/// <summary>Base of every object in the assistant's world model: a serial, a place, a hue and its property list.</summary>
public abstract class VykEntity
{
    private Point3D _position;

    // Made when first asked for: most objects a crowd brings, its worn items above all, never get either.
    private ContextMenuList? _contextMenu;
    private ObjectPropertyList? _propertyList;

    // The shard's property hash while no list is kept: one that has given up its lines and holds none of the assistant's
    // own is let go, as each of a crowd's thousands would otherwise keep one for the hash alone.
    private uint _propertyHash;

    protected VykEntity(uint serial) => Serial = serial;

    public uint Serial { get; }

    public bool Deleted { get; protected set; }

    /// <summary>The entries of the last context menu the shard sent for this object.</summary>
    public ContextMenuList ContextMenu => _contextMenu ??= [];

    public ObjectPropertyList ObjPropList => _propertyList ??= new ObjectPropertyList(this, _propertyHash);

    /// <summary>Where the shard last put it; for an item inside a container, its spot in the container's window.</summary>
    public virtual Point3D Position
    {
        get => _position;
        set
        {
            if (value == _position)
            {
                return;
            }

            Point3D old = _position;
            _position = value;
            OnPositionChanging(old);
        }
    }

    /// <summary>Stores a position without the change hook, for a record made from what is already known.</summary>
    protected void SetPositionQuietly(Point3D position) => _position = position;

    /// <summary>Where the object is in the world: for an item, the place of its outermost holder.</summary>
    public virtual Point3D WorldPosition => Position;

    public virtual ushort Hue { get; set; }

    public virtual ushort Graphic => 0;

    public uint OPLHash => _propertyList?.Hash ?? _propertyHash;

    public bool ModifiedOPL => _propertyList?.Customized ?? false;

    public virtual string? GetName() => null;

    public virtual void Remove() => Deleted = true;

    /// <summary>Stops counting the property list among those kept; the object has left the model.</summary>
    internal void LetGoOfPropertyList() => _propertyList?.Release();

    /// <summary>Lets go of a property list that keeps nothing but the shard's hash; the hash stays.</summary>
    internal void LetGoOfEmptyPropertyList(ObjectPropertyList list, uint hash)
    {
        if (ReferenceEquals(_propertyList, list))
        {
            (_propertyList, _propertyHash) = (null, hash);
        }
    }

    /// <summary>Counts the property list's lines among those kept again, as the newest; the object is back in the model.</summary>
    internal void KeepPropertyListAgain() => _propertyList?.KeepAgain();

    /// <summary>Called after a new position is stored, with the one it replaced.</summary>
    protected virtual void OnPositionChanging(Point3D oldPosition)
    {
    }

    /// <summary>The straight-line distance between the two world positions, Z left out.</summary>
    public double GetDistanceToSqrt(VykEntity other)
    {
        Point3D from = WorldPosition;
        Point3D to = other.WorldPosition;
        int dx = from.X - to.X;
        int dy = from.Y - to.Y;
        return Math.Sqrt(unchecked((dx * dx) + (dy * dy)));
    }

    public void ReadPropertyList(Velkyn.Network.Packet packet, out string? name) => ObjPropList.Read(packet, out name);

    /// <summary>Reads the shard's property lines without localizing the first into a name.</summary>
    public void ReadPropertyList(Velkyn.Network.Packet packet) => ObjPropList.Read(packet);

    /// <summary>Tells the client that the property list's hash changed, so that it asks for the list again.</summary>
    public void OPLChanged() => Engine.Instance.SendToClient(new ObjectPropertyList.OPLInfo(Serial, OPLHash));

    public sealed override int GetHashCode() => unchecked((int)Serial);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);
}
