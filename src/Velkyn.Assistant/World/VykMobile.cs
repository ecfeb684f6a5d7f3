/*
 * Holds the state of one mobile and runs a hook when its facing, notoriety or map changes to a
 * different value. Position and map also decide where the mobile is filed in the shared tile and
 * map indexes, so both the map setter and PlaceQuietly store first and then call FollowFiling.
 * Worn items lie in one list in arrival order, which the layer lookups scan from the front. Names
 * go through ClilocConversion before they are kept.
 */
using System.Text;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.IO.Resources.Writing;

namespace Velkyn.Assistant.WorldModel;

/// <summary>The assistant's record of a character or creature: body, facing, name, notoriety, status and what it wears.</summary>
public partial class VykMobile : VykEntity
{
    private static readonly int[] NotorietyHues = [1, 89, 63, 946, 946, 144, 34, 53];
    /// <summary>
    /// Shared by every conversion and cleared at the start of each, so two conversions must not
    /// overlap.
    /// </summary>
    private static readonly StringBuilder NameBuilder = new(32);

    private readonly List<VykItem> _items = [];
    private string? _name;
    private Direction _direction;
    private byte _notoriety;
    private byte _map;

    public VykMobile(uint serial)
        : base(serial)
    {
        // Set through the field, because the setter would call the virtual OnMapChange before a
        // derived constructor has run. Without a player the map is 0.
        _map = CindervaneObjects.Player?.Map ?? 0;
    }

    public ushort Body { get; set; }

    public override ushort Graphic => Body;

    public bool Visible { get; set; } = true;

    public bool Female { get; set; }

    public bool Poisoned { get; set; }

    public bool Warmode { get; set; }

    /// <summary>The shard has said that the player may rename this mobile, a pet or a follower.</summary>
    public bool CanRename { get; set; }

    /// <summary>The shard's status flag 0x08; the yellow hit bar.</summary>
    public bool Blessed { get; private set; }

    public bool Flying { get; private set; }

    public bool Paralyzed { get; private set; }

    public bool IgnoreMobiles { get; private set; }

    public bool Unknown3 { get; private set; }

    public ushort HitsMax { get; set; }

    public ushort Hits { get; set; }

    public ushort StamMax { get; set; }

    public ushort Stam { get; set; }

    public ushort ManaMax { get; set; }

    public ushort Mana { get; set; }

    public string Name
    {
        get => _name ?? "";
        set
        {
            // An empty name never erases a known one. The comparison is with the converted text,
            // so a repeated "#" number that has a text is converted again.
            if (string.IsNullOrEmpty(value) || value == _name)
            {
                return;
            }

            string converted = ClilocConversion(value);
            if (converted.Length > 0)
            {
                _name = converted;
            }
        }
    }

    public Direction Direction
    {
        get => _direction;
        set
        {
            if (value == _direction)
            {
                return;
            }

            Direction old = _direction;
            _direction = value;
            // Runs after the store, so an override reads the new facing from Direction and gets
            // the old one as its argument.
            OnDirectionChanging(old);
        }
    }

    public byte Notoriety
    {
        get => _notoriety;
        set
        {
            if (value != _notoriety)
            {
                // Runs before the store, unlike the direction hook: an override that reads
                // Notoriety still sees the old value.
                OnNotoChange(_notoriety, value);
                _notoriety = value;
            }
        }
    }

    public byte Map
    {
        get => _map;
        set
        {
            if (value != _map)
            {
                OnMapChange(_map, value);
                _map = value;
                // Must follow the store: FollowFiling compares _map with the map filed under, and
                // would otherwise leave the mobile in the old map's set.
                FollowFiling();
            }
        }
    }

    /// <summary>Stores where the mobile stands and faces without the change hooks, for a record made from what is already known.</summary>
    protected void PlaceQuietly(Point3D position, Direction direction, byte notoriety, byte map)
    {
        SetPositionQuietly(position);
        _direction = direction;
        _notoriety = notoriety;
        _map = map;
        FollowFiling();
    }

    /// <summary>
    /// Each of these bodies also passes IsHuman, so a ghost is never a monster.
    /// </summary>
    public bool IsGhost => Body is 0x192 or 0x193 or 0x25F or 0x260 or 0x3CA;

    public bool IsHuman => Body is (>= 0x190 and <= 0x193) or (>= 0x25D and <= 0x260) or 0x3CA;

    public bool IsMonster => !IsHuman;

    /// <summary>The worn items, in arrival order; the list itself.</summary>
    public List<VykItem> Contains => _items;

    public VykItem? Backpack => GetItemOnLayer(Layer.Backpack);

    /// <summary>The container worn on the cloak layer, or none.</summary>
    public VykItem? Quiver => GetItemOnLayer(Layer.Cloak) is { IsContainer: true } quiver ? quiver : null;

    /// <summary>Replaces each word "#" + number by the localized text of that number, where there is one.</summary>
    public static string ClilocConversion(string text)
    {
        NameBuilder.Clear();
        foreach (string piece in text.Split(' '))
        {
            // Splitting on single spaces keeps empty pieces, so double spaces inside the text
            // survive; the final Trim drops the extra space added here.
            NameBuilder.Append(Localize(piece)).Append(' ');
        }

        return NameBuilder.ToString().Trim();
    }

    /// <summary>
    /// Notoriety 6 gives 34; 8 and above fall back to the first entry, 1.
    /// </summary>
    public int GetNotorietyColorInt() => NotorietyHues[_notoriety < NotorietyHues.Length ? _notoriety : 0];

    public void RemoveItem(VykItem item) => _items.Remove(item);

    /// <summary>
    /// With two items on a layer the earlier arrival wins, the same one that TrimWorn keeps for
    /// that layer.
    /// </summary>
    public VykItem? GetItemOnLayer(Layer layer)
    {
        foreach (VykItem item in _items)
        {
            if (item.Layer == layer)
            {
                return item;
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} 0x{Serial:X8}";

    public override string GetName() => $"{Name} 0x{Serial:X}";

    protected virtual void OnNotoChange(byte oldNotoriety, byte newNotoriety)
    {
    }

    protected virtual void OnMapChange(byte oldMap, byte newMap)
    {
    }

    protected virtual void OnDirectionChanging(Direction oldDirection)
    {
    }

    private static string Localize(string piece)
    {
        // "#" alone, or a number with punctuation such as "#12,", does not parse and stays as
        // written, as does a number whose text is missing or empty.
        if (piece.Length > 1 && piece[0] == '#'
            && int.TryParse(piece.AsSpan(1), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int number)
            && ClilocLoader.Instance.GetString(number) is { Length: > 0 } text)
        {
            return text;
        }

        return piece;
    }
}
