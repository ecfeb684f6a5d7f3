namespace Velkyn.IO.Resources.Animations;

public sealed partial class AnimationsLoader
{
    private const uint Era4Unlocked = 0x08;
    private const uint Era5Unlocked = 0x10;

    private static int s_revisions;

    private readonly AnimationGroup _empty = new();

    /// <summary>
    /// Changes, here and in every other loader, whenever the stand-ins between bodies do, so that whoever remembers where
    /// a body's frames were found knows to look again.
    /// </summary>
    public int Revision { get; private set; } = Interlocked.Increment(ref s_revisions);

    public ANIMATION_GROUPS_TYPE CalculateTypeByGraphic(ushort graphic) => graphic switch
    {
        < 200 => ANIMATION_GROUPS_TYPE.MONSTER,
        < 400 => ANIMATION_GROUPS_TYPE.ANIMAL,
        _ => ANIMATION_GROUPS_TYPE.HUMAN,
    };

    /// <summary>Replaces a body by the one that is drawn for it.</summary>
    public void ConvertBodyIfNeeded(ref ushort graphic, bool isParent = false)
    {
        if (graphic < MaxBodies && !UsesPackage(DataIndex[graphic], isParent))
        {
            graphic = FollowLinks(graphic, corpse: false);
        }
    }

    /// <summary>An action of a body. Where another body stands in, its number and hue replace those given.</summary>
    public AnimationGroup GetBodyAnimationGroup(ref ushort graphic, ref byte group, ref ushort hue, bool isParent = false) =>
        FindGroup(ref graphic, group, ref hue, isParent, corpse: false);

    /// <summary>As <see cref="GetBodyAnimationGroup"/>, with the stand-ins for corpses.</summary>
    public AnimationGroup GetCorpseAnimationGroup(ref ushort graphic, ref byte group, ref ushort hue) =>
        FindGroup(ref graphic, group, ref hue, isParent: true, corpse: true);

    public bool AnimationExists(ushort graphic, byte group, bool isCorpse = false)
    {
        ushort hue = 0;
        return FindGroup(ref graphic, group, ref hue, isParent: true, isCorpse).Direction[0].HasData;
    }

    public ANIMATION_GROUPS GetGroupIndex(ushort graphic) => graphic >= MaxBodies
        ? ANIMATION_GROUPS.AG_HIGHT
        : DataIndex[graphic].Type switch
        {
            ANIMATION_GROUPS_TYPE.ANIMAL => ANIMATION_GROUPS.AG_LOW,
            ANIMATION_GROUPS_TYPE.HUMAN or ANIMATION_GROUPS_TYPE.EQUIPMENT => ANIMATION_GROUPS.AG_PEOPLE,
            _ => ANIMATION_GROUPS.AG_HIGHT,
        };

    /// <summary>The action in which a body dies, the first or the second way.</summary>
    public byte GetDieGroupIndex(ushort id, bool second, bool isRunning = false)
    {
        const byte HighDie1 = 2, HighDie2 = 3, LowDie1 = 8, LowDie2 = 12;

        if (id >= MaxBodies)
        {
            return 0;
        }

        IndexAnimation body = DataIndex[id];
        byte high = second ? HighDie2 : HighDie1;
        return body.Type switch
        {
            ANIMATION_GROUPS_TYPE.MONSTER => high,
            ANIMATION_GROUPS_TYPE.SEA_MONSTER => isRunning ? high : LowDie1,
            ANIMATION_GROUPS_TYPE.ANIMAL
                when body.Has(ANIMATION_FLAGS.AF_USE_2_IF_HITTED_WHILE_RUNNING | ANIMATION_FLAGS.AF_CAN_FLYING) => HighDie1,
            ANIMATION_GROUPS_TYPE.ANIMAL when body.IsVKP => high,
            ANIMATION_GROUPS_TYPE.ANIMAL => second ? LowDie2 : LowDie1,
            ANIMATION_GROUPS_TYPE.HUMAN or ANIMATION_GROUPS_TYPE.EQUIPMENT =>
                (byte)(second ? PEOPLE_ANIMATION_GROUP.PAG_DIE_2 : PEOPLE_ANIMATION_GROUP.PAG_DIE_1),
            _ => 0,
        };
    }

    /// <summary>Switches on, for good, the body conversions that the shard's locked-feature flags allow.</summary>
    public void UpdateAnimationTable(uint flags)
    {
        Revision = Interlocked.Increment(ref s_revisions);
        foreach (IndexAnimation body in DataIndex)
        {
            bool enabled = body.FileIndex switch
            {
                0 => false,
                1 => (flags & Era4Unlocked) != 0,
                2 => (flags & Era5Unlocked) != 0,
                _ => true,
            };

            if (enabled)
            {
                body.GraphicConversion &= unchecked((ushort)~IndexAnimation.ConversionInactive);
            }
        }
    }

    private static bool UsesPackage(IndexAnimation body, bool isParent) => body.IsVKP && (isParent || !body.IsValidMUL);

    private AnimationGroup FindGroup(ref ushort graphic, byte group, ref ushort hue, bool isParent, bool corpse)
    {
        if (graphic >= MaxBodies || group >= MaxGroups)
        {
            return _empty;
        }

        IndexAnimation body = DataIndex[graphic];
        if (UsesPackage(body, isParent))
        {
            return body.GetVkpGroup(group) ?? _empty;
        }

        ushort standIn = FollowLinks(graphic, corpse);
        if (standIn != graphic)
        {
            hue = corpse ? body.CorpseColor : body.Color;
            graphic = standIn;
            body = DataIndex[standIn];
        }

        return (body.HasBodyConversion ? body.BodyConvGroups : body.Groups)?[group] ?? _empty;
    }

    /// <summary>The body at the end of a chain of stand-ins. A chain that loops leaves the body as it is.</summary>
    private ushort FollowLinks(ushort graphic, bool corpse)
    {
        if (DataIndex[graphic].HasBodyConversion)
        {
            return graphic;
        }

        ushort current = graphic;
        for (int step = 0; step < MaxBodies; step++)
        {
            ushort next = corpse ? DataIndex[current].CorpseGraphic : DataIndex[current].Graphic;
            if (next == current)
            {
                return current;
            }

            current = next;
        }

        return graphic;
    }
}
