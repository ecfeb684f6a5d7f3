using Velkyn.Game.UI.Gumps.Reading;

namespace Velkyn.Game.Objects;

/// <summary>A thing on the ground, in a container or worn; also a house, a boat or a corpse.</summary>
public sealed partial class Item() : Entity(0)
{
    public const uint NoContainer = 0xFFFFFFFF;
    public const ushort CorpseGraphic = 0x2006;

    private const int HeaviestLiftable = 90;

    private static readonly QueuedPool<Item> Pool = new(900);

    public uint Price { get; set; }

    /// <summary>The size of the stack; for a corpse, the dead creature's body.</summary>
    public ushort Amount { get; set; }

    /// <summary>The serial of the container or mobile that holds the item.</summary>
    public uint Container { get; set; } = NoContainer;

    /// <summary>Where the item is worn; for a corpse, the direction it faces.</summary>
    public Layer Layer
    {
        get;
        set
        {
            field = value;
            ListOwner?.NoteContentsChanged();
            (ListOwner as Mobile)?.NoteArrival(this);
        }
    }

    /// <summary>For a corpse: whether the creature died running.</summary>
    public bool UsedLayer { get; set; }

    /// <summary>Whether a window was opened for the item.</summary>
    public bool Opened { get; set; }

    public bool IsDamageable { get; set; }

    public byte LightID { get; set; }

    public bool IsCoin => Graphic is >= 0x0EEA and <= 0x0EF2;

    public bool IsCorpse => Graphic == CorpseGraphic;

    public bool OnGround => !SerialHelper.IsValid(Container);

    public bool IsLocked => (Flags & Flags.Movable) == 0 && ItemData.Weight > HeaviestLiftable;

    public bool IsLootable => (Layer)ItemData.Layer is not (Layer.Hair or Layer.Face or Layer.Beard) && Graphic != 0;

    public ushort DisplayedGraphic => IsCoin
        ? (ushort)(Graphic + Amount switch { >= 6 => 2, >= 2 => 1, _ => 0 })
        : IsMulti ? MultiGraphic : Graphic;

    public ref readonly StaticTiles ItemData => ref TileDataLoader.Instance.GetStatic(IsMulti ? MultiGraphic : Graphic);

    /// <summary>
    /// The mobile that carries the item, else the outermost item; 0 when the chain is broken or runs in a circle.
    /// </summary>
    public uint RootContainer
    {
        get
        {
            Item? item = this;
            for (int stepsLeft = World.Items.Count; item is not null && stepsLeft >= 0; stepsLeft--)
            {
                if (!SerialHelper.IsItem(item.Container))
                {
                    return SerialHelper.IsMobile(item.Container) ? item.Container : item.Serial;
                }

                item = World.Items.Get(item.Container);
            }

            return 0;
        }
    }

    public static Item Create(uint serial)
    {
        Item item = Pool.GetOne();
        item.Revive(serial);
        return item;
    }

    public override void CheckGraphicChange()
    {
        if (IsMulti)
        {
            RebuildMultiIfWanted();
        }
        else if (IsCorpse)
        {
            LayDownCorpse();
        }
        else
        {
            AllowedToDraw = !GameObjectHelper.IsNoDrawable(Graphic);
        }
    }

    public override ushort GetGraphicForAnimation() =>
        Layer == Layer.Mount ? MountBodies.Of(Graphic, ItemData.AnimID) : IsCorpse ? Amount : Graphic;

    public override void Update(double totalMS, double frameMS)
    {
        if (!IsDestroyed)
        {
            base.Update(totalMS, frameMS);
            ProcessAnimation(out _);
        }
    }

    public override void UpdateTextCoordsV()
    {
        if (!OnGround)
        {
            TextContainer?.Stack(anchor: null);
        }
        else if (HasTexts)
        {
            PlaceTextsAboveArt(footY: HalfTile);
        }
    }

    public override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Opened)
        {
            UIManager.GetGump<ContainerGump>(Serial)?.Dispose();
            UIManager.GetGump<SplitMenuGump>(Serial)?.Dispose();
            UIManager.GetGump<GridLootGump>(Serial)?.Dispose();

            UIManager.GetGump<SpellbookGump>(Serial)?.Dispose();
            UIManager.GetGump<MapGump>(Serial)?.Dispose();
            UIManager.GetGump<BulletinBoardGump>(Serial)?.Dispose();
            Opened = false;
        }

        base.Destroy();
        World.Items.Retire(this);
    }

    internal override void Recycle() => Pool.ReturnOne(this);

    private protected override void Revive(uint serial)
    {
        base.Revive(serial);
        Container = NoContainer;
        WantUpdateMulti = true;
        IsMulti = UsedLayer = IsDamageable = Opened = false;
        Amount = MultiGraphic = 0;
        Price = LightID = 0;
        Layer = Layer.Invalid;
    }
}
