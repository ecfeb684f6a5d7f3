/*
 * Tests the small buttons for spells, skills and abilities: which clicks trigger them, how the
 * server lights them, and how they survive a save and reload. The constructor opens a spell button
 * and a skill button at fixed places, and the docking test computes its expected positions from
 * these.
 */
using Velkyn.Game.Tables.Spells;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Skills;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Spells;

public sealed class QuickButtonTests : IDisposable
{
    private const string Cast = "BF 00 09 00 1C 00 02 00 05";
    /// <summary>
    /// The bytes 31 20 30 are the text "1 0", beginning with the number of the skill that the
    /// constructor puts on the button.
    /// </summary>
    private const string Use = "12 00 08 24 31 20 30 00";

    private readonly WindowBench _bench = new();
    private readonly UseSpellButtonGump _spell;
    private readonly SkillButtonGump _skill;

    public QuickButtonTests()
    {
        _spell = _bench.Open(new UseSpellButtonGump(SpellDefinition.FullIndexGetSpell(5)), 100, 100);
        _skill = _bench.Open(new SkillButtonGump(_bench.Player.Skills[1], 300, 100));
    }

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buttons_act_on_the_chosen_kind_of_click_and_never_at_the_end_of_a_drag(bool oneClick)
    {
        _bench.Profile.CastSpellsByOneClick = oneClick;
        foreach ((Gump button, string packet) in new (Gump, string)[] { (_spell, Cast), (_skill, Use) })
        {
            _bench.Click(button);
            // A move of 4 pixels still counts as a click, while 5 pixels make a drag. One-click
            // mode therefore sends two packets here, from the click and this short move, and none
            // from the next line.
            _bench.Drag(button, 4, -4);
            _bench.Drag(button, 0, 5);
            Assert.Equal(Enumerable.Repeat(packet, oneClick ? 2 : 0), _bench.TakeSent());
            _bench.DoubleClick(button);
            Assert.Equal(Enumerable.Repeat(packet, oneClick ? 2 : 1), _bench.TakeSent());
        }

        // Alt stays held from here on, so this check has to come last.
        _bench.Input.KeyDown(SDL_Keycode.SDLK_LALT);
        _bench.DoubleClick(_skill);
        Assert.Empty(_bench.TakeSent());
    }

    [Fact]
    public void The_shard_lights_a_spell_and_can_put_it_out_after_its_button_is_closed()
    {
        _bench.Receive("BF 00 08 00 25 00 05 01");
        Assert.Equal((38, true), (_spell.Hue, World.ActiveSpellIcons.IsActive(5)));
        // The active state lives in World, not in the button, so the second packet must clear it
        // with no button open.
        _spell.Dispose();
        _bench.Receive("BF 00 08 00 25 00 05 00");
        Assert.False(World.ActiveSpellIcons.IsActive(5));
    }

    [Fact]
    public void Docked_buttons_and_the_skills_window_come_back_at_the_next_login()
    {
        _bench.Player.UpdateAbilities();
        UseAbilityButtonGump ability = _bench.Open(new UseAbilityButtonGump(11, primary: false), 100, 300);
        _bench.Open(new RacialAbilityButton(24026), 20, 20);
        _bench.Open(new StandardSkillsGump(), 420, 20);
        // The drop at x 135 snaps to 144, right beside the spell button at 100. The ability button
        // likewise snaps from y 135 to 144.
        _bench.Drag(_skill, -165, 0);
        _bench.Drag(ability, 0, -165);
        _bench.Profile.Save(UIManager.GetSavableGumps());
        UIManager.Clear();

        _bench.Profile.ReadGumps().ForEach(UIManager.Add);
        _bench.Step(3);
        _bench.SavePicture("quick-buttons");
        // Dragging the spell button moves the docked group: 144 + 10 and 100 + 10 give (154, 110)
        // for the skill button.
        _bench.Drag(UIManager.GetGump<UseSpellButtonGump>(5)!, 10, 10);
        Assert.Equal(new Point(154, 110), UIManager.GetGump<SkillButtonGump>()?.Location);
        Assert.Equal(new Point(110, 154), UIManager.GetGump<UseAbilityButtonGump>()?.Location);
        Assert.Equal(
            "Paralyzing Blow", WindowBench.Find<AbilityIcon>(UIManager.GetGump<UseAbilityButtonGump>()!).Single().Tooltip);
        Assert.NotNull(UIManager.GetGump<RacialAbilityButton>(31026));
        Assert.Equal(7, WindowBench.Find<SkillsGroupControl>(UIManager.GetGump<StandardSkillsGump>()!).Count());
    }

    [Fact]
    public void Saved_buttons_of_unknown_skills_and_spells_are_dropped()
    {
        // Neither id 58 nor id 65 names a known skill or spell, so both entries must vanish
        // without stopping the read.
        File.WriteAllText(Path.Combine(_bench.Profile.CreateFolder(), "gumps.xml"), """
            <gumps><gump type="16" x="0" y="0" serial="0" id="58"/><gump type="15" x="0" y="0" serial="0" id="65"/></gumps>
            """);
        Assert.Empty(_bench.Profile.ReadGumps());
    }
}
