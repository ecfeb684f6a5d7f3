namespace Velkyn.IO.Resources.Animations;

/// <summary>Where the animations of one body lie, and which other body stands in for it.</summary>
public sealed class IndexAnimation(ushort graphic)
{
    internal const ushort ConversionInactive = 0x8000;

    private const int HighGroupCount = 22;
    private const int LowGroupCount = 13;
    private const int PeopleGroupCount = (int)PEOPLE_ANIMATION_GROUP.PAG_ANIMATION_COUNT;

    private byte[]? _vkpReplaceGroupIndex;

    public ANIMATION_GROUPS_TYPE Type { get; internal set; } = ANIMATION_GROUPS_TYPE.UNKNOWN;

    public ANIMATION_FLAGS Flags { get; internal set; }

    /// <summary>The body drawn in place of this one, tinted with <see cref="Color"/>; normally the body itself.</summary>
    public ushort Graphic { get; internal set; } = graphic;

    public ushort Color { get; internal set; }

    /// <summary>The body drawn for this one's corpse, tinted with <see cref="CorpseColor"/>.</summary>
    public ushort CorpseGraphic { get; internal set; } = graphic;

    public ushort CorpseColor { get; internal set; }

    /// <summary>The body in a later .mul file that this one converts to; the top bit is set until the shard unlocks it.</summary>
    public ushort GraphicConversion { get; internal set; } = ConversionInactive;

    /// <summary>The .mul file of the converted body.</summary>
    public byte FileIndex { get; internal set; }

    /// <summary>How far down the rider of this body is drawn.</summary>
    public sbyte MountedHeightOffset { get; internal set; }

    public AnimationGroupTable? Groups { get; internal set; }

    public AnimationGroupTable? BodyConvGroups { get; internal set; }

    public AnimationGroupVkp?[]? VkpGroups { get; private set; }

    public bool IsValidMUL => IsRedirected || Groups is { HasData: true };

    public bool IsVKP => Has(ANIMATION_FLAGS.AF_USE_VKP_ANIMATION);

    public bool HasBodyConversion => (GraphicConversion & ConversionInactive) == 0 && BodyConvGroups is not null;

    /// <summary>Whether Body.def or Corpse.def has a line for this body.</summary>
    internal bool IsRedirected { get; set; }

    public static uint CalculateHighGroupOffset(ushort graphic) => graphic * 1320u;

    public static uint CalculateLowGroupOffset(ushort graphic) => (graphic * 780u) + 108000;

    /// <summary>Wraps to far beyond any index for bodies below 200, which therefore get no actions.</summary>
    public static uint CalculatePeopleGroupOffset(ushort graphic) => unchecked((graphic * 2100u) - 420000);

    /// <summary>Whether any of the given flags is set.</summary>
    public bool Has(ANIMATION_FLAGS flags) => (Flags & flags) != 0;

    /// <summary>The offset of a body's records in an index file, given this entry's flags.</summary>
    public long CalculateOffset(ushort graphic, ANIMATION_GROUPS_TYPE type, out int groupCount)
    {
        bool flagsDecide = type == ANIMATION_GROUPS_TYPE.MONSTER
            || (type == ANIMATION_GROUPS_TYPE.ANIMAL && Has(ANIMATION_FLAGS.AF_CALCULATE_OFFSET_LOW_GROUP_EXTENDED));
        (uint, int) high = (CalculateHighGroupOffset(graphic), HighGroupCount);
        (uint, int) low = (CalculateLowGroupOffset(graphic), LowGroupCount);
        (uint, int) people = (CalculatePeopleGroupOffset(graphic), PeopleGroupCount);

        (uint offset, groupCount) = type switch
        {
            _ when flagsDecide && Has(ANIMATION_FLAGS.AF_CALCULATE_OFFSET_BY_PEOPLE_GROUP) => people,
            _ when flagsDecide => Has(ANIMATION_FLAGS.AF_CALCULATE_OFFSET_BY_LOW_GROUP) ? low : high,
            ANIMATION_GROUPS_TYPE.SEA_MONSTER => (CalculateHighGroupOffset(graphic), LowGroupCount),
            ANIMATION_GROUPS_TYPE.ANIMAL => low,
            _ => people,
        };
        return offset;
    }

    public AnimationGroupVkp? GetVkpGroup(byte group) =>
        group < AnimationsLoader.MaxGroups ? VkpGroups?[_vkpReplaceGroupIndex?[group] ?? group] : null;

    /// <summary>Shows one package action in place of another; numbers beyond the table are ignored.</summary>
    public void ReplaceVkpGroup(byte old, byte newG)
    {
        if (old >= AnimationsLoader.MaxGroups || newG >= AnimationsLoader.MaxGroups)
        {
            return;
        }

        _vkpReplaceGroupIndex ??= [.. Enumerable.Range(0, AnimationsLoader.MaxGroups).Select(group => (byte)group)];
        _vkpReplaceGroupIndex[old] = newG;
    }

    /// <summary>The slots of the package actions, made on the first call.</summary>
    internal AnimationGroupVkp?[] InitializeVKP() => VkpGroups ??= new AnimationGroupVkp?[AnimationsLoader.MaxGroups];
}
