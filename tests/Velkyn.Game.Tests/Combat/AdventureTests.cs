/*
 * Plays whole scenes between the real client and a scripted shard that listens on a local port.
 * The constructor clears the static client state and logs in, so each test begins in the game with
 * the ogre and the healer in sight. Tests act through the interface or GameActions and then wait
 * for the shard's answer. StepUntil only steps the client's engine, while TickUntil also moves the
 * shard's game and the clock, which fights and other timed events need. A second LogIn within a
 * test stands for a logout and return.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Packets.Outgoing;
using Velkyn.Game.Scenes;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.Party;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Skills;
using Velkyn.Game.UI.Gumps.Spellbooks;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Network;
using Velkyn.Platform;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Features;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Combat;

/// <summary>Fighting, dying and a party, played against the scripted shard.</summary>
public sealed class AdventureTests : IDisposable
{
    /// <summary>
    /// Must exist before the constructor body, which takes the port from it.
    /// </summary>
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1200, 800);

    public AdventureTests()
    {
        // World and profile are static and may still hold what an earlier test left.
        World.Clear();
        ProfileManager.UnLoadProfile();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        LogIn(new LoginScene());
    }

    private static PlayerMobile Player => World.Player!;

    private static Profile Profile => ProfileManager.Current!;

    public void Dispose()
    {
        _bench.Dispose();
        _shard.Dispose();
        // Checked last, after the shard has stopped, so that errors raised while closing count as
        // well.
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void The_ogre_is_fought_until_it_leaves_a_corpse()
    {
        (Profile.ShowMobilesHP, Profile.MobileHPType, Profile.CloseHealthBarType, Profile.NameOverheadToggled) =
            (true, 2, 2, true);
        // The paperdoll opens some time after the login, so it is awaited and then closed; closing
        // it too early would let it appear over the scene.
        TickUntil(() => UIManager.GetGump<PaperDollGump>() is not null);
        UIManager.GetGump<PaperDollGump>()?.Dispose();
        Mobile ogre = Named(Fighting.OgreName);
        // Kept apart because the dying ogre is later looked up under this serial with an extra
        // bit.
        uint serial = ogre.Serial;
        BaseHealthBarGump bar = HealthBars.Open(ogre, new Point(20, 400));
        GameActions.ChangeWarMode(1);
        // War mode counts only once the player's state shows it, and the double click on the bar
        // is meant as an attack.
        _bench.Engine.StepUntil(() => Player.InWarMode);
        _bench.Step();
        _bench.DoubleClick(bar);
        _bench.Engine.StepUntil(() => TargetManager.LastAttack == serial);

        // Stops in mid-fight, with the ogre hurt but alive, for the picture and the check that it
        // hits back.
        TickUntil(() => ogre.Hits is > 0 and < 40);
        _bench.SavePicture("combat-fight");
        Assert.True(Player.Hits < Player.HitsMax);

        TickUntil(() => bar.IsDisposed);
        // A dying mobile stays in the world under its serial with DyingBit set until its fall is
        // over, so the corpse is looked for after that.
        _bench.Engine.StepUntil(() => !World.Mobiles.Contains(serial | Mobile.DyingBit));
        // The amount of a corpse item carries the body it is drawn with.
        Assert.Contains(World.Items, item => item.IsCorpse && item.Amount == 1);
        _bench.Advance(300);
        _bench.SavePicture("combat-corpse");
    }

    [Fact]
    public void Death_takes_the_buffs_and_the_healer_brings_the_player_back()
    {
        BuffGump buffs = _bench.Open(new BuffGump(100, 100));
        GameActions.Say("bless venom");
        // Poison is awaited together with the four entries, as the two may arrive in different
        // packets.
        _bench.Engine.StepUntil(() => buffs.GetControls<BuffControlEntry>().Length == 4 && Player.IsPoisoned);
        Assert.Contains(Player.BuffIcons.Values, buff => buff.Text == "<left>Night Sight\nYou See In The Dark</left>");

        GameActions.Say("perish");
        // Needs the shard's own time to pass, unlike the healing below, which answers a double
        // click.
        TickUntil(() => Player.IsDead && Player.BuffIcons.Count == 0);
        Assert.Empty(buffs.GetControls<BuffControlEntry>());

        GameActions.DoubleClick(Named(Healer.Name));
        _bench.Engine.StepUntil(() => !Player.IsDead && Player.Hits == Player.HitsMax);
    }

    [Fact]
    public void An_invitation_forms_a_party_and_leaving_it_gives_the_bars_their_old_layout()
    {
        Profile.PartyInviteGump = true;
        BaseHealthBarGump bar = HealthBars.Open(Named(Companions.RangerName), new Point(20, 400));
        GameActions.Say("party");
        _bench.Engine.StepUntil(() => UIManager.GetGump<PartyInviteGump>() is not null);
        // Gives the new window time to be laid out and drawn before the picture and the click.
        _bench.Step(2);
        _bench.SavePicture("party-invitation");
        _bench.Click(WindowBench.Find<NiceButton>(UIManager.GetGump<PartyInviteGump>()!).First());
        // A party member's bar is 115 wide and an ordinary one 154, so the width tells when the
        // membership has reached the bar.
        _bench.Engine.StepUntil(() => bar.Width == 115);
        Assert.Null(UIManager.GetGump<PartyInviteGump>());

        PartyGump manifest = _bench.Open(new PartyGump(300, 20, false));
        // Assert.Subset takes the larger set first: the three texts must be among those of the
        // window.
        Assert.Subset(WindowBench.Texts(manifest).ToHashSet(), new HashSet<string> { "Brannoc", "Rowan", "Leave the party" });
        _bench.ClickButton(manifest, 7);
        Assert.Equal(Velkyn.Game.UI.Chat.ChatMode.Party, UIManager.SystemChat!.Mode);
        _bench.SavePicture("party-member");
        // Leaves the party. The wait below needs both the wide bar and a window that offers to add
        // a member again.
        _bench.ClickButton(manifest, 4);
        _bench.Engine.StepUntil(() => bar.Width == 154 && WindowBench.Texts(manifest).Contains("Add New Member"));
    }

    [Fact]
    public void An_invitation_accepted_on_the_chat_line_is_answered_in_the_journal()
    {
        // With the window switched off, the invitation shows only in the party's Inviter.
        Profile.PartyInviteGump = false;
        GameActions.Say("party");
        _bench.Engine.StepUntil(() => World.Party.Inviter != 0);

        // The typed text goes to the control with the focus, so the chat line has to take it
        // first.
        UIManager.SystemChat!.SetFocus();
        _bench.Input.Type("/accept");
        _bench.Input.Press(Velkyn.Platform.Input.SDL_Keycode.SDLK_RETURN);

        _bench.Engine.StepUntil(() => JournalManager.Entries.Any(
            entry => entry.Text == $"You have joined {Companions.RangerName}'s party."));
        Assert.True(World.Party.Contains(Player.Serial));
    }

    [Fact]
    public void Docked_bars_the_buff_bar_and_the_status_window_come_back_after_a_logout()
    {
        Profile.SaveHealthbars = true;
        BaseHealthBarGump ranger = HealthBars.Open(Named(Companions.RangerName), new Point(20, 300));
        BaseHealthBarGump pet = HealthBars.Open(Named(Companions.PetName), new Point(20, 420));
        _bench.Step(2);
        // Drops the pet's bar at y 340, over the ranger's, and it snaps to the lower edge at 300 +
        // 60 = 360.
        _bench.Drag(pet, 0, -80);
        Assert.NotNull(UIManager.AnchorManager[ranger]);
        // The click changes the buff bar's layout; the bounds checked after the return include
        // that change.
        _bench.ClickButton(_bench.Open(new BuffGump(500, 100)), 0);
        _bench.Open(StatusGumpBase.AddStatusGump(300, 350));

        // A new login scene replaces the running game, so the windows have to be saved and read
        // back.
        LogIn(new LoginScene());

        _bench.Engine.StepUntil(() => HealthBars.All().Length == 2);
        Assert.Equal(
            [new Point(20, 300), new Point(20, 360)], HealthBars.All().Select(bar => bar.Location).OrderBy(place => place.Y));
        // OfType drops bars without a group, so this fails if none is docked or if they form two
        // groups.
        Assert.Single(HealthBars.All().Select(bar => UIManager.AnchorManager[bar]).OfType<object>().Distinct());
        Assert.Equal(new Rectangle(500, 100, 56, 100), UIManager.GetGump<BuffGump>()?.Bounds);
        Assert.Equal(new Point(300, 350), StatusGumpBase.GetStatusGump()?.Location);
    }

    [Fact]
    public void A_spellbook_the_skills_scroll_and_docked_buttons_come_back_after_a_logout()
    {
        TickUntil(() => UIManager.GetGump<PaperDollGump>() is not null);
        UIManager.GetGump<PaperDollGump>()?.Dispose();
        _bench.Open(new UseAbilityButtonGump(1, primary: true), 700, 600);
        // The drag ends at x 730 and the button snaps to 744, which is 700 plus the width of 44.
        _bench.Drag(_bench.Open(new SkillButtonGump(Player.Skills[1], 800, 600)), -70, 0);
        StandardSkillsGump skills = _bench.Open(new StandardSkillsGump(), 700, 50);
        int startHeight = skills.Height;
        _bench.Drag(WindowBench.Find<Button>(WindowBench.Find<ExpandableScroll>(skills).Single()).Single(), 0, 100);
        // The scroll follows the handle one to one, which gives a height that differs from the
        // default before it is saved.
        Assert.Equal(startHeight + 100, skills.Height);
        NetClient.Socket.Send(new POpenSpellBook(0));
        // The book appears only after the shard has answered the request.
        TickUntil(() => UIManager.GetGump<SpellbookGump>() is not null);
        UIManager.GetGump<SpellbookGump>()!.Location = new Point(30, 520);

        LogIn(new LoginScene());
        // After the return the spellbook comes later than the login's end, so it is awaited before
        // the places are compared.
        TickUntil(() => UIManager.GetGump<SpellbookGump>() is not null);
        Assert.Equal(new Point(30, 520), UIManager.GetGump<SpellbookGump>()?.Location);
        // The closed window still has its bounds and serves as the expected value.
        Assert.Equal(skills.Bounds, UIManager.GetGump<StandardSkillsGump>()?.Bounds);
        QuickButtonGump[] buttons = [.. UIManager.Gumps.OfType<QuickButtonGump>().OrderBy(button => button.X)];
        Assert.Equal([new Point(700, 600), new Point(744, 600)], buttons.Select(button => button.Location));
        // One distinct value means one shared group; the null check rules out that both are
        // undocked.
        Assert.NotNull(Assert.Single(buttons.Select(button => UIManager.AnchorManager[button]).Distinct()));
    }

    /// <summary>
    /// The shard knows the name and gives the serial, under which the client's own mobile is found.
    /// It must already have been sent to the client.
    /// </summary>
    private Mobile Named(string name) => World.Mobiles.Get(_shard.Game.World.Named(name).Serial)!;

    /// <summary>
    /// The condition itself does the work: before each look it ticks the shard once and advances
    /// the clock by 100 ms, so isDone sees the state after that tick.
    /// </summary>
    private void TickUntil(Func<bool> isDone) => _bench.Engine.StepUntil(() =>
    {
        _shard.Game.Tick();
        _bench.Advance(100);
        return isDone();
    });

    /// <summary>
    /// Goes through the login one screen at a time, since each choice needs the list that the
    /// previous answer brings.
    /// </summary>
    private void LogIn(LoginScene login)
    {
        _bench.Game.SetScene(login);
        login.Connect("tester", "secret");
        _bench.Engine.StepUntil(() => login.CurrentLoginStep == LoginSteps.ServerSelection);
        login.SelectRememberedServer();
        _bench.Engine.StepUntil(() => login.CurrentLoginStep == LoginSteps.CharacterSelection);
        login.SelectCharacter(0);
        // Entering the scene is not enough: the ogre and the healer must have arrived with their
        // names before tests look for them.
        _bench.Engine.StepUntil(() => Client.GetScene<GameScene>() is not null
            && World.Mobiles.Any(mobile => mobile.Name == Fighting.OgreName)
            && World.Mobiles.Any(mobile => mobile.Name == Healer.Name));
    }
}
