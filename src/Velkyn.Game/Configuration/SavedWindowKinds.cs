using Velkyn.Game.UI.Gumps.Journal;

namespace Velkyn.Game.Configuration;

/// <summary>The kinds of windows that come back at the next login, each with the bare window that restores itself.</summary>
internal static class SavedWindowKinds
{
    /// <summary>A line reads <c>[GUMP_TYPE.GT_JOURNAL] = profile => new JournalGump(),</c>.</summary>
    public static Dictionary<GUMP_TYPE, Func<Profile, Gump?>> Factories { get; } = new()
    {
        [GUMP_TYPE.GT_CONTAINER] = _ => new ContainerGump(),
        [GUMP_TYPE.GT_COUNTERBAR] = _ => new CounterBarGump(),

        [GUMP_TYPE.GT_PAPERDOLL] = _ => new PaperDollGump(),

        [GUMP_TYPE.GT_STATUSGUMP] = _ => StatusGumpBase.AddStatusGump(0, 0),

        [GUMP_TYPE.GT_SKILLMENU] = profile => profile.StandardSkillsGump ? new StandardSkillsGump() : new SkillGumpAdvanced(),
        [GUMP_TYPE.GT_SKILLBUTTON] = _ => new SkillButtonGump(),

        [GUMP_TYPE.GT_BUFF] = _ => new BuffGump(),

        [GUMP_TYPE.GT_HEALTHBAR] = profile => profile.CustomBarsToggled ? new HealthBarGumpCustom() : new HealthBarGump(),

        [GUMP_TYPE.GT_SPELLBOOK] = _ => new SpellbookGump(),
        [GUMP_TYPE.GT_SPELLBUTTON] = _ => new UseSpellButtonGump(),

        [GUMP_TYPE.GT_ABILITYBUTTON] = _ => new UseAbilityButtonGump(),
        [GUMP_TYPE.GT_RACIALBUTTON] = _ => new RacialAbilityButton(),

        [GUMP_TYPE.GT_JOURNAL] = _ => new JournalGump(),

        [GUMP_TYPE.GT_MINIMAP] = _ => new MiniMapGump(),
        [GUMP_TYPE.GT_WORLDMAP] = _ => new WorldMapGump(),
        [GUMP_TYPE.GT_DEBUG] = _ => new DebugGump(100, 100),
        [GUMP_TYPE.GT_NETSTATS] = _ => new NetworkStatsGump(100, 100),

        [GUMP_TYPE.GT_INFOBAR] = _ => new InfoBarGump(),
        [GUMP_TYPE.GT_MACROBUTTON] = _ => new MacroButtonGump(),
        [GUMP_TYPE.GT_ASSISTANTMACROBUTTON] = _ => new AssistantMacroButtonGump(),
        [GUMP_TYPE.GT_ASSISTANTHOTKEYBUTTON] = _ => new AssistantHotkeyButtonGump(),
    };
}
