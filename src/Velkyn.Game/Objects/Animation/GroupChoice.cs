namespace Velkyn.Game.Objects.Animation;

/// <summary>
/// Everything that a mobile's action follows from, for one body, and the group last chosen from it: a mobile's state
/// changes seldom, and the choice reads the animation tables and what it wears, far apart in memory.
/// </summary>
/// <param name="State">The body asked about, whether as a parent, and the mobile's graphic, action, flags and gait.</param>
/// <param name="Outfit">The version of the mobile's contents, which its worn items and its mount follow.</param>
/// <param name="Revision">The revision of the animation tables.</param>
internal readonly record struct GroupChoice(ulong State, int Outfit, int Revision, ClientVersion Version, byte Group)
{
    public static ulong StateOf(Mobile mobile, ushort graphic, bool isParent)
    {
        bool hasSteps = mobile.Steps.Count > 0;
        bool isRunning = hasSteps ? mobile.Steps.Front().Run : mobile.IsRunning;
        uint gait = (isParent ? 1u : 0) | (mobile.AnimationFromServer ? 2u : 0) | (hasSteps ? 4u : 0) | (isRunning ? 8u : 0)
            | (mobile.IsWalking ? 16u : 0) | (mobile.InWarMode ? 32u : 0) | (mobile.IsDead ? 64u : 0);
        return graphic | ((ulong)mobile.Graphic << 16) | ((ulong)mobile.AnimationGroup << 32) | ((ulong)mobile.Flags << 40)
            | ((ulong)gait << 48);
    }

    /// <summary>Whether the group was chosen from the same state, contents, tables and client version.</summary>
    public bool Answers(ulong state, int outfit, int revision) =>
        State == state && Outfit == outfit && Revision == revision && Version == Client.Version;
}
