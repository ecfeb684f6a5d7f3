/*
 * Gives hotkey actions names whose numeric order carries meaning. HotkeysManager walks ranges of
 * this enum and derives a spell's number from its distance to the first action of its school.
 * Inserting, removing or moving a name inside such a range therefore changes which spells the
 * names after it cast. The two ends of a range are also written down in HotkeysManager.Schools, so
 * a change at the edge of a school has to be made there as well.
 */
namespace Velkyn.Game.Input.Hotkeys;

/// <summary>The actions that a hotkey can name; the spells of a school stand in the order of their numbers.</summary>
public enum HotkeyAction
{
    /// <summary>
    /// Zero, the enum's default value; it lies outside the ranges in Schools, so the constructor of
    /// HotkeysManager gives it no handler.
    /// </summary>
    None,

    /// <summary>
    /// CastClumsy is spell 1, and the numbers run on without a gap to CastWaterElemental, spell 64.
    /// </summary>
    CastClumsy, CastCreateFood, CastFeeblemind, CastHeal, CastMagicArrow, CastNightSight, CastReactiveArmor, CastWeaken,
    CastAgility, CastCunning, CastCure, CastHarm, CastMagicTrap, CastMagicUntrap, CastProtection, CastStrength, CastBless,
    CastFireball, CastMagicLock, CastPosion, CastTelekinesis, CastTeleport, CastUnlock, CastWallOfStone, CastArchCure,
    CastArchProtection, CastCurse, CastFireField, CastGreaterHeal, CastLightning, CastManaDrain, CastRecall,
    CastBladeSpirits, CastDispelField, CastIncognito, CastMagicReflection, CastMindBlast, CastParalyze, CastPoisonField,
    CastSummonCreature, CastDispel, CastEnergyBolt, CastExplosion, CastInvisibility, CastMark, CastMassCurse,
    CastParalyzeField, CastReveal, CastChainLightning, CastEnergyField, CastFlamestrike, CastGateTravel, CastManaVampire,
    CastMassDispel, CastMeteorSwam, CastPolymorph, CastEarthquake, CastEnergyVortex, CastResurrection, CastAirElemental,
    /// <summary>
    /// Two schools meet here: CastWaterElemental ends at 64, and CastAnimatedDead starts again at
    /// 101, which makes CastBloodOath 102.
    /// </summary>
    CastSummonDaemon, CastEarthElemental, CastFireElemental, CastWaterElemental, CastAnimatedDead, CastBloodOath,
    CastCorpseSkin, CastCurseWeapon, CastEvilOmen, CastHorrificBeast, CastLichForm, CastMindRot, CastPainSpike,
    CastPoisonStrike, CastStrangle, CastSummonFamiliar, CastVampiricEmbrace, CastVangefulSpririt, CastWither, CastWraithForm,
    /// <summary>
    /// CastExorcism is the seventeenth of its range, 117; CastCleanseByFire begins the next at 201.
    /// </summary>
    CastExorcism, CastCleanseByFire, CastCloseWounds, CastConsecrateWeapon, CastDispelEvil, CastDivineFury, CastEnemyOfOne,
    CastHolyLight, CastNobleSacrifice, CastRemoveCurse, CastSacredJourney, CastHonorableExecution, CastConfidence,
    CastEvasion, CastCounterAttack, CastLightningStrike, CastMomentumStrike, CastFocusAttack, CastDeathStrike,
    /// <summary>
    /// CastMirrorImage closes its range at 508, and CastArcaneCircle opens another at 601.
    /// </summary>
    CastAnimalForm, CastKiAttack, CastSurpriseAttack, CastBackstab, CastShadowjump, CastMirrorImage, CastArcaneCircle,
    CastGiftOfRenewal, CastImmolatingWeapon, CastAttuneWeapon, CastThinderstorm, CastNaturesFury, CastSummonFey,
    CastSummonFiend, CastReaperForm, CastWildFire, CastEssenceOfWind, CastDryadAllure, CastEtherealVoyage, CastWordOfDeath,
    CastGiftOfLife, CastArcaneEmpowerment, CastNetherBolt, CastHealingStone, CastPurgeMagic, CastEnchant, CastSleep,
    CastEagleStrike, CastAnimatedWeapon, CastStoneForm, CastSpellTrigger, CastMassSleep, CastCleansingWinds, CastBombard,
    /// <summary>
    /// CastRisingColossus is 678 + 15 = 693; CastInspire then begins the last range at 701.
    /// </summary>
    CastSpellPlague, CastHailStorm, CastNetherCyclone, CastRisingColossus, CastInspire, CastInvigorate, CastResilience,
    CastPerseverance, CastTribulation, CastDespair,

    /// <summary>
    /// No range in Schools reaches the names from here on, so they have a handler only after a call
    /// to HotkeysManager.Add.
    /// </summary>
    UseSkillAnatomy, UseSkillAnimalLore, UseSkillAnimalTaming, UseSkillArmsLore, UseSkillBegging, UseSkillCartography,
    UseSkillDetectingHidden, UseSkillEnticement, UseSkillEvaluatingIntelligence, UseSkillForensicEvaluation, UseSkillHiding,
    UseSkillImbuing, UseSkillInscription, UseSkillItemIdentificator, UseSkillMeditation, UseSkillPeacemaking,
    UseSkillPoisoning, UseSkillProvocation, UseSkillRemoveTrap, UseSkillSpiritSpeak, UseSkillStealing, UseSkillStealth,
    UseSkillTasteIdentification, UseSkillTracking, UseVirtueHonor, UseVirtueSacrifice, UseVirtueValor,

    WalkToNW, WalkToN, WalkToNE, WalkToE, WalkToSE, WalkToS, WalkToSW, WalkToW,

    OpenSettings, OpenPaperdoll, OpenStatus, OpenJournal, OpenSkills, OpenMageSpellbook, OpenNecroSpellbook,
    OpenChivaSpellbook, OpenBushidoSpellbook, OpenNinjaSpellbook, OpenSpellweaverSpellbook, OpenMysticSpellbook,
    OpenRacialAbilitiesBook, OpenChat, OpenBackpack, OpenMinimap, OpenParty, OpenPartyChat, OpenGuild, OpenQuestLog,
    ToggleBuffGump, QuitGame, SaveGumps,

    UsePrimaryAbility, UseSecondaryAbility, ClearCurrentAbility, ToggleGargoyleFly, UseSelectedItem, UseCurrentTarget,
    BandageSelf, BandageTarget, Say, Emote, Whisper, Yell, TargetNext, TargetClosest, TargetSelf, AttackLast, AttackSelected,
    SelectNext, SelectPrevious, SelectNearest, ArmDisarm, AllNames, Bow, Salute, AlwaysRun, EquipLastWeapon,
}
