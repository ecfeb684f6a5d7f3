/*
 * Turns what stands on a map tile into PathObject entries with flags and heights, as they count
 * for one player's step. The constructor fixes the player's walking state and whether mobiles
 * block. At then follows the tile's linked objects, and Judge hands each to the rule for its kind,
 * which gives null for what plays no part. The entries land in one static list that all instances
 * share, so a caller must be done with one tile's span before asking for another.
 */
using System.Runtime.InteropServices;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;
using static Velkyn.Game.Walking.PathObjectFlags;

namespace Velkyn.Game.Walking;

/// <summary>Lists the objects of a tile that matter to the player's step, in the state the player is in now.</summary>
internal readonly struct TileObstacles
{
    /// <summary>The room that a standing mobile needs.</summary>
    public const int CharacterHeight = 16;

    private const ushort StaffBody = 987;
    private const ushort SeaHorse = 0x3EB3;
    private const int HeaviestPassable = 90;

    private static readonly List<PathObject> Scratch = [];

    private readonly PlayerMobile _player;
    private readonly bool _doMobilesBlock;

    public TileObstacles(PlayerMobile player)
    {
        _player = player;
        // The first match wins: death or body 987 outranks flying, and flying outranks the mount.
        // It is read once, so a later change of state needs a new instance.
        State = player.IsDead || player.Graphic == StaffBody ? PathStepState.DeadOrBody987
            : player.IsFlyingGargoyle ? PathStepState.Flying
            : player.FindItemByLayer(Layer.Mount)?.Graphic == SeaHorse ? PathStepState.OnSeaHorse
            : PathStepState.Normal;
        // Mobiles block only on map 0 and while stamina is below its maximum; a missing profile
        // counts as one that does not ignore stamina.
        _doMobilesBlock = State != PathStepState.DeadOrBody987 && ProfileManager.Current is not { IgnoreStaminaCheck: true }
            && !player.IgnoreCharacters && player.Stamina < player.StaminaMax && World.MapIndex == 0;
    }

    public PathStepState State { get; }

    private static bool IsDesigningHouse => World.CustomHouseManager is not null;

    /// <summary>The tile's objects in drawing order; the span holds until the next call.</summary>
    public Span<PathObject> At(int x, int y)
    {
        Scratch.Clear();
        for (GameObject? obj = World.Map?.GetTile(x, y); obj is not null; obj = obj.TNext)
        {
            if (!(IsDesigningHouse && obj.Z < _player.Z) && Judge(obj) is { } judged)
            {
                Scratch.Add(judged);
            }
        }

        return CollectionsMarshal.AsSpan(Scratch);
    }

    /// <summary>
    /// Land graphics 2, 430 to 437 and 475 match no arm and end as null.
    /// </summary>
    private PathObject? Judge(GameObject obj) => obj switch
    {
        Land { Graphic: not (2 or (>= 430 and <= 437) or 475) } land => JudgeLand(land),
        Static fixture => JudgeArt(obj, fixture.ItemData, letsPass: false),
        Multi part when !(IsDesigningHouse && part.IsCustom) || part.Has(CHMOF_GENERIC_INTERNAL) =>
            JudgeArt(obj, part.ItemData, part.Has(CHMOF_IGNORE_IN_RENDER)),
        Item { IsMulti: false, ItemData.IsInternal: false } item => JudgeArt(obj, item.ItemData, LetsPass(item)),
        Mobile { IsDead: false, IgnoreCharacters: false } when _doMobilesBlock =>
            new PathObject(ImpassableOrSurface, obj.Z, obj.Z + CharacterHeight, CharacterHeight),
        _ => null,
    };

    /// <summary>
    /// Land is listed even where it cannot carry the player; only Surface and Bridge depend on the
    /// state.
    /// </summary>
    private PathObject JudgeLand(Land land)
    {
        bool carries = State == PathStepState.OnSeaHorse ? land.TileData.IsWet : !land.TileData.IsImpassable;
        PathObjectFlags flags = ImpassableOrSurface | (carries ? Surface | Bridge : 0) | Hovering(land.TileData.IsNoDiagonal);
        return new PathObject(flags, land.MinZ, land.AverageZ, land.AverageZ - land.MinZ, land.IsStretched ? land : null);
    }

    private PathObject? JudgeArt(GameObject obj, in StaticTiles data, bool letsPass)
    {
        PathObjectFlags flags;
        if (State == PathStepState.OnSeaHorse)
        {
            flags = data.IsWet ? Surface | Bridge : 0;
        }
        else
        {
            letsPass |= State == PathStepState.DeadOrBody987 && obj.Graphic is 1682 or 1781 or 1782 or 2118 or 2163;
            flags = data.IsImpassable
                ? ImpassableOrSurface
                : (data.IsSurface ? ImpassableOrSurface | Surface : 0) | (data.IsBridge ? Bridge : 0);
            // Passing takes away only ImpassableOrSurface: an impassable item is left with no
            // flags and drops out below, while a passable surface keeps Surface.
            flags = (letsPass ? flags & ~ImpassableOrSurface : flags) | Hovering(data.IsNoDiagonal);
        }

        // A bridge counts at half its height: at Z 5 with height 10 its top is 10, not 15, though
        // the entry still records height 10.
        int top = obj.Z + (data.IsBridge ? data.Height / 2 : data.Height);
        return flags == 0 ? null : new PathObject(flags, obj.Z, top, data.Height);
    }

    private PathObjectFlags Hovering(bool isNoDiagonal) => isNoDiagonal && State == PathStepState.Flying ? NoDiagonal : 0;

    /// <summary>
    /// The lock matters only for body 987; doors and items of weight 90 or less let the dead
    /// through regardless.
    /// </summary>
    private bool LetsPass(Item item) =>
        (State == PathStepState.DeadOrBody987
            && (item.ItemData.IsDoor || item.ItemData.Weight <= HeaviestPassable
                || (_player.Graphic == StaffBody && !item.IsLocked)))
        || (item.ItemData.IsDoor && ProfileManager.Current is { SmoothDoors: true })
        || item.Graphic is (>= 14662 and <= 14692) or 130;
}
