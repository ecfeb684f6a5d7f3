/*
 * Maps a group number to one that suits the shown body, in a fixed chain where each step works on
 * the result of the last. Convert settles group 12, fits the number to the body's type, renumbers
 * it from the source type unless the loader's list covers it, then applies single-flag exceptions
 * and the file's layout. Replace is a shorter, separate route that takes the listed replacement
 * itself and wraps it into range. Both read the loader's tables and store nothing.
 */
using static Velkyn.IO.Resources.Animations.ANIMATION_FLAGS;
using static Velkyn.IO.Resources.Animations.ANIMATION_GROUPS_TYPE;

namespace Velkyn.Game.Objects.Animation;

/// <summary>Translates a group that the shard asks for into the numbering of the body that is really shown.</summary>
internal static class RequestedGroups
{
    private const int AnimalList = 0, PeopleList = 1;

    // Each table is indexed by the group to translate; its last entry stands for every higher one.
    private static ReadOnlySpan<byte> MonsterToSeaMonster =>
        [0, 2, 8, 8, 5, 6, 5, 5, 5, 5, 7, 2, 5, 5, 5, 2, 2, 3, 4, 19, 2, 7, 2];

    private static ReadOnlySpan<byte> MonsterToAnimal => [0, 2, 8, 12, 5, 6, 5, 5, 5, 5, 7, 3, 5, 5, 5, 2, 2, 9, 10, 1, 2, 7, 2];

    private static ReadOnlySpan<byte> MonsterToHuman =>
        [0, 4, 21, 22, 9, 11, 13, 18, 19, 9, 20, 4, 16, 17, 16, 30, 30, 5, 6, 1, 4, 20, 4];

    private static ReadOnlySpan<byte> MonsterInPeopleFile =>
        [4, 4, 21, 22, 9, 11, 13, 18, 19, 9, 20, 3, 16, 17, 16, 30, 30, 5, 6, 1, 4, 20, 4];

    private static ReadOnlySpan<byte> AnimalToMonster => [0, 19, 1, 11, 1, 4, 5, 10, 2, 17, 18, 10, 3, 1];

    public static byte Convert(AnimatedBody body, int group)
    {
        // This comes before the list lookup, which therefore sees 4 or 5 in place of 12.
        if (body.Type is not (HUMAN or EQUIPMENT) && group == 12 && !body.Has(AF_UNKNOWN_1000))
        {
            group = body.Type == MONSTER ? 4 : 5;
        }

        // The lookup needs the number as it stands before FitToBody changes it. An entry other
        // than 0xFF only switches the renumbering off; its value is not taken here.
        bool isReplaced =
            body.Type >= ANIMAL && Replacement(body.Type == ANIMAL ? AnimalList : PeopleList, group) is not (null or 0xFF);
        group = FitToBody(body, group);
        if (!isReplaced)
        {
            group = Renumber(body.SourceType, body.Type, group);
        }

        return (byte)(ApplyFileLayout(body, ApplyQuirks(body, group)) & 0x7F);
    }

    /// <summary>
    /// An unlisted index stays as it is and 0xFF becomes 0, before the remainder is taken: an
    /// animal's unlisted 17 gives 17 % 13 = 4. A graphic beyond the table counts as UNKNOWN, so
    /// that the table is not read out of range.
    /// </summary>
    public static byte Replace(ushort graphic, ushort index)
    {
        ANIMATION_GROUPS_TYPE type =
            graphic < AnimationsLoader.MaxBodies ? AnimationsLoader.Instance.DataIndex[graphic].Type : UNKNOWN;
        return (byte)(type switch
        {
            HUMAN or EQUIPMENT => Replaced(PeopleList) % 35,
            ANIMAL => Replaced(AnimalList) % 13,
            _ => index % 22,
        });

        int Replaced(int list) => Replacement(list, index) switch { null => index, 0xFF => 0, byte replacement => replacement };
    }

    private static byte? Replacement(int list, int group)
    {
        foreach ((ushort oldGroup, byte newGroup) in AnimationsLoader.Instance.GroupReplaces[list])
        {
            if (oldGroup == group)
            {
                return newGroup;
            }
        }

        return null;
    }

    private static int FitToBody(AnimatedBody body, int group) => body.Type switch
    {
        MONSTER => !body.HasGroup(group) || (group > 21 && !body.UsesPackageGroups) ? 1 : group,
        SEA_MONSTER => group >= 9 ? 2 : group,
        ANIMAL => group switch { <= 12 => group, 23 => 0, 24 => 1, 26 => 9, 28 => 10, _ => 2 },
        _ => group,
    };

    /// <summary>
    /// Pairs not named here, equal types included, keep their number. From monster to human, 2
    /// becomes 21, and 40 takes the table's last entry, 4.
    /// </summary>
    private static int Renumber(ANIMATION_GROUPS_TYPE from, ANIMATION_GROUPS_TYPE to, int group) => (from, to) switch
    {
        (MONSTER, SEA_MONSTER) => Look(MonsterToSeaMonster, group),
        (MONSTER, ANIMAL) => Look(MonsterToAnimal, group),
        (MONSTER, HUMAN) => Look(MonsterToHuman, group),
        (ANIMAL, MONSTER) => Look(AnimalToMonster, group),
        _ => group,
    };

    private static int ApplyQuirks(AnimatedBody body, int group)
    {
        group = body.Has(AF_UNKNOWN_80) && group == 4 ? 5 : group;
        // The first flag that is set decides alone, so the order of the arms matters. With both
        // AF_UNKNOWN_80 and AF_UNKNOWN_200, group 4 becomes 5 above and 4 again here.
        return group switch
        {
            _ when body.Has(AF_UNKNOWN_200) => group switch { < 17 => 4, 19 => 0, >= 20 => 1, _ => group },
            _ when body.Has(AF_UNKNOWN_100) => group switch { 10 or 15 or 16 => 1, 11 => 17, _ => group },
            _ when body.Has(AF_UNKNOWN_1) => group == 21 ? 10 : group,
            _ when body.Has(AF_CALCULATE_OFFSET_BY_PEOPLE_GROUP) => Look(MonsterInPeopleFile, group),
            _ => group,
        };
    }

    private static int ApplyFileLayout(AnimatedBody body, int group)
    {
        if (!body.Has(AF_CALCULATE_OFFSET_LOW_GROUP_EXTENDED))
        {
            return body.Has(AF_CALCULATE_OFFSET_BY_LOW_GROUP) ? Look(MonsterToAnimal, group) : group;
        }

        // Groups 5 and 6 may be drawn at random, so the same request can give different answers
        // from call to call.
        return group switch
        {
            0 => 0,
            1 => 19,
            5 or 6 => body.Has(AF_IDLE_AT_8_FRAME) ? 4 : RandomHelper.GetValue(5, 6),
            8 => 2,
            9 => 17,
            10 => body.Has(AF_IDLE_AT_8_FRAME) ? 17 : 18,
            12 => 3,
            _ => 1,
        };
    }

    private static int Look(ReadOnlySpan<byte> table, int group) => table[Math.Min(group, table.Length - 1)];
}
