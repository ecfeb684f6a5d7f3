namespace Velkyn.Game.UI.Gumps.Skills;

/// <summary>The buttons and locks of the two skills windows.</summary>
internal static class SkillArt
{
    public const ushort Use = 2103;
    public const ushort UsePressed = 2104;
    public const ushort Padlock = 2092;

    /// <summary>A button with one picture for all its states, hit anywhere within its bounds.</summary>
    public static Button FlatButton(int id, ushort art) =>
        new(id, art, art, art) { ButtonAction = ButtonAction.Activate, ContainsByBounds = true };

    public static void SetArt(this Button button, ushort art) =>
        button.ButtonGraphicNormal = button.ButtonGraphicPressed = button.ButtonGraphicOver = art;

    /// <summary>Steps a skill from rising to falling to locked and round again, and tells the shard.</summary>
    public static void StepLock(this Skill skill)
    {
        skill.Lock = skill.Lock < Tables.Lock.Locked ? skill.Lock + 1 : Tables.Lock.Up;
        GameActions.ChangeSkillLockStatus((ushort)skill.Index, (byte)skill.Lock);
    }

    public static ushort LockArt(this Skill skill, ushort up, ushort down) => skill.Lock switch
    {
        Tables.Lock.Up => up,
        Tables.Lock.Down => down,
        _ => Padlock,
    };
}
