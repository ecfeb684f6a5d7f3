/*
 * Turns the character list flags into ready answers for the rest of the client. SetFlags
 * recomputes them all, so nothing carries over from an earlier call; until then the initial values
 * hold.
 */
using Velkyn.Utility;

namespace Velkyn.Game.Tables;

/// <summary>What the flags of the login server's character list switch on in the client.</summary>
public sealed class ClientFeatures
{
    private const uint DefaultCharacterSlots = 5;

    public CharacterListFlags Flags { get; private set; }

    public bool TooltipsEnabled { get; private set; } = true;

    public bool PopupEnabled { get; private set; }

    public bool PaperdollBooks { get; private set; }

    public uint MaxChars { get; private set; } = DefaultCharacterSlots;

    public void SetFlags(CharacterListFlags flags)
    {
        Flags = flags;
        MaxChars = CountCharacterSlots(flags);
        PopupEnabled = flags.HasFlag(CharacterListFlags.CLF_CONTEXT_MENU);
        PaperdollBooks = flags.HasFlag(CharacterListFlags.CLF_PALADIN_NECROMANCER_TOOLTIPS);
        // Needs both the flag and a new enough client, so it can turn off the initial true.
        TooltipsEnabled = PaperdollBooks && Client.Version >= ClientVersion.CV_308Z;
    }

    /// <summary>
    /// The first match wins: one slot beats seven, and seven beats six when both are set.
    /// </summary>
    private static uint CountCharacterSlots(CharacterListFlags flags) => flags switch
    {
        _ when flags.HasFlag(CharacterListFlags.CLF_ONE_CHARACTER_SLOT) => 1,
        _ when flags.HasFlag(CharacterListFlags.CLF_7_CHARACTER_SLOT) => 7,
        _ when flags.HasFlag(CharacterListFlags.CLF_6_CHARACTER_SLOT) => 6,
        _ => DefaultCharacterSlots,
    };
}
