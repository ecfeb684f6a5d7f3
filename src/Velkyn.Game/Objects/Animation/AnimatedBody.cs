namespace Velkyn.Game.Objects.Animation;

/// <summary>A body as the animation files hold it, after following its redirection to another body.</summary>
/// <param name="Graphic">The body whose animations are shown.</param>
/// <param name="Type">How that body numbers its groups.</param>
/// <param name="SourceType">How the redirected body numbered them, when that differs; else unknown.</param>
/// <param name="Flags">The quirks of that body's animations.</param>
/// <param name="IsPackaged">Whether the body kept its own animations from a package.</param>
internal readonly record struct AnimatedBody(
    ushort Graphic, ANIMATION_GROUPS_TYPE Type, ANIMATION_GROUPS_TYPE SourceType, ANIMATION_FLAGS Flags, bool IsPackaged)
{
    /// <summary>Whether the body numbers its groups the way packages do.</summary>
    public bool UsesPackageGroups => Has(ANIMATION_FLAGS.AF_USE_VKP_ANIMATION);

    public static AnimatedBody Resolve(ushort graphic, bool isParent)
    {
        IndexAnimation[] index = AnimationsLoader.Instance.DataIndex;
        IndexAnimation own = index[graphic];
        bool isPackaged = own.IsVKP && (isParent || !own.IsValidMUL);
        ushort shown = isPackaged || own.HasBodyConversion ? graphic : own.Graphic;
        IndexAnimation entry = index[shown];
        ANIMATION_GROUPS_TYPE sourceType = entry.Type == own.Type ? ANIMATION_GROUPS_TYPE.UNKNOWN : own.Type;
        return new AnimatedBody(shown, entry.Type, sourceType, entry.Flags, isPackaged);
    }

    public bool Has(ANIMATION_FLAGS flag) => (Flags & flag) != 0;

    public bool HasGroup(int group) => AnimationsLoader.Instance.AnimationExists(Graphic, (byte)group);
}
