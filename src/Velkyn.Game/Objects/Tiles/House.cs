using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Objects.Tiles;

/// <summary>The parts of one multi item: a house, a house under design or a boat.</summary>
public sealed class House(uint serial, uint revision, bool isCustom)
{
    // The parts by tile, gathered when first asked for and again after parts have moved or been cleared away.
    private readonly Dictionary<(int X, int Y), List<Multi>> _byTile = [];
    private bool _isIndexed;

    public uint Serial { get; } = serial;

    /// <summary>The parts of all houses together, which the house registry keeps within its bound.</summary>
    public static int PartsKept { get; private set; }

    public uint Revision { get; set; } = revision;

    public bool IsCustom { get; set; } = isCustom;

    public List<Multi> Components { get; } = [];

    private Item? Item => World.Items.Get(Serial);

    /// <summary>The parts on a tile; the span holds until the house changes.</summary>
    public ReadOnlySpan<Multi> GetMultiAt(int x, int y)
    {
        if (!_isIndexed)
        {
            Reindex();
        }

        return CollectionsMarshal.AsSpan(_byTile.GetValueOrDefault((x, y)));
    }

    public void Remove(Multi part)
    {
        PartsKept -= Components.Remove(part) ? 1 : 0;
        part.Destroy();
        _isIndexed = false;
    }

    /// <summary>Adds a part at an offset from the house's item, which must exist, and at an absolute height.</summary>
    public Multi Add(ushort graphic, ushort hue, int x, int y, sbyte z, bool iscustom) =>
        Add(Item ?? throw new InvalidOperationException("The house has no item."), graphic, hue, new Point(x, y), z, iscustom);

    /// <summary>Replaces the designed parts.</summary>
    public void Fill(RawList<CustomBuildObject> list)
    {
        if (Item is not { } item)
        {
            return;
        }

        ClearCustomHouseComponents(0);
        foreach (CustomBuildObject piece in list)
        {
            Add(item, piece.Graphic, 0, new Point(piece.X, piece.Y), (sbyte)(item.Z + piece.Z), isCustom: true);
        }
    }

    /// <summary>Resets the designer's marks and destroys the designed parts that have one of the flags; 0 means all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Or it is compiled again in the middle of a placement.
    public void ClearCustomHouseComponents(CUSTOM_HOUSE_MULTI_OBJECT_FLAGS state)
    {
        if (Item is not { } item)
        {
            return;
        }

        foreach (Multi part in Components)
        {
            part.State &= ~(CHMOF_TRANSPARENT | CHMOF_IGNORE_IN_RENDER | CHMOF_VALIDATED_PLACE | CHMOF_INCORRECT_PLACE);
            if (!part.IsCustom)
            {
                part.State |= part.Z <= item.Z + Story.FoundationHeight ? CHMOF_FLOOR | CHMOF_IGNORE_IN_RENDER : 0;
                continue;
            }

            part.State |= !part.Has(CHMOF_STAIR) && part.Z <= item.Z ? CHMOF_DONT_REMOVE : 0;
            if (state == 0 || part.Has(state))
            {
                part.Destroy();
            }
        }

        ForgetDestroyedParts();
    }

    /// <summary>Brings the parts up to date with the house's item.</summary>
    public void Generate(bool recalculate = false, bool pushtotile = true, bool removePreview = false)
    {
        Item? item = Item;
        _isIndexed &= !recalculate;
        foreach (Multi part in Components)
        {
            if (item is not null)
            {
                if (recalculate)
                {
                    part.SetPosition(item.X + part.MultiOffsetX, item.Y + part.MultiOffsetY, item.Z + part.MultiOffsetZ);
                    part.Offset = Vector3.Zero;
                }

                part.State &= removePreview ? ~CHMOF_PREVIEW : part.State;
                part.Hue = item.Hue;
            }

            if (pushtotile)
            {
                part.AddToTile();
            }
        }

        World.CustomHouseManager?.GenerateFloorPlace();
    }

    public void ClearComponents(bool removeCustomOnly = false)
    {
        if (Item is { IsDestroyed: false } item)
        {
            item.WantUpdateMulti = true;
        }

        foreach (Multi part in Components)
        {
            if (part.IsCustom || !removeCustomOnly)
            {
                part.Destroy();
            }
        }

        ForgetDestroyedParts();
    }

    internal Multi Add(
        Item item, ushort graphic, ushort hue, Point offset, sbyte z, bool isCustom, CUSTOM_HOUSE_MULTI_OBJECT_FLAGS state = 0)
    {
        var part = Multi.Create(graphic);
        part.Hue = hue;
        part.IsCustom = isCustom;
        part.State = state;
        (part.MultiOffsetX, part.MultiOffsetY, part.MultiOffsetZ) = (offset.X, offset.Y, z - item.Z);
        part.SetPosition(item.X + offset.X, item.Y + offset.Y, z);
        part.AddToTile();
        Components.Add(part);
        PartsKept++;
        if (_isIndexed)
        {
            Index(part);
        }

        return part;
    }

    private void ForgetDestroyedParts()
    {
        int forgotten = Components.RemoveAll(static part => part.IsDestroyed);
        PartsKept -= forgotten;
        _isIndexed &= forgotten == 0;
    }

    private void Reindex()
    {
        foreach (List<Multi> parts in _byTile.Values)
        {
            parts.Clear();
        }

        Components.ForEach(Index);
        _isIndexed = true;
    }

    private void Index(Multi part) =>
        (CollectionsMarshal.GetValueRefOrAddDefault(_byTile, (part.X, part.Y), out _) ??= []).Add(part);
}
