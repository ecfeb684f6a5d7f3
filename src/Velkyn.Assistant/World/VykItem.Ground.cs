namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    /// <summary>
    /// The model's items on the ground, by tile: a step reads the few tiles it leaves behind rather than every item
    /// kept. Houses and boats are filed apart, as no step forgets them.
    /// </summary>
    private static readonly GroundTiles<VykItem> Ordinary = new();
    private static readonly GroundTiles<VykItem> Multis = new();

    // The tile the item is filed under, none while it is not; and in which of the two.
    private (int X, int Y)? _tile;
    private bool _filedAsMulti;

    /// <summary>The number of items filed as lying on the ground; for tests.</summary>
    internal static int LooseCount => Ordinary.Count + Multis.Count;

    /// <summary>The tiles on which the model has items that are neither houses nor boats.</summary>
    internal static Dictionary<(int X, int Y), HashSet<VykItem>>.KeyCollection OrdinaryTiles => Ordinary.Tiles;

    /// <summary>The model's items on the tile that are neither houses nor boats; none when there are none.</summary>
    internal static HashSet<VykItem>? OrdinaryAt(int x, int y) => Ordinary.At(x, y);

    /// <summary>The model's houses and boats standing on the tile; none when there are none.</summary>
    internal static HashSet<VykItem>? MultisAt(int x, int y) => Multis.At(x, y);

    /// <summary>Lets go of every item on the ground at once; called whenever the model's items are emptied.</summary>
    internal static void ForgetLoose()
    {
        foreach (VykItem item in Ordinary.All().Concat(Multis.All()))
        {
            item._tile = null;
        }

        Ordinary.Clear();
        Multis.Clear();
    }

    protected override void OnPositionChanging(Core.Geometry.Point3D oldPosition)
    {
        if (_tile is not null)
        {
            FollowLooseness();
        }
    }

    /// <summary>Files the item exactly while the model holds this record of it and it has no holder, under its tile.</summary>
    internal void FollowLooseness()
    {
        bool loose = _parent is null && !Deleted && ReferenceEquals(CindervaneObjects.FindItem(Serial), this);
        (int X, int Y)? tile = loose ? (Position.X, Position.Y) : null;
        bool multi = IsMulti;
        if (tile == _tile && (tile is null || multi == _filedAsMulti))
        {
            return;
        }

        LeaveLoose();
        if (tile is { } now)
        {
            (multi ? Multis : Ordinary).Add(now, this);
            (_tile, _filedAsMulti) = (now, multi);
        }
    }

    private void LeaveLoose()
    {
        if (_tile is { } filed)
        {
            (_filedAsMulti ? Multis : Ordinary).Remove(filed, this);
            _tile = null;
        }
    }
}
