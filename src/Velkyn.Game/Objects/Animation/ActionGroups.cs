/*
 * Maps an action's number, form and mode to one animation group of the mobile's body. Choose
 * switches on the action; its helpers then settle the number by the kind of body, by the low bits
 * of the mode, and by whether the mobile rides or flies. None passes through these helpers like
 * any group and tells the caller that there is nothing to play.
 */
using static Velkyn.IO.Resources.Animations.ANIMATION_GROUPS_TYPE;

namespace Velkyn.Game.Objects.Animation;

/// <summary>
/// Finds the group with which a body performs an action that the shard names by meaning, such as "block" or "eat".
/// </summary>
/// <param name="mobile">Who acts.</param>
/// <param name="action">Which form of the action, such as the kind of weapon.</param>
/// <param name="mode">Picks among equally fitting groups.</param>
internal readonly struct ActionGroups(Mobile mobile, ushort action, byte mode)
{
    private const int None = Mobile.NoAnimationGroup;

    private readonly IndexAnimation _body = AnimationsLoader.Instance.DataIndex[mobile.Graphic];

    private enum Request
    {
        /// <summary>
        /// Numbers count up from 0, so Spell is 11; 12 and 13 have no name and fall to group 0 in
        /// Choose.
        /// </summary>
        Attack, Parry, Block, Die, Impact, Fidget, Eat, Emote, Alert, TakeOff, Land, Spell, Pillage = 14,
    }

    /// <summary>
    /// A body without the found flag counts as a monster, whatever type its entry holds.
    /// </summary>
    private ANIMATION_GROUPS_TYPE Kind => _body.Has(ANIMATION_FLAGS.AF_FOUND) ? _body.Type : MONSTER;

    public byte Choose(ushort type) => (byte)((Request)type switch
    {
        Request.Attack => action <= 10 ? Attack() : 0,
        Request.Parry or Request.Block => ByKind(Either(15, 16), None, None, OnFoot(30)),
        Request.Die => ByKind(Either(2, 3), 8, Either(21, 22), Either(8, 12)),
        Request.Impact => ByKind(10, 7, 7, InFlight(77) ?? OnFoot(20)),
        Request.Fidget => ByKind(Either(18, 17), Either(18, 17), AnimalFidget(), OnFoot(Either(6, 5))),
        Request.Eat or Request.Pillage => ByKind(11, 5, 3, OnFoot(34)),
        Request.Emote => OnFoot(action switch { 0 => 32, 1 => 33, _ => 0 }),
        Request.Alert => ByKind(11, 3, 9, OnFoot(33)),
        Request.TakeOff or Request.Land when Kind == MONSTER => 20,
        Request.TakeOff or Request.Land => mobile.IsGargoyle && action == 0 ? (mobile.IsFlying ? 60 : 61) : None,
        Request.Spell => ByKind(12, 5, Spell(), Spell()),
        _ => 0,
    });

    /// <summary>
    /// For a monster, modes 0 to 2 give groups 4 to 6; mode 3 gives 12 where the flag allows it,
    /// else 4.
    /// </summary>
    private int Attack() => Kind switch
    {
        MONSTER => (mode & 3) < 3 ? 4 + (mode & 3) : _body.Has(ANIMATION_FLAGS.AF_UNKNOWN_1) ? 12 : 4,
        SEA_MONSTER => Either(6, 5),
        ANIMAL => Bite(),
        _ when mobile.IsMounted => action switch { 0 => 29, 1 => 27, 2 => 28, _ => 26 },
        _ => action switch
        {
            1 => 18,
            2 => 19,
            3 => 11,
            4 => 9,
            5 => 10,
            6 => 12,
            7 => InFlight(72) ?? 13,
            8 => 14,
            _ => InFlight(71) ?? (HasGroup(31) ? 31 : Bite()),
        },
    };

    private int Bite() => _body.Has(ANIMATION_FLAGS.AF_USE_2_IF_HITTED_WHILE_RUNNING) ? 2 : Either(6, 5);

    private int AnimalFidget() => (mode % 3) switch { 1 => 10, 2 => 3, _ => 9 };

    /// <summary>
    /// Forms 1 and 2 take the next group: 17 instead of 16, or 76 instead of 75 in flight.
    /// </summary>
    private int Spell() => OnFoot((mobile.IsFlyingGargoyle ? 75 : 16) + (action is 1 or 2 ? 1 : 0));

    private int ByKind(int monster, int seaMonster, int animal, int person) =>
        Kind switch { MONSTER => monster, SEA_MONSTER => seaMonster, ANIMAL => animal, _ => person };

    private int Either(int odd, int even) => (mode & 1) != 0 ? odd : even;

    private int OnFoot(int group) => mobile.IsMounted ? None : group;

    /// <summary>
    /// Null, unlike None, lets the caller fall back to a ground group with ??.
    /// </summary>
    private int? InFlight(byte group) => mobile.IsFlyingGargoyle && HasGroup(group) ? group : null;

    private bool HasGroup(byte group) => AnimationsLoader.Instance.AnimationExists(mobile.Graphic, group);
}
