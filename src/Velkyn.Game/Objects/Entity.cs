namespace Velkyn.Game.Objects;

/// <summary>An object that the shard knows by a serial: an item or a mobile. Two entities with one serial are equal.</summary>
public abstract class Entity(uint serial) : GameObject, IEquatable<Entity>
{
    private const ushort AnyHue = 0xFFFF;

    // A shard can nest containers without end, even in a circle.
    private const int DeepestSearch = 64;

    private Direction _direction;

    public uint Serial { get; internal set; } = serial;

    public string? Name { get; set; }

    public Flags Flags { get; set; }

    public ushort Hits { get; set; }

    public ushort HitsMax { get; set; }

    /// <summary>The percentage that <see cref="HitsTexture"/> shows.</summary>
    public byte HitsPercentage { get; private set; }

    public RenderedText? HitsTexture { get; private set; }

    /// <summary>Whether the player has single-clicked the entity.</summary>
    public bool IsClicked { get; set; }

    public sbyte AnimIndex { get; set; }

    /// <summary>The tick after which the next animation frame is due.</summary>
    public long LastAnimationChangeTime { get; set; }

    public uint LastStepTime { get; set; }

    /// <summary>Where its table's walk holds the entity.</summary>
    internal int WalkSlot { get; set; }

    /// <summary>The number under which its table last took the entity in.</summary>
    internal int Arrival { get; set; }

    public Direction Direction
    {
        get => _direction;
        set
        {
            if (_direction != value)
            {
                _direction = value;
                OnDirectionChanged();
            }
        }
    }

    public bool IsHidden => (Flags & Flags.Hidden) != 0;

    public bool Exists => World.Contains(Serial);

    /// <summary>The items directly held or worn. The current one may be removed during the walk.</summary>
    public ItemList Contents => new(this);

    public static implicit operator uint(Entity entity) => entity.Serial;

    public static bool operator ==(Entity? left, Entity? right) => left?.Serial == right?.Serial;

    public static bool operator !=(Entity? left, Entity? right) => !(left == right);

    public bool Equals(Entity? other) => this == other;

    public override bool Equals(object? obj) => this == obj as Entity;

    public override int GetHashCode() => (int)Serial;

    public abstract void ProcessAnimation(out byte dir, bool evalutate = false);

    public abstract ushort GetGraphicForAnimation();

    /// <summary>Derives what follows from the graphic, after the shard has set it.</summary>
    public abstract void CheckGraphicChange();

    /// <summary>Takes a hue from the shard; numbers past the hue table become 1.</summary>
    public void FixHue(ushort hue)
    {
        int number = hue & 0x3FFF;
        Hue = (ushort)(number == 0 ? hue & 0x8000 : (hue & 0xC000) | (number < 3000 ? number : 1));
    }

    public void UpdateHits(byte perc)
    {
        // Only this and destroying the entity let go of the text, so it is not itself read every frame.
        if (perc == HitsPercentage && HitsTexture is not null)
        {
            return;
        }

        ushort hue = perc switch { < 30 => 33, < 50 => 48, < 80 => 88, _ => 68 };
        HitsPercentage = perc;
        HitsTexture?.Destroy();
        HitsTexture = RenderedText.Create($"[{perc}%]", hue, 3, false);
    }

    /// <summary>
    /// Searches the contents at any depth: for the last item of the given hue, or else for the one with the lowest hue.
    /// </summary>
    public Item? FindItem(ushort graphic, ushort hue = AnyHue)
    {
        Item? found = null;
        foreach (Item item in AllContents())
        {
            if (item.Graphic == graphic && (hue == AnyHue ? item.Hue < (found?.Hue ?? AnyHue) : item.Hue == hue))
            {
                found = item;
            }
        }

        return found;
    }

    /// <summary>Everything inside at any depth, each container just before what it holds.</summary>
    public IEnumerable<Item> AllContents() => AllContents(DeepestSearch);

    /// <summary>The first item held directly on a layer.</summary>
    public virtual Item? FindItemByLayer(Layer layer)
    {
        foreach (Item item in Contents)
        {
            if (item.Layer == layer && !item.IsDestroyed)
            {
                return item;
            }
        }

        return null;
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (UseObjectHandles && !ObjectHandlesOpened)
        {
            if (SerialHelper.IsMobile(Serial))
            {
                NetClient.Socket.Send(new PNameRequest(Serial));
            }

            UIManager.GetGump<NameOverheadGump>(Serial)?.Dispose();
            UIManager.Add(new NameOverheadGump(Serial));
            ObjectHandlesOpened = true;
        }

        if (HitsMax != 0)
        {
            UpdateHits((byte)Math.Min(100, Hits * 100 / HitsMax));
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        AnimIndex = 0;
        LastAnimationChangeTime = 0;
        HitsTexture?.Destroy();
        HitsTexture = null;
    }

    /// <summary>Hands a destroyed entity, which nothing refers to any more, back to its pool.</summary>
    internal abstract void Recycle();

    /// <summary>Readies a pooled entity for a new serial.</summary>
    private protected virtual void Revive(uint serial)
    {
        // Late packets and windows may have written to it since it was destroyed.
        IsDestroyed = false;
        base.Destroy();

        IsDestroyed = IsClicked = false;
        AllowedToDraw = true;
        Serial = serial;
        Name = null;
        Flags = 0;
        X = Y = Hits = HitsMax = 0;
        Z = AnimIndex = 0;
        AlphaHue = HitsPercentage = 0;
        LastStepTime = 0;
        _direction = Direction.North;
    }

    private IEnumerable<Item> AllContents(int depth)
    {
        foreach (Item item in Contents)
        {
            yield return item;
            foreach (Item inner in depth > 0 && !item.IsEmpty ? ((Entity)item).AllContents(depth - 1) : [])
            {
                yield return inner;
            }
        }
    }
}
