using System.Globalization;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>
/// How much the player can put into a profile: where they type, a box takes no more, and a list takes no more entries.
/// Each list's bound is set by what a heavy player keeps in it, with room to grow; what the lists hold together is kept
/// to what a reading takes back (<see cref="AssistantXml.MostBytes"/>, <see cref="AssistantXml.MostElements"/>) by the
/// save itself, which refuses before writing a profile that would pass them, and tells the player why.
/// </summary>
/// <remarks>
/// A heavy player's profile holds 10,000 macros of a few lines, lists of thousands (3,000 scavenger entries) and 9 MB in
/// all, and must keep taking what that player adds. Every list filled to its bound would pass the read bounds (10,000
/// macros of 16,384 characters are 160 MB), so the bounds here say what one list may grow to, not what a profile takes.
/// </remarks>
public static class ProfileBounds
{
    /// <summary>
    /// The characters of one macro's script: some five hundred lines. The editor colours its whole text again at every
    /// key, at a cost that grows faster than the text; a longer macro would hold every key press for seconds.
    /// </summary>
    public const int MostMacroLength = 16_384;

    /// <summary>
    /// The macros of a profile: as many as the heaviest profile known holds, which the client must carry at little cost.
    /// Sharing the 16 MiB a reading takes, they can average some 1,600 characters, fifty short lines, each.
    /// </summary>
    public const int MostMacros = 10_000;

    /// <summary>The friends of a profile: lists of thousands, as heavy players keep, with room to grow.</summary>
    public const int MostFriends = 5_000;

    /// <summary>
    /// The lists of one agent: dress lists, organizer groups, buy lists, sell lists. Each is made by hand for one kind of
    /// work; the heaviest profiles seen keep a thousand of each, and their pages make rows only for those in view.
    /// </summary>
    public const int MostLists = 1_000;

    /// <summary>
    /// The entries of one agent list, and of the scavenger's: the heaviest list known holds 3,000 (a scavenger's), and
    /// 2,000 more leave it room to grow.
    /// </summary>
    public const int MostEntries = 5_000;

    /// <summary>The characters of a name the player types or a shard gives to an entry: a friend, an organizer or scavenger kind.</summary>
    public const int MostNameLength = 64;

    /// <summary>Whether a list already holds <paramref name="most"/>; the player then hears, after the list's own prefix, that it takes no more.</summary>
    public static bool IsFull(int count, int most, string prefix)
    {
        if (count < most)
        {
            return false;
        }

        CindervaneObjects.Player?.SendMessage(MsgLevel.Error, string.Create(CultureInfo.InvariantCulture, $"{prefix}: List is full ({most} at most)"));
        return true;
    }
}
