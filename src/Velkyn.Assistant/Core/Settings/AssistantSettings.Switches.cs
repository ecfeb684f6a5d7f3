/*
 * Bool, list-index and plain-value options of the settings, whose setters funnel into one place. A
 * bool goes through Check, a list index through Choose with its bound, and a serial or plain byte
 * straight to Store. Store compares first, so an equal value neither writes nor raises Changed;
 * otherwise it writes the field and only then raises the event, so a handler already reads the new
 * value. The name in that event is the property's own, filled in by CallerMemberName at the setter
 * and handed on explicitly by Check and Choose.
 */
namespace Velkyn.Assistant.Core.Settings;

public sealed partial class AssistantSettings
{
    /// <summary>
    /// Equals the number of ShareTargetTo members, 0 to 7, and is an exclusive bound: Choose takes
    /// 7 (All) and ignores 8. A new enum member stays unselectable until this count grows with it.
    /// </summary>
    public const int ShareTargetChoices = 8;
    /// <summary>
    /// One past SmartTargetFor.Both (3); the option table passes it on as the length of the list
    /// too.
    /// </summary>
    public const int SmartTargetChoices = 4;
    /// <summary>
    /// Shared by the door and corpse modes, since both index ActionExclusion, 0 to 3.
    /// </summary>
    public const int ExclusionChoices = 4;

    /// <summary>
    /// Starts at 0, the None entry. Writing it past Choose would skip both the bound and the
    /// Changed event.
    /// </summary>
    private byte _openDoorsMode;
    private byte _openCorpsesMode;
    private byte _spellsTargetShare;
    private byte _smartTarget;
    private byte _targetShare;

    /// <summary>
    /// Setting true twice raises Changed once, with "SmartProfile". The option table gives this one
    /// no stored name, so it can be reached by name but is not among the entries a profile keeps.
    /// </summary>
    public bool SmartProfile { get; set => Check(ref field, value); }

    public bool UseObjectsQueue { get; set => Check(ref field, value); }

    public bool AutoAcceptParty { get; set => Check(ref field, value); }

    public bool ShowCorpseNames { get; set => Check(ref field, value); }

    public bool CountStealthSteps { get; set => Check(ref field, value); }

    public bool AutoSearchContainers { get; set => Check(ref field, value); }

    public bool BoneCutter { get; set => Check(ref field, value); }

    public bool ShowBandageTimerStart { get; set => Check(ref field, value); }

    public bool ShowBandageTimerEnd { get; set => Check(ref field, value); }

    public bool ShowBandageTimerOverhead { get; set => Check(ref field, value); }

    public bool SnapOwnDeath { get; set => Check(ref field, value); }

    public bool SnapOtherDeath { get; set => Check(ref field, value); }

    public bool OpenDoors { get; set => Check(ref field, value); }

    /// <summary>An <see cref="ActionExclusion"/> index.</summary>
    public byte OpenDoorsMode { get => _openDoorsMode; set => Choose(ref _openDoorsMode, value, ExclusionChoices); }

    public bool UseDoors { get; set => Check(ref field, value); }

    public bool OpenCorpses { get; set => Check(ref field, value); }

    /// <summary>An <see cref="ActionExclusion"/> index.</summary>
    public byte OpenCorpsesMode { get => _openCorpsesMode; set => Choose(ref _openCorpsesMode, value, ExclusionChoices); }

    /// <summary>A <see cref="ShareTargetTo"/> index.</summary>
    public byte SpellsTargetShare
    {
        get => _spellsTargetShare;
        // An index of 8 or more leaves the earlier choice in place and raises nothing; it is not
        // clamped to 7.
        set => Choose(ref _spellsTargetShare, value, ShareTargetChoices);
    }

    public bool HandsBeforeCasting { get; set => Check(ref field, value); }

    /// <summary>A <see cref="SmartTargetFor"/> index.</summary>
    public byte SmartTarget { get => _smartTarget; set => Choose(ref _smartTarget, value, SmartTargetChoices); }

    /// <summary>A <see cref="ShareTargetTo"/> index.</summary>
    public byte TargetShare { get => _targetShare; set => Choose(ref _targetShare, value, ShareTargetChoices); }

    /// <summary>
    /// Switching this also decides what SmartTargetRangeValue reads, yet the event raised here
    /// carries only this option's name.
    /// </summary>
    public bool SmartTargetRange { get; set => Check(ref field, value); }

    public bool BlockInvalidHeal { get; set => Check(ref field, value); }

    public bool UseTargetQueue { get; set => Check(ref field, value); }

    /// <summary>The mount to ride; 0 and 0xFFFFFFFF both mean that none was chosen.</summary>
    public uint MountSerial { get; set => Store(ref field, value); } = NoMount;

    public bool AutoMount { get; set => Check(ref field, value); }

    public bool PreventDismount { get; set => Check(ref field, value); }

    public bool HandsBeforePotions { get; set => Check(ref field, value); }

    public bool ShowMobileHits { get; set => Check(ref field, value); }

    public bool ShowMobileFlags { get; set => Check(ref field, value); }

    public bool FriendsParty { get; set => Check(ref field, value); }

    public bool FriendsListOnly { get; set => Check(ref field, value); }

    public bool PreventAttackFriends { get; set => Check(ref field, value); }

    public bool AutoBandage { get; set => Check(ref field, value); }

    public bool AutoBandageScale { get; set => Check(ref field, value); }

    public bool AutoBandageCount { get; set => Check(ref field, value); }

    public bool AutoBandageStart { get; set => Check(ref field, value); }

    public bool AutoBandageHidden { get; set => Check(ref field, value); }

    public bool AutoBandageFormula { get; set => Check(ref field, value); }

    public bool ReturnToParentScript { get; set => Check(ref field, value); }

    /// <summary>Records a double click, drop or target answer by the item's type rather than its serial.</summary>
    public bool RecordTypeUse { get; set => Check(ref field, value); }

    public bool AutoLoot { get; set => Check(ref field, value); }

    /// <summary>The bag that loot goes into; 0 for the backpack.</summary>
    public uint AutoLootContainer { get; set => Store(ref field, value); }

    public bool NoAutoLootInGuards { get; set => Check(ref field, value); }

    public bool MoveConflictingItems { get; set => Check(ref field, value); }

    /// <summary>New dress entries are kept by graphic rather than by serial.</summary>
    public bool TypeDress { get; set => Check(ref field, value); }

    /// <summary>Hotkeys are switched off.</summary>
    public bool ToggleHotKeys { get; set => Check(ref field, value); }

    /// <summary>0..4 force that season; 5 and above let the shard's season through.</summary>
    public byte FixedSeason { get; set => Store(ref field, value); } = ServerSeason;

    /// <summary>
    /// Any byte is kept, because Store has no bound of the kind Choose applies.
    /// </summary>
    public byte CustomCaptionMode { get; set => Store(ref field, value); }

    /// <summary>The bag for grabbed items; 0 for the backpack.</summary>
    public uint GrabHotBag { get; set => Store(ref field, value); }

    public uint BladeSerial { get; set => Store(ref field, value); }
}
