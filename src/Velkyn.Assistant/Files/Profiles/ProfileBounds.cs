using System.Globalization;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>
/// How much the player can put into a profile: where they type, a box takes no more, and a list takes no more entries.
/// A profile filled to every bound stays under what a reading takes (<see cref="AssistantXml.MostBytes"/>,
/// <see cref="AssistantXml.MostElements"/>), so that what the assistant saves it reads back.
/// </summary>
/// <remarks>
/// Worked out with every character as wide as UTF-8 makes one the editor shows (three bytes): the macros take at most
/// 256 × 16,384 × 3 bytes, 12 MiB; the organizer groups 50 × 100 entries of some 260 bytes, 1.3 MB; the buy and sell
/// lists 100 × 100 entries of some 45 bytes, 0.45 MB; the key bindings, at most one a key, 4,096 of at most 250 bytes,
/// 1 MB; friends, scavenger, dress lists and the settings entries together under 0.4 MB. Filled so, without key
/// bindings, a profile takes 14.6 MB and 17,700 elements. Only a text thick with the few characters XML spells out in
/// full ('&amp;', '&lt;', quotes in names) can go past; such a save is refused before writing, and the player told why.
/// </remarks>
public static class ProfileBounds
{
    /// <summary>
    /// The characters of one macro's script: some five hundred lines. The editor colours its whole text again at every
    /// key, at a cost that grows faster than the text; a longer macro would hold every key press for seconds.
    /// </summary>
    public const int MostMacroLength = 16_384;

    /// <summary>The macros of a profile.</summary>
    public const int MostMacros = 256;

    /// <summary>The friends of a profile.</summary>
    public const int MostFriends = 1_000;

    /// <summary>The lists of one agent: dress lists, organizer groups, buy lists, sell lists.</summary>
    public const int MostLists = 50;

    /// <summary>The entries of one agent list, and of the scavenger's.</summary>
    public const int MostEntries = 100;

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
