/*
 * Follows a key or mouse event from the assistant's header callbacks through the binding table to
 * the action, and checks two results: whether the client still gets the key, and which bytes reach
 * the server. Most bindings use the resynchronise action, because its packet is short and easy to
 * recognise. Other tests cover the table itself, the registering of spell and skill actions, and
 * the fixed action names. Bindings, spells, world and keyboard state are static, so Dispose clears
 * what the tests set up. Messages reads text and hue out of 0xAE packets and also serves
 * ActionTests.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Objects;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.IO.Resources.Characters;
using Velkyn.Platform.Input;
using static Velkyn.Assistant.Tests.Wire;
using static Velkyn.Platform.Input.SDL_Keycode;
using static Velkyn.Platform.Input.SDL_Keymod;

namespace Velkyn.Assistant.Tests.Automation.HotKeys;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

public sealed class KeyPathTests : IDisposable
{
    private const string Resync = "main.resyncronize";
    private static readonly byte[] ResyncBytes = Hex("22 0000");

    private readonly InstalledAssistant _assistant = new();

    /// <summary>
    /// This is the assistant's own player. The client's player is a separate object, which the
    /// mouse tests need and set themselves.
    /// </summary>
    public KeyPathTests() => CindervaneObjects.Player = new PlayerData(1);

    public void Dispose()
    {
        Spell.Clear();
        Velkyn.Game.World.Clear();
        // The mouse test sets Keyboard.Shift, which is static and would otherwise carry over into
        // later tests.
        Keyboard.Reset();
        _assistant.Dispose();
    }

    /// <summary>
    /// The low byte of a binding is the key, and the modifiers are added to it: 0x200 for Shift,
    /// 0x400 for Ctrl, 0x800 for Alt. Ctrl+Shift+Alt+A is thus 0x41 + 0x400 + 0x200 + 0x800 =
    /// 0xE41. Left and right modifiers count alike and Num Lock is ignored, but a missing Ctrl is a
    /// mismatch.
    /// </summary>
    [Theory]
    [InlineData(0x441u, SDLK_a, KMOD_LCTRL, false)]
    [InlineData(0x441u, SDLK_a, KMOD_RCTRL | KMOD_NUM, false)]
    [InlineData(0x641u, SDLK_a, KMOD_LCTRL | KMOD_LSHIFT, false)]
    [InlineData(0xE41u, SDLK_a, KMOD_RCTRL | KMOD_RSHIFT | KMOD_LALT, false)]
    [InlineData(0x441u, SDLK_a, KMOD_NONE, true)]
    [InlineData(0x441u, SDLK_b, KMOD_LCTRL, true)]
    [InlineData(0xBCu, SDLK_EQUALS, KMOD_NONE, false)]
    [InlineData(0x6Eu, SDLK_KP_PERIOD, KMOD_NONE, false)]
    public void A_pressed_key_with_its_modifiers_runs_its_binding_and_is_swallowed(uint bound, SDL_Keycode key, SDL_Keymod mod, bool passes)
    {
        HotKeys.AddHotkey(bound, new HotKeyOpts(MacroAction.None, Resync));

        Assert.Equal(passes, Press(key, mod));

        Assert.Equal(passes ? [] : [ResyncBytes], _assistant.SentToServer);
    }

    [Fact]
    public void A_release_and_a_key_that_the_tables_do_not_know_pass_and_run_nothing()
    {
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, Resync));

        // The last argument says whether the key went down; with false the bound key passes
        // although key and modifier match.
        Assert.True(_assistant.Header.OnHotkeyPressed!((int)SDLK_a, (int)KMOD_LCTRL, false));
        // Ctrl pressed alone is a key without a code of its own, so it passes before a binding is
        // looked up.
        Assert.True(Press(SDLK_LCTRL, KMOD_LCTRL));
        Assert.Empty(_assistant.SentToServer);
    }

    [Fact]
    public void The_pass_bit_lets_the_client_have_the_key_after_the_action_ran()
    {
        // PassToVyk changes the returned value alone: the action still sends its packet.
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.PassToVyk, Resync));

        Assert.True(Press(SDLK_a, KMOD_LCTRL));
        Assert.Equal([ResyncBytes], _assistant.SentToServer);
    }

    [Fact]
    public void An_action_that_did_nothing_lets_its_key_through_and_says_why()
    {
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, "actions.use.lastobject"));

        // No last object is set, so the action reports failure, and a failed action gives the key
        // back to the client even without the pass bit.
        Assert.True(Press(SDLK_a, KMOD_LCTRL));
        Assert.Equal([("No valid last object present!", 32)], Messages(_assistant));
    }

    [Fact]
    public void With_hotkeys_switched_off_a_bound_key_reaches_the_client_untouched()
    {
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, Resync));
        // The setting reads the other way round from its name: true switches the hotkeys off.
        CindervaneObjects.Settings.ToggleHotKeys = true;

        Assert.True(Press(SDLK_a, KMOD_LCTRL));
        Assert.Empty(_assistant.SentToServer);
    }

    [Fact]
    public void Binding_a_name_to_a_second_key_unbinds_the_first_and_a_held_key_is_taken_only_when_overwritten()
    {
        var resync = new HotKeyOpts(MacroAction.None, Resync);
        var come = new HotKeyOpts(MacroAction.None, "actions.creatures.come");
        Assert.True(HotKeys.AddHotkey(0x441, resync));
        Assert.True(HotKeys.AddHotkey(0x442, resync));
        // The key is held by another name and overwrite is not given, so the call returns false
        // and leaves the table as it was.
        Assert.False(HotKeys.AddHotkey(0x442, come));
        Assert.Equal([(0x442u, Resync)], Bindings());

        Assert.True(HotKeys.AddHotkey(0x442, come, overwrite: true));
        Assert.Equal([(0x442u, "actions.creatures.come")], Bindings());
        // The overwritten action has no key any more, which is reported as 0 for both the key and
        // the modifiers.
        HotKeys.GetSDLKeyCodes(Resync, out int key, out int mod);
        Assert.Equal((0, 0), (key, mod));
        HotKeys.GetSDLKeyCodes("actions.creatures.come", out key, out mod);
        // A stored code does not tell left from right, so the modifier comes back as KMOD_CTRL,
        // which covers both sides.
        Assert.Equal(((int)SDLK_b, (int)KMOD_CTRL), (key, mod));
    }

    /// <summary>Playing a name without a macro does nothing and counts as done, so the binding's pass bit decides.</summary>
    [Theory]
    [InlineData(MacroAction.None, false)]
    [InlineData(MacroAction.PassToVyk, true)]
    public void A_key_bound_to_a_macro_that_is_gone_plays_nothing_and_reaches_the_client_only_by_its_pass_bit(MacroAction options, bool passes)
    {
        // The third argument is the macro's name; no macro called "removed" exists when the key is
        // pressed.
        HotKeys.AddHotkey(0x441, new HotKeyOpts(options, HotKeys.MacroPlayAction, "removed"));

        Assert.Equal(passes, Press(SDLK_a, KMOD_LCTRL));
        Assert.Empty(_assistant.SentToServer);
        Assert.Empty(_assistant.SentToClient);
        Assert.Null(Interpreter.ActiveScript);
    }

    [Fact]
    public void While_a_key_box_captures_a_bound_key_runs_nothing_and_goes_on_to_the_box()
    {
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, Resync));
        // The callback is asked at the time of the press, and while it returns true the key goes
        // on to the client so that the box can receive it.
        HotKeys.KeyBoxCapturing = static () => true;

        Assert.True(Press(SDLK_a, KMOD_LCTRL));
        Assert.Empty(_assistant.SentToServer);
    }

    [Fact]
    public void Binding_and_unbinding_tell_the_window_the_name_but_moving_a_key_tells_only_of_the_new_binding()
    {
        List<string> told = [];
        HotKeys.KeyBound = name => told.Add("bound " + name);
        HotKeys.KeyUnbound = name => told.Add("unbound " + name);

        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, Resync));
        // Moving the name to 0x442 drops 0x441 silently. A listener therefore hears "bound" twice
        // and "unbound" once, and must not expect the two to come in pairs.
        HotKeys.AddHotkey(0x442, new HotKeyOpts(MacroAction.None, Resync));
        HotKeys.RemoveHotKey(Resync);

        Assert.Equal(["bound " + Resync, "bound " + Resync, "unbound " + Resync], told);
    }

    [Fact]
    public void A_binding_to_an_action_that_is_not_registered_is_dropped()
    {
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, "spells.magery.nosuchspell"));
        // An empty name counts as an unregistered action too, so neither call leaves an entry in
        // the table.
        HotKeys.AddHotkey(0x442, new HotKeyOpts(MacroAction.None, string.Empty));

        Assert.Empty(HotKeys.AllHotKeys);
    }

    [Fact]
    public void A_macro_binding_is_named_by_its_macro_and_keeps_its_option_bits_apart()
    {
        var macro = new HotKeyOpts(MacroAction.PassToVyk, HotKeys.MacroPlayAction, "heal") { Loop = true };
        macro.NoAutoInterrupt = true;
        macro.Loop = false;

        // For a macro binding the name is the macro's and Macro is an empty string; for any other
        // binding Macro is null. Null and empty must therefore be kept apart. Clearing Loop leaves
        // the pass and no-interrupt bits set, which together make PassVykNoInt.
        Assert.Equal(("heal", MacroAction.PassVykNoInt, string.Empty), (macro.Name, macro.Options, macro.Macro));
        Assert.Null(new HotKeyOpts(MacroAction.None, Resync).Macro);
    }

    [Fact]
    public void A_spell_key_without_a_parameter_casts_the_spell_its_action_names_and_a_name_of_no_spell_passes()
    {
        var definitions = new AssistantDefinitions();
        definitions.Schools.Add(("Magery", ["Magic Arrow"]));
        Spell.Add("Magic Arrow", new Spell(Velkyn.Game.Tables.TargetType.Harmful, 5, 1, "In Por Ylem", []));
        // The action name is built from school and spell in lower case without spaces: "Magery"
        // and "Magic Arrow" give "spells.magery.magicarrow".
        HotKeys.SpellHotKeys.Initialize(definitions);
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, "spells.magery.magicarrow"));
        // The same action with a parameter does not displace the binding above, as the press of A
        // below still casts. The parameter replaces the spell name, and since no spell is called
        // "nothing" the key passes.
        HotKeys.AddHotkey(0x442, new HotKeyOpts(MacroAction.None, "spells.magery.magicarrow", "nothing"));

        Assert.False(Press(SDLK_a, KMOD_LCTRL));
        Assert.True(Press(SDLK_b, KMOD_LCTRL));
        AssistantHotkeyButtonGump.PlayFunc!("spells.magery.magicarrow");

        // The spell's number 5 travels as the text digit 0x35 with a closing zero. One packet
        // comes from the key and the other from the hotkey button.
        Assert.Equal([Hex("12 0006 56 3500"), Hex("12 0006 56 3500")], _assistant.SentToServer);
        Assert.Equal(5, CindervaneObjects.Player!.LastSpell);
    }

    /// <summary>
    /// Wheel up is 0x101 and wheel down 0x102, whatever the distance; buttons 2, 4 and 5 are 0x04,
    /// 0x103 and 0x104. With Shift added, a wheel value of -3 gives 0x302. Buttons 1 and 3 and an
    /// event without button or wheel match none of the codes bound here.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0x301u, true)]
    [InlineData(0, -3, 0x302u, true)]
    [InlineData(2, 0, 0x204u, true)]
    [InlineData(4, 0, 0x303u, true)]
    [InlineData(5, 0, 0x304u, true)]
    [InlineData(3, 0, 0x303u, false)]
    [InlineData(1, 0, 0x204u, false)]
    [InlineData(0, 0, 0x204u, false)]
    public void A_mouse_binding_runs_with_the_modifiers_held_now_and_no_button_is_taken_for_another(int button, int wheel, uint bound, bool runs)
    {
        Velkyn.Game.World.Player = new PlayerMobile(1);
        HotKeys.AddHotkey(bound, new HotKeyOpts(MacroAction.None, Resync));
        // This press leaves Ctrl as the last modifier seen by the key callback, while the keyboard
        // state then says Shift. The expected codes contain 0x200 and not 0x400, so the mouse path
        // must read the keyboard state.
        Press(SDLK_LCTRL, KMOD_LCTRL);
        Keyboard.Shift = true;

        _assistant.Header.OnMouse!(button, wheel);

        Assert.Equal(runs ? [ResyncBytes] : [], _assistant.SentToServer);
    }

    [Fact]
    public void Without_a_client_player_a_mouse_binding_runs_nothing()
    {
        // The binding has no modifier and matches wheel up, so the missing client player is what
        // keeps it from running.
        HotKeys.AddHotkey(0x101, new HotKeyOpts(MacroAction.None, Resync));
        _assistant.Header.OnMouse!(0, 1);
        Assert.Empty(_assistant.SentToServer);
    }

    [Fact]
    public void Reading_the_skills_again_replaces_their_actions_and_the_last_skill_action_stays()
    {
        using var skills = new ClientSkills(new SkillEntry(0, "Alchemy", true), new SkillEntry(1, "Animal Lore", true), new SkillEntry(2, "Hiding", false));
        var definitions = new AssistantDefinitions();
        definitions.UsableSkills[0] = "Alchemy";
        definitions.UsableSkills[1] = "Animal Lore";
        HotKeys.SkillHotKeys.Initialize(definitions);
        // Without this step before the second Initialize, the action of a skill no longer in the
        // definitions could remain.
        HotKeys.SkillHotKeys.CleanUP();
        definitions.UsableSkills.Remove(0);
        HotKeys.SkillHotKeys.Initialize(definitions);

        Assert.False(HotKeys.HasAction("skills.alchemy"));
        Assert.False(HotKeys.HasAction("skills.hiding"));
        var editor = new Velkyn.Assistant.Tests.Scripting.MacroEditor();
        (ScriptManager.MacroEditor, ScriptManager.Recording) = (editor, true);
        try
        {
            // A skill of two words answers to its name with the space and without it, and the
            // recorded line keeps the spelling that was played.
            HotKeys.PlayFunc("skills.animal lore");
            HotKeys.PlayFunc("skills.animallore");
            // Skill 2 is not usable, so playing the last skill sends and records nothing; with
            // skill 1 it does both. That makes three packets and three lines from four calls.
            CindervaneObjects.Player!.LastSkill = 2;
            HotKeys.PlayFunc("skills.last");
            CindervaneObjects.Player.LastSkill = 1;
            HotKeys.PlayFunc("skills.last");
        }
        finally
        {
            (ScriptManager.MacroEditor, ScriptManager.Recording) = (null, false);
        }

        byte[] animalLore = Hex("12 0008 24 312030 00");
        Assert.Equal([animalLore, animalLore, animalLore], _assistant.SentToServer);
        Assert.Equal("useskill 'animal lore'\nuseskill 'animallore'\nuseskill 'animal lore'\n", editor.Text);
    }

    [Fact]
    public void Resynchronising_twice_within_a_second_asks_once()
    {
        HotKeys.PlayFunc(Resync);
        // At exactly 1000 ms the request is still refused, and one millisecond later it is sent.
        // The refused try does not restart the wait, which counts from the last request that went
        // out.
        _assistant.Clock.Step(TimeSpan.FromMilliseconds(1000));
        HotKeys.PlayFunc(Resync);
        _assistant.Clock.Step(TimeSpan.FromMilliseconds(1));
        HotKeys.PlayFunc(Resync);

        Assert.Equal([ResyncBytes, ResyncBytes], _assistant.SentToServer);
    }

    [Fact]
    public void The_fixed_actions_are_all_registered_and_the_set_actions_swallow_their_key()
    {
        HotKeys.AddHotkey(0x441, new HotKeyOpts(MacroAction.None, "targeting.set.mount"));

        // The action has no mount yet to work on, but asking for one already counts as done, so
        // the key is swallowed.
        Assert.False(Press(SDLK_a, KMOD_LCTRL));
        Assert.All(FixedNames, name => Assert.True(HotKeys.HasAction(name), name));
    }

    /// <summary>The messages handed to the client, as text and hue.</summary>
    internal static List<(string Text, int Hue)> Messages(InstalledAssistant assistant) =>
    [
        .. assistant.SentToClient.Where(packet => packet[0] == 0xAE)
            .Select(packet => (System.Text.Encoding.BigEndianUnicode.GetString(packet.AsSpan(48, packet.Length - 50)), (packet[10] << 8) | packet[11])),
    ];

    /// <summary>
    /// The names that must exist without any spell, skill or agent list being loaded. Saved
    /// bindings refer to actions by name, so a renamed action would lose its key.
    /// </summary>
    private static readonly string[] FixedNames =
    [
        "main.ping", Resync, "main.togglehotkeys", "main.snapshot", "actions.grabitem", "actions.dropcurrent",
        "actions.togglemounted", "actions.use.lastobject", "actions.use.lefthand", "actions.use.righthand",
        "actions.shownames.all", "actions.shownames.corpses", "actions.shownames.mobiles", "actions.creatures.come",
        "actions.creatures.follow", "actions.creatures.guard", "actions.creatures.kill", "actions.creatures.stay",
        "actions.creatures.stop", "agents.autoloottarget", "agents.toggleautoloot", "agents.togglescavenger",
        "combat.abilities.primary", "combat.abilities.secondary", "combat.abilities.stun", "combat.abilities.disarm",
        "combat.attack.enemy", "combat.attack.lasttarget", "combat.attack.lastcombatant", "combat.bandage.self",
        "combat.bandage.last", "combat.bandage.mount", "combat.bandage.target", "combat.consume.potions.agility",
        "combat.consume.potions.cure", "combat.consume.potions.explosion", "combat.consume.potions.heal",
        "combat.consume.potions.refresh", "combat.consume.potions.strength", "combat.consume.potions.nightsight",
        "combat.consume.miscellaneous.enchantedapple", "combat.consume.miscellaneous.roseoforvessa",
        "combat.togglehands.left", "combat.togglehands.right", "combat.equipwands.clumsy",
        "combat.equipwands.identification", "combat.equipwands.heal", "combat.equipwands.feeblemind",
        "combat.equipwands.weakness", "combat.equipwands.magicarrow", "combat.equipwands.harm",
        "combat.equipwands.fireball", "combat.equipwands.greaterheal", "combat.equipwands.lightning",
        "combat.equipwands.manadrain", "targeting.attack.enemy", "targeting.attack.last", "targeting.friends.add",
        "targeting.friends.remove", "targeting.set.enemy", "targeting.set.friend", "targeting.set.last",
        "targeting.set.mount", "macro.play", "macro.stop",
    ];

    /// <summary>
    /// Sends a key-down through the header callback; true means that the client gets the key as
    /// well, false that it was swallowed.
    /// </summary>
    private bool Press(SDL_Keycode key, SDL_Keymod mod) => _assistant.Header.OnHotkeyPressed!((int)key, (int)mod, true);

    private static List<(uint, string)> Bindings() => [.. HotKeys.AllHotKeys.Select(pair => (pair.Key, pair.Value.Name))];

    /// <summary>Puts skills into the client's skill table for one test.</summary>
    private sealed class ClientSkills : IDisposable
    {
        /// <summary>
        /// Replaces the client's static skill table, so it has to run before
        /// SkillHotKeys.Initialize reads it.
        /// </summary>
        public ClientSkills(params SkillEntry[] skills) => SkillFile.SetAllSkills(skills);

        public void Dispose() => SkillsLoader.Instance.ClearResources();
    }
}
