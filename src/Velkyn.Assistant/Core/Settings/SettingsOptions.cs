/*
 * Maps option names to records that read and write an AssistantSettings as plain numbers. The
 * factories at the bottom build most rows, All extends Stored with the options a profile does not
 * keep, and two dictionaries index the lists for Find and FindStored. The settings indexer and
 * SetFromBox look options up through Find. Each row's write delegate assigns the property, so that
 * property's own checks and its Changed event still apply. Static initializers run from top to
 * bottom, so Stored must precede All, and both must precede the dictionaries. Moving a row within
 * Stored changes the order in which a profile is written.
 */
using static Velkyn.Assistant.Core.Settings.AssistantSettings;
using S = Velkyn.Assistant.Core.Settings.AssistantSettings;

namespace Velkyn.Assistant.Core.Settings;

/// <summary>Every option that holds one value, by name; the profile's entries are the ones with a stored name.</summary>
public static class SettingsOptions
{
    /// <summary>The options a profile keeps, in the order its writer puts them.</summary>
    public static IReadOnlyList<SettingsOption> Stored { get; } =
    [
        Switch(nameof(S.UseObjectsQueue), s => s.UseObjectsQueue, (s, v) => s.UseObjectsQueue = v),
        Switch(nameof(S.UseTargetQueue), s => s.UseTargetQueue, (s, v) => s.UseTargetQueue = v),
        Switch(nameof(S.ShowBandageTimerStart), s => s.ShowBandageTimerStart, (s, v) => s.ShowBandageTimerStart = v),
        Switch(nameof(S.ShowBandageTimerEnd), s => s.ShowBandageTimerEnd, (s, v) => s.ShowBandageTimerEnd = v),
        Switch(nameof(S.ShowBandageTimerOverhead), s => s.ShowBandageTimerOverhead, (s, v) => s.ShowBandageTimerOverhead = v),
        Switch(nameof(S.ShowCorpseNames), s => s.ShowCorpseNames, (s, v) => s.ShowCorpseNames = v),
        Switch(nameof(S.OpenCorpses), s => s.OpenCorpses, (s, v) => s.OpenCorpses = v),
        Switch(nameof(S.ShowMobileHits), s => s.ShowMobileHits, (s, v) => s.ShowMobileHits = v),
        Switch(nameof(S.HandsBeforePotions), s => s.HandsBeforePotions, (s, v) => s.HandsBeforePotions = v),
        Switch(nameof(S.HandsBeforeCasting), s => s.HandsBeforeCasting, (s, v) => s.HandsBeforeCasting = v),
        Switch(nameof(S.HighlightCurrentTarget), s => s.HighlightCurrentTarget, (s, v) => s.HighlightCurrentTarget = v),
        new(nameof(S.HighlightCurrentTargetHue), OptionKind.Colour, nameof(S.HighlightCurrentTargetHue), StoredFormat.Decimal16,
            s => s.HighlightCurrentTargetHue, (s, v) => s.HighlightCurrentTargetHue = (ushort)v),
        Switch(nameof(S.BlockInvalidHeal), s => s.BlockInvalidHeal, (s, v) => s.BlockInvalidHeal = v),
        Switch(nameof(S.BoneCutter), s => s.BoneCutter, (s, v) => s.BoneCutter = v),
        Switch(nameof(S.AutoMount), s => s.AutoMount, (s, v) => s.AutoMount = v),
        Switch(nameof(S.AutoBandage), s => s.AutoBandage, (s, v) => s.AutoBandage = v),
        Switch(nameof(S.AutoBandageScale), s => s.AutoBandageScale, (s, v) => s.AutoBandageScale = v),
        Switch(nameof(S.AutoBandageCount), s => s.AutoBandageCount, (s, v) => s.AutoBandageCount = v),
        Switch(nameof(S.AutoBandageStart), s => s.AutoBandageStart, (s, v) => s.AutoBandageStart = v),
        Switch(nameof(S.AutoBandageFormula), s => s.AutoBandageFormula, (s, v) => s.AutoBandageFormula = v),
        Switch(nameof(S.AutoBandageHidden), s => s.AutoBandageHidden, (s, v) => s.AutoBandageHidden = v),
        Switch(nameof(S.OpenDoors), s => s.OpenDoors, (s, v) => s.OpenDoors = v),
        Switch(nameof(S.UseDoors), s => s.UseDoors, (s, v) => s.UseDoors = v),
        Switch(nameof(S.ShowMobileFlags), s => s.ShowMobileFlags, (s, v) => s.ShowMobileFlags = v),
        Switch(nameof(S.CountStealthSteps), s => s.CountStealthSteps, (s, v) => s.CountStealthSteps = v),
        Switch(nameof(S.FriendsListOnly), s => s.FriendsListOnly, (s, v) => s.FriendsListOnly = v),
        Switch(nameof(S.FriendsParty), s => s.FriendsParty, (s, v) => s.FriendsParty = v),
        Switch(nameof(S.MoveConflictingItems), s => s.MoveConflictingItems, (s, v) => s.MoveConflictingItems = v),
        Switch(nameof(S.PreventDismount), s => s.PreventDismount, (s, v) => s.PreventDismount = v),
        Switch(nameof(S.PreventAttackFriends), s => s.PreventAttackFriends, (s, v) => s.PreventAttackFriends = v),
        Switch(nameof(S.AutoSearchContainers), s => s.AutoSearchContainers, (s, v) => s.AutoSearchContainers = v),
        Switch(nameof(S.AutoAcceptParty), s => s.AutoAcceptParty, (s, v) => s.AutoAcceptParty = v),
        Number(nameof(S.OpenCorpsesRange), s => s.OpenCorpsesRange, (s, v) => s.OpenCorpsesRange = Byte(v),
            BoxRanges.OpenCorpsesRange, SetterRanges.OpenCorpsesRange, StoredFormat.Hex2),
        Switch(nameof(S.SmartTargetRange), s => s.SmartTargetRange, (s, v) => s.SmartTargetRange = v),
        // The player's number is kept while the range is off, not the view range that the option then reads.
        Number(nameof(S.SmartTargetRangeValue), s => s.SmartTargetRangeValue, (s, v) => s.SmartTargetRangeValue = Byte(v),
            BoxRanges.SmartTargetRangeValue, SetterRanges.SmartTargetRangeValue, StoredFormat.Hex2) with
        {
            Kept = s => s.StoredTargetRange,
        },
        Field(nameof(S.FixedSeason), s => s.FixedSeason, (s, v) => s.FixedSeason = (byte)v, StoredFormat.Hex2),
        Choice(nameof(S.SmartTarget), s => s.SmartTarget, (s, v) => s.SmartTarget = Byte(v), SmartTargetChoices),
        Choice(nameof(S.TargetShare), s => s.TargetShare, (s, v) => s.TargetShare = Byte(v), ShareTargetChoices),
        Number(nameof(S.AutoBandageStartValue), s => s.AutoBandageStartValue, (s, v) => s.AutoBandageStartValue = Byte(v),
            BoxRanges.AutoBandageStartValue, SetterRanges.AutoBandageStartValue, StoredFormat.Hex2),
        Choice(nameof(S.SpellsTargetShare), s => s.SpellsTargetShare, (s, v) => s.SpellsTargetShare = Byte(v),
            ShareTargetChoices),
        Choice(nameof(S.OpenDoorsMode), s => s.OpenDoorsMode, (s, v) => s.OpenDoorsMode = Byte(v), ExclusionChoices),
        Choice(nameof(S.OpenCorpsesMode), s => s.OpenCorpsesMode, (s, v) => s.OpenCorpsesMode = Byte(v), ExclusionChoices),
        Field(nameof(S.CustomCaptionMode), s => s.CustomCaptionMode, (s, v) => s.CustomCaptionMode = (byte)v,
            StoredFormat.Hex2),
        Field(nameof(S.GrabHotBag), s => s.GrabHotBag, (s, v) => s.GrabHotBag = v, StoredFormat.Hex8),
        Field(nameof(S.MountSerial), s => s.MountSerial, (s, v) => s.MountSerial = v, StoredFormat.Hex8),
        Field(nameof(S.BladeSerial), s => s.BladeSerial, (s, v) => s.BladeSerial = v, StoredFormat.Hex8),
        new(nameof(S.AutoBandageTarget), OptionKind.Choice, nameof(S.AutoBandageTarget), StoredFormat.Hex8,
            s => s.AutoBandageTarget, (s, v) => s.AutoBandageTarget = v, Choices: 6),
        Number(nameof(S.AutoBandageDelay), s => s.AutoBandageDelay, (s, v) => s.AutoBandageDelay = v,
            BoxRanges.AutoBandageDelay, SetterRanges.AutoBandageDelay, StoredFormat.Decimal32),
        Number(nameof(S.ActionDelay), s => s.ActionDelay, (s, v) => s.ActionDelay = v,
            BoxRanges.ActionDelay, SetterRanges.ActionDelay, StoredFormat.Decimal32),
        Switch(nameof(S.TypeDress), s => s.TypeDress, (s, v) => s.TypeDress = v, storedAs: "DressTypeDefault"),
        Switch(nameof(S.ReturnToParentScript), s => s.ReturnToParentScript, (s, v) => s.ReturnToParentScript = v),
    ];

    /// <summary>Every option that holds one value, the ones kept elsewhere or nowhere after those a profile keeps.</summary>
    public static IReadOnlyList<SettingsOption> All { get; } =
    [
        .. Stored,
        Switch(nameof(S.SmartProfile), s => s.SmartProfile, (s, v) => s.SmartProfile = v, storedAs: null),
        Switch(nameof(S.SnapOwnDeath), s => s.SnapOwnDeath, (s, v) => s.SnapOwnDeath = v, storedAs: null),
        Switch(nameof(S.SnapOtherDeath), s => s.SnapOtherDeath, (s, v) => s.SnapOtherDeath = v, storedAs: null),
        Switch(nameof(S.RecordTypeUse), s => s.RecordTypeUse, (s, v) => s.RecordTypeUse = v, storedAs: null),
        Switch(nameof(S.AutoLoot), s => s.AutoLoot, (s, v) => s.AutoLoot = v, storedAs: null),
        Field(nameof(S.AutoLootContainer), s => s.AutoLootContainer, (s, v) => s.AutoLootContainer = v, StoredFormat.Hex8,
            storedAs: null),
        Switch(nameof(S.NoAutoLootInGuards), s => s.NoAutoLootInGuards, (s, v) => s.NoAutoLootInGuards = v, storedAs: null),
        Switch(nameof(S.ToggleHotKeys), s => s.ToggleHotKeys, (s, v) => s.ToggleHotKeys = v, storedAs: null),
        new(nameof(S.HLTargetHue), OptionKind.Derived, null, StoredFormat.Decimal16, s => s.HLTargetHue, (_, _) => { }),
    ];

    /// <summary>
    /// Has to stand below All, which would still be null if this ran first. ToDictionary throws on
    /// a repeated key, so two options whose names differ only in letter case would make the type's
    /// initialization fail, and every later use of the class with it. Looking up "autoloot" gives
    /// the AutoLoot row, although a profile does not keep that option.
    /// </summary>
    private static readonly Dictionary<string, SettingsOption> ByName =
        All.ToDictionary(option => option.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Keyed by the entry name in the profile, which can differ from the option's name:
    /// "DressTypeDefault" finds the TypeDress row here, while "TypeDress" finds nothing. The
    /// null-forgiving mark holds because each row in Stored has a stored name; one with storedAs
    /// null belongs in All only, since a null key would throw here.
    /// </summary>
    private static readonly Dictionary<string, SettingsOption> ByStoredName =
        Stored.ToDictionary(option => option.StoredAs!, StringComparer.OrdinalIgnoreCase);

    /// <summary>The option of that name, in any letter case; null when there is none.</summary>
    public static SettingsOption? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The option a profile entry of that name holds, in any letter case; null when there is none.</summary>
    public static SettingsOption? FindStored(string storedName) => ByStoredName.GetValueOrDefault(storedName);

    /// <summary>Keeps a value that is too large for a byte above the top of its range, rather than wrapping it.</summary>
    private static byte Byte(uint value) => (byte)Math.Min(value, byte.MaxValue);

    /// <summary>
    /// The storedAs argument has three cases: left out, the entry takes the option's own name;
    /// null, the profile does not keep it; any other text is the entry's name. Null therefore
    /// cannot serve as the default. Reading gives 1 or 0, and writing takes any nonzero number as
    /// true, so a written 2 reads back as 1 and is stored as "True".
    /// </summary>
    private static SettingsOption Switch(
        string name, Func<AssistantSettings, bool> read, Action<AssistantSettings, bool> write, string? storedAs = "") =>
        new(name, OptionKind.Checkbox, storedAs == string.Empty ? name : storedAs, StoredFormat.Boolean,
            s => read(s) ? 1u : 0u, (s, v) => write(s, v != 0));

    /// <summary>
    /// The count is only recorded in the row; the bound itself is applied by the property's setter,
    /// so both should use the same constant. Callers narrow with Byte rather than a cast: 256
    /// becomes 255, which the setter ignores, where a cast would give 0 and select the first entry.
    /// AutoBandageTarget is built without this helper because its value is a flag in eight digits,
    /// not an index: entry 5 is 1 &lt;&lt; 5, stored as "0x00000020".
    /// </summary>
    private static SettingsOption Choice(
        string name, Func<AssistantSettings, uint> read, Action<AssistantSettings, uint> write, int choices) =>
        new(name, OptionKind.Choice, name, StoredFormat.Hex2, read, write, Choices: choices);

    /// <summary>
    /// Takes two ranges of the same type side by side, so swapping them still compiles. SetFromBox
    /// clamps to the box range and stores into the field directly, while write goes through the
    /// property; nothing here clamps. The box is required because SetFromBox throws for an option
    /// without one. A new number row also needs its own case in that method, whose default branch
    /// stores into the bandage delay. In Hex2, a value of 10 is stored as "0x0A".
    /// </summary>
    private static SettingsOption Number(
        string name, Func<AssistantSettings, uint> read, Action<AssistantSettings, uint> write,
        OptionRange box, OptionRange setter, StoredFormat format) =>
        new(name, OptionKind.Number, name, format, read, write, box, setter);

    /// <summary>
    /// Leaves Box, Setter and Choices unset, so the option can be written by name but SetFromBox
    /// rejects it. The storedAs argument follows the same three cases as in Switch. The format
    /// should match the width of the value: a season of 5 in Hex2 gives "0x05", and NoMount in Hex8
    /// gives "0xFFFFFFFF".
    /// </summary>
    private static SettingsOption Field(
        string name, Func<AssistantSettings, uint> read, Action<AssistantSettings, uint> write, StoredFormat format,
        string? storedAs = "") =>
        new(name, OptionKind.Field, storedAs == string.Empty ? name : storedAs, format, read, write);
}
