/*
 * Declares the options that are stored for each character, as plain properties without logic.
 * ProfileManager.Load fills them from profile.json or, when nothing is stored, takes a new
 * Profile, for which the initialisers here are the settings; an option without one starts at its
 * type's default, such as false or 0. Profile.Save hands the whole object to
 * ConfigurationResolver. The setters check nothing, and ValidateFields corrects only
 * WindowClientBounds, so a range named in a comment is for the code that sets or reads the value
 * to keep.
 */
using System.Text.Json.Nodes;
using Velkyn.Game.Tables;
using Velkyn.Platform;

namespace Velkyn.Game.Configuration;

// The file takes its keys and their order from these declarations: renaming an option loses its stored value.
public sealed partial class Profile
{
    /// <summary>
    /// Switch and volume are separate: turning sound off leaves a SoundVolume of, say, 70 for when
    /// it comes back on. The music pair is stored the same way.
    /// </summary>
    public bool EnableSound { get; set; } = true;
    public int SoundVolume { get; set; } = 100;
    public bool EnableMusic { get; set; } = true;
    public int MusicVolume { get; set; } = 100;
    public bool EnableFootstepsSound { get; set; } = true;
    public bool EnableCombatMusic { get; set; } = true;
    public bool ReproduceSoundsInBackground { get; set; }

    /// <summary>
    /// A byte limits the font number to 0..255. TooltipFont is stored apart from it, though both
    /// start at 1.
    /// </summary>
    public byte ChatFont { get; set; } = 1;

    /// <summary>0..1000; the base of the time that overhead text stays.</summary>
    public int SpeechDelay { get; set; } = 100;

    /// <summary>
    /// Kept apart from SpeechDelay, so switching it does not alter the stored base.
    /// </summary>
    public bool ScaleSpeechDelay { get; set; } = true;
    public bool SaveJournalToFile { get; set; }
    public bool ForceUnicodeJournal { get; set; }

    /// <summary>
    /// Hues are ushort, 0..65535. Equal defaults do not tie them together: EmoteHue and YellHue
    /// both start at 33, yet changing one leaves the other.
    /// </summary>
    public ushort SpeechHue { get; set; } = 690;
    public ushort WhisperHue { get; set; } = 51;
    public ushort EmoteHue { get; set; } = 33;
    public ushort YellHue { get; set; } = 33;
    public ushort PartyMessageHue { get; set; } = 68;
    public ushort GuildMessageHue { get; set; } = 68;
    public ushort AllyMessageHue { get; set; } = 87;
    public ushort ChatMessageHue { get; set; } = 598;
    public ushort InnocentHue { get; set; } = 90;
    public ushort PartyAuraHue { get; set; } = 68;
    public ushort FriendHue { get; set; } = 68;
    public ushort CriminalHue { get; set; } = 946;
    public ushort AnimalHue { get; set; } = 946;
    public ushort EnemyHue { get; set; } = 49;
    public ushort MurdererHue { get; set; } = 35;
    public ushort BeneficHue { get; set; } = 89;
    public ushort HarmfulHue { get; set; } = 32;
    public ushort NeutralHue { get; set; } = 945;

    public bool EnabledSpellHue { get; set; }
    /// <summary>
    /// Independent of EnabledSpellHue, so either can be on alone. With the default format below,
    /// the power words An Nox and the name Cure give An Nox [Cure].
    /// </summary>
    public bool EnabledSpellFormat { get; set; }

    /// <summary>{power} stands for the power words and {spell} for the name.</summary>
    public string SpellDisplayFormat { get; set; } = "{power} [{spell}]";

    public ushort PoisonHue { get; set; } = 68;
    public ushort ParalyzedHue { get; set; } = 332;
    public ushort InvulnerableHue { get; set; } = 48;

    /// <summary>
    /// The two queries start out differently, this one on and the beneficial one off, and setting
    /// one does not touch the other.
    /// </summary>
    public bool EnabledCriminalActionQuery { get; set; } = true;
    public bool EnabledBeneficialCriminalActionQuery { get; set; }
    public bool EnableStatReport { get; set; } = true;
    public bool EnableSkillReport { get; set; } = true;

    public bool UseOldStatusGump { get; set; }
    public int BackpackStyle { get; set; }
    public bool HighlightGameObjects { get; set; }
    public bool HighlightMobilesByFlags { get; set; } = true;
    public bool ShowMobilesHP { get; set; }

    /// <summary>0 percentage, 1 line, 2 both.</summary>
    public int MobileHPType { get; set; }

    /// <summary>0 always, 1 below 100 %, 2 smart.</summary>
    public int MobileHPShowWhen { get; set; }

    /// <summary>
    /// Phrased as what is drawn, so false hides the roofs; HideVegetation is phrased the other way
    /// round, and there true hides.
    /// </summary>
    public bool DrawRoofs { get; set; } = true;
    public bool TreeToStumps { get; set; }
    public bool EnableCaveBorder { get; set; }
    public bool HideVegetation { get; set; }

    /// <summary>0 normal, 1 static, 2 tile fields.</summary>
    public int FieldsType { get; set; }

    public bool NoColorObjectsOutOfRange { get; set; }
    /// <summary>
    /// The radius and type below keep their values while this is off. They start at 100 and at 0,
    /// full.
    /// </summary>
    public bool UseCircleOfTransparency { get; set; }
    public int CircleOfTransparencyRadius { get; set; } = 100;

    /// <summary>0 full, 1 gradient.</summary>
    public int CircleOfTransparencyType { get; set; }

    public int VendorGumpHeight { get; set; } = 60;
    /// <summary>
    /// A factor, not a percentage: 1.0 here corresponds to 100 in ContainersScale, and 1.5 to 150.
    /// </summary>
    public float DefaultScale { get; set; } = 1.0f;
    /// <summary>
    /// This and the two below are separate switches, so any combination of them can be stored.
    /// </summary>
    public bool EnableMousewheelScaleZoom { get; set; }
    public bool SaveScaleAfterClose { get; set; }
    public bool RestoreScaleAfterUnpressCtrl { get; set; }

    /// <summary>Bandage through the target cursor instead of the one-packet request.</summary>
    public bool BandageSelfOld { get; set; } = true;

    public bool EnableDeathScreen { get; set; } = true;
    public bool EnableBlackWhiteEffect { get; set; } = true;

    public bool UseTooltip { get; set; } = true;
    /// <summary>
    /// 0xFFFF is 65535, the top of the ushort range.
    /// </summary>
    public ushort TooltipTextHue { get; set; } = 0xFFFF;

    /// <summary>Milliseconds.</summary>
    public int TooltipDelayBeforeDisplay { get; set; } = 250;

    public int TooltipDisplayZoom { get; set; } = 100;
    public int TooltipBackgroundOpacity { get; set; } = 70;
    public byte TooltipFont { get; set; } = 1;

    public bool EnablePathfind { get; set; }
    public bool UseShiftToPathfind { get; set; }
    /// <summary>
    /// Nothing here makes this and AlwaysRunUnlessHidden exclude each other, so code that reads
    /// them has to expect both to be true.
    /// </summary>
    public bool AlwaysRun { get; set; }
    public bool AlwaysRunUnlessHidden { get; set; }
    public bool SmoothMovements { get; set; } = true;
    public bool HoldDownKeyTab { get; set; } = true;
    public bool HoldShiftForContext { get; set; }
    public bool HoldShiftToSplitStack { get; set; }

    /// <summary>
    /// X is the width and Y the height. ProfileManager.ValidateFields raises each side on its own
    /// to at least 600 and 480: a stored 500 x 900 becomes 600 x 900.
    /// </summary>
    public Point WindowClientBounds { get; set; } = new(600, 480);
    public Point ContainerDefaultPosition { get; set; } = new(24, 24);
    /// <summary>
    /// The chosen place, not necessarily the one in use: ShownGameWindowPosition prefers
    /// ShownGameWindow and falls back to this while that is null.
    /// </summary>
    public Point GameWindowPosition { get; set; } = new(10, 10);
    public bool GameWindowLock { get; set; }
    public bool GameWindowFullSize { get; set; }
    public bool WindowBorderless { get; set; }
    /// <summary>
    /// The chosen width in X and height in Y. ShownGameWindowSize returns it only while
    /// ShownGameWindow is null.
    /// </summary>
    public Point GameWindowSize { get; set; } = new(600, 480);
    /// <summary>
    /// Has no initialiser, so it starts at 0, 0.
    /// </summary>
    public Point TopbarGumpPosition { get; set; }
    public bool TopbarGumpIsMinimized { get; set; }
    public bool TopbarGumpIsDisabled { get; set; }

    public bool UseAlternativeLights { get; set; }
    /// <summary>
    /// LightLevel keeps its number while this is off. It is a byte, so 0..255, and starts at 0.
    /// </summary>
    public bool UseCustomLightLevel { get; set; }
    public byte LightLevel { get; set; }
    public bool UseColoredLights { get; set; } = true;
    public bool UseDarkNights { get; set; }

    /// <summary>0 never, 1 when the mobile is out of range, 2 when it is dead.</summary>
    public int CloseHealthBarType { get; set; }

    /// <summary>
    /// The two options below start on although this one starts off, so they already hold true when
    /// it is first turned on.
    /// </summary>
    public bool ActivateChatAfterEnter { get; set; }
    public bool ActivateChatAdditionalButtons { get; set; } = true;
    public bool ActivateChatShiftEnterSupport { get; set; } = true;
    public bool UseObjectsFading { get; set; } = true;
    public bool HoldDownKeyAltToCloseAnchored { get; set; } = true;
    public bool CloseAllAnchoredGumpsInGroupWithRightClick { get; set; }
    public bool HoldAltToMoveGumps { get; set; }
    public bool CastSpellsByOneClick { get; set; }
    public bool BuffBarTime { get; set; }

    public bool AutoOpenDoors { get; set; }
    public bool SmoothDoors { get; set; }
    /// <summary>
    /// The range and CorpseOpenOptions are kept while this is off; they start at 2 and at 3, the
    /// strictest choice.
    /// </summary>
    public bool AutoOpenCorpses { get; set; }
    public int AutoOpenCorpseRange { get; set; } = 2;

    /// <summary>0 always, 1 not while targeting, 2 not while hidden, 3 neither.</summary>
    public int CorpseOpenOptions { get; set; } = 3;

    public bool SkipEmptyCorpse { get; set; }

    /// <summary>
    /// This and the four below are negative: true takes something away, and the default false
    /// leaves it working.
    /// </summary>
    public bool DisableDefaultHotkeys { get; set; }
    public bool DisableArrowBtn { get; set; }
    public bool DisableTabBtn { get; set; }
    public bool DisableCtrlQWBtn { get; set; }
    public bool DisableAutoMove { get; set; }
    /// <summary>
    /// DragSelectModifierKey starts at 0, none, so turning on only this asks for no extra key.
    /// </summary>
    public bool EnableDragSelect { get; set; }

    /// <summary>0 none, 1 Ctrl, 2 Shift.</summary>
    public int DragSelectModifierKey { get; set; }

    /// <summary>
    /// The setting and the position below are stored separately from this switch and start at 0,
    /// near the container, and at 200, 200. ContainerDefaultPosition is another value and does not
    /// follow them.
    /// </summary>
    public bool OverrideContainerLocation { get; set; }

    /// <summary>0 near the container, 1 top right, 2 last dragged position, 3 remember every container.</summary>
    public int OverrideContainerLocationSetting { get; set; }

    public Point OverrideContainerLocationPosition { get; set; } = new(200, 200);
    public bool DragSelectHumanoidsOnly { get; set; }

    /// <summary>
    /// The property bears the name of its type, which C# allows. Without an initialiser it starts
    /// at the default value of that type.
    /// </summary>
    public NameOverheadTypeAllowed NameOverheadTypeAllowed { get; set; }
    public bool NameOverheadToggled { get; set; }
    public bool ShowTargetRangeIndicator { get; set; }
    public bool PartyInviteGump { get; set; }
    /// <summary>
    /// Read when a saved health bar comes back: SavedWindowKinds builds HealthBarGumpCustom for
    /// true and HealthBarGump for false, so the bar takes the look chosen now, not the one it was
    /// saved with.
    /// </summary>
    public bool CustomBarsToggled { get; set; }
    public bool CBBlackBGToggled { get; set; }
    public bool ShowInfoBar { get; set; }

    /// <summary>0 text colour, 1 coloured bars.</summary>
    public int InfoBarHighlightType { get; set; }

    /// <summary>The info-bar records of an older profile, until the info-bar manager takes them over.</summary>
    public JsonArray? InfoBarItems { get; set; }

    /// <summary>The macro records of an older profile, until the macro manager takes them over.</summary>
    public JsonArray? Macros { get; set; }

    public bool CounterBarEnabled { get; set; }
    public bool CounterBarHighlightOnUse { get; set; }
    public bool CounterBarHighlightOnAmount { get; set; }
    public bool CounterBarDisplayAbbreviatedAmount { get; set; }
    /// <summary>
    /// Stays stored whether or not CounterBarDisplayAbbreviatedAmount is on;
    /// CounterBarHighlightAmount is kept in the same way beside CounterBarHighlightOnAmount.
    /// </summary>
    public int CounterBarAbbreviatedAmount { get; set; } = 1000;
    public int CounterBarHighlightAmount { get; set; } = 5;
    public int CounterBarCellSize { get; set; } = 40;
    /// <summary>
    /// Rows times columns gives the cells: 1 by 1 is a single one, 2 by 5 would be ten. A window in
    /// gumps.xml can carry rows and columns of its own, as those from LegacyWindowsFile do.
    /// </summary>
    public int CounterBarRows { get; set; } = 1;
    public int CounterBarColumns { get; set; } = 1;

    public bool ShadowsEnabled { get; set; } = true;

    /// <summary>0 none, 1 in war mode, 2 with Ctrl+Shift, 3 always.</summary>
    public int AuraUnderFeetType { get; set; }

    public bool AuraOnMouse { get; set; } = true;
    public bool PartyAura { get; set; }
    public bool UseXBR { get; set; }
    public bool HideChatGradient { get; set; }
    /// <summary>
    /// Chooses the class of a restored skill window: true gives StandardSkillsGump, false
    /// SkillGumpAdvanced. LegacyWindowsFile turns both old classes into GT_SKILLMENU, so this
    /// option decides and not the class that was saved.
    /// </summary>
    public bool StandardSkillsGump { get; set; } = true;
    public bool ShowNewMobileNameIncoming { get; set; } = true;
    public bool ShowNewCorpseNameIncoming { get; set; } = true;

    /// <summary>Where grabbed items go; 0 is the backpack.</summary>
    public uint GrabBagSerial { get; set; }

    /// <summary>0 none, 1 grid loot only, 2 both.</summary>
    public int GridLootType { get; set; }

    public bool ReduceFPSWhenInactive { get; set; } = true;
    /// <summary>
    /// OverrideAllFontsIsUnicode is stored on its own and starts on, so it already holds true when
    /// this is first turned on.
    /// </summary>
    public bool OverrideAllFonts { get; set; }
    public bool OverrideAllFontsIsUnicode { get; set; } = true;
    public bool AmbrelEasyGrab { get; set; }

    /// <summary>The strength of the terrain shading, 0 to 1.</summary>
    public float Brighlight { get; set; }

    public bool JournalDarkMode { get; set; }

    /// <summary>Percent.</summary>
    public byte ContainersScale { get; set; } = 100;

    /// <summary>
    /// Separate from ContainersScale, so the percentage can change without this and the other way
    /// round.
    /// </summary>
    public bool ScaleItemsInsideContainers { get; set; }
    public bool DoubleClickToLootInsideContainers { get; set; }
    public bool UseLargeContainerGumps { get; set; }
    public bool RelativeDragAndDropItems { get; set; }
    public bool ShowHouseContent { get; set; }
    public bool SaveHealthbars { get; set; }
    public bool TextFading { get; set; } = true;
    public bool UseSmoothBoatMovement { get; set; }
    public bool IgnoreStaminaCheck { get; set; }

    /// <summary>
    /// Four independent switches, all on in a new profile, so each kind of entry is turned off on
    /// its own.
    /// </summary>
    public bool ShowJournalClient { get; set; } = true;
    public bool ShowJournalObjects { get; set; } = true;
    public bool ShowJournalSystem { get; set; } = true;
    public bool ShowJournalGuildAlly { get; set; } = true;

    /// <summary>
    /// Width and height are two numbers here, unlike GameWindowSize, which holds both in one Point.
    /// </summary>
    public int WorldMapWidth { get; set; } = 400;
    public int WorldMapHeight { get; set; } = 400;
    public int WorldMapFont { get; set; } = 3;
    public bool WorldMapFlipMap { get; set; } = true;
    public bool WorldMapTopMost { get; set; }
    public bool WorldMapFreeView { get; set; }
    public bool WorldMapShowParty { get; set; } = true;
    public int WorldMapZoomIndex { get; set; } = 4;
    public bool WorldMapShowCoordinates { get; set; } = true;
    public bool WorldMapShowMobiles { get; set; } = true;
    public bool WorldMapShowPlayerName { get; set; } = true;
    public bool WorldMapShowPlayerBar { get; set; } = true;
    public bool WorldMapShowGroupName { get; set; } = true;
    public bool WorldMapShowGroupBar { get; set; } = true;
    public bool WorldMapShowMarkers { get; set; } = true;
    public bool WorldMapShowMarkersNames { get; set; } = true;
    public bool WorldMapShowMultis { get; set; } = true;
    /// <summary>
    /// One string rather than a list, so several names have to share it. It starts out non-null in
    /// a new profile.
    /// </summary>
    public string WorldMapHiddenMarkerFiles { get; set; } = "";
}
