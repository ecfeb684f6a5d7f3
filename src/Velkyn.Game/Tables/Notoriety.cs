/*
 * Maps a notoriety flag to a colour in two separate ways: GetHue mostly reads the current profile,
 * so its result follows the player's settings, while GetHTMLHue returns fixed opening tags.
 */
using Velkyn.Game.Configuration;

namespace Velkyn.Game.Tables;

/// <summary>The colours in which names show a mobile's notoriety.</summary>
public static class Notoriety
{
    private const ushort InvulnerableHue = 0x34;

    /// <summary>The hue that the current profile gives the notoriety, or 0 when there is none.</summary>
    public static ushort GetHue(NotorietyFlag flag)
    {
        Profile? profile = ProfileManager.Current;
        // Without a profile these arms give null, which becomes 0 below; Invulnerable needs no
        // profile and still gives 0x34.
        ushort? hue = flag switch
        {
            NotorietyFlag.Innocent => profile?.InnocentHue,
            NotorietyFlag.Ally => profile?.FriendHue,
            NotorietyFlag.Gray or NotorietyFlag.Criminal => profile?.CriminalHue,
            NotorietyFlag.Enemy => profile?.EnemyHue,
            NotorietyFlag.Murderer => profile?.MurdererHue,
            NotorietyFlag.Invulnerable => InvulnerableHue,
            _ => null,
        };
        return hue ?? 0;
    }

    /// <summary>
    /// Gives only the opening tag, so the caller appends the text; Unknown yields an empty string.
    /// </summary>
    public static string GetHTMLHue(NotorietyFlag flag) => flag switch
    {
        NotorietyFlag.Innocent => "<basefont color=\"cyan\">",
        NotorietyFlag.Ally => "<basefont color=\"lime\">",
        NotorietyFlag.Gray or NotorietyFlag.Criminal => "<basefont color=\"gray\">",
        NotorietyFlag.Enemy => "<basefont color=\"orange\">",
        NotorietyFlag.Murderer => "<basefont color=\"red\">",
        NotorietyFlag.Invulnerable => "<basefont color=\"yellow\">",
        _ => string.Empty,
    };
}
