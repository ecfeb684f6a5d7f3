namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>What the shard knows of a mobile or an item. The client learns of a change when the object is shown again.</summary>
public abstract class ShardObject(ushort graphic, string name)
{
    /// <summary>Given when the object is added to the world.</summary>
    public uint Serial { get; internal set; }

    public ushort Graphic { get; set; } = graphic;

    public string Name { get; set; } = name;

    public ushort Hue { get; set; }

    /// <summary>The tile, or inside a container the pixel.</summary>
    public int X { get; set; }

    public int Y { get; set; }

    public int Z { get; set; }

    /// <summary>0 north to 7, clockwise, with 0x80 for running; an item's light shape.</summary>
    public byte Direction { get; set; }

    public byte Flags { get; set; }

    /// <summary>What a double click does, in the place of the session's general answer.</summary>
    public Action? Use { get; set; }

    /// <summary>Sends what must follow each time the client is shown the object.</summary>
    public Action? Shown { get; set; }

    /// <summary>What it wears or holds.</summary>
    public IReadOnlyList<ShardItem> Items => Children;

    internal List<ShardItem> Children { get; } = [];

    /// <summary>What a click on it shows, and the first line of its properties.</summary>
    public virtual string Label => Name;

    /// <summary>Changes whenever its properties do, so that the client asks for them again.</summary>
    public virtual uint PropertyRevision => 1;

    public int DistanceTo(ShardObject other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));
}
