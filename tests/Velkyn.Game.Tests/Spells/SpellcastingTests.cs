/*
 * Plays the client against a scripted server on the local machine, from login to casting, so both
 * sides of each exchange are exercised. The constructor points the settings at the server's port
 * and steps the engine until the game scene and a known character are there. Requests are answered
 * over later frames, so after each one the tests step until the expected result appears. Dispose
 * closes the client, then the server, and finally fails the test if the server recorded errors.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Packets.Outgoing;
using Velkyn.Game.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Skills;
using Velkyn.Game.UI.Gumps.Spellbooks;
using Velkyn.Network;
using Velkyn.SampleWorld.Powers;
using Velkyn.SampleWorld.Shard;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Spells;

/// <summary>Books, spells, skills and abilities, played against the scripted shard.</summary>
public sealed class SpellcastingTests : IDisposable
{
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public SpellcastingTests()
    {
        // World is static, so what an earlier test left must go before the login fills it.
        World.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        _bench.BeginLogin();
        _bench.Engine.StepUntil(
            () => Client.GetScene<GameScene>() is not null && World.Mobiles.Any(mobile => mobile.Name == "Orrin"));
    }

    public void Dispose()
    {
        _bench.Dispose();
        _shard.Dispose();
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void The_book_of_every_school_opens_with_an_icon_and_a_description_for_each_spell()
    {
        OpenSatchel();
        _bench.SavePicture("satchel");
        foreach ((int number, School school) in School.All.Index())
        {
            // Number 3 is skipped in the request: the first three schools ask for 0 to 2, and the
            // fourth asks for 4.
            SpellbookGump book = Open(number < 3 ? number : number + 1, school.Spells.Count);
            // The mastery book holds 18 more pictures ahead of its spell icons, so the icons are
            // taken from the end.
            HueGumpPic[] icons = [.. WindowBench.Find<HueGumpPic>(book).TakeLast(school.Spells.Count)];
            Assert.Equal(
                school.Spells.Select(spell => (spell.Name, (string?)spell.Description)),
                icons.Select(icon => (icon.Spell.Name, icon.Tooltip as string)));
            Assert.Equal(school == School.Mastery ? 18 : 0, WindowBench.Find<HueGumpPic>(book).Count() - icons.Length);

            _bench.SavePicture($"spellbook-{number}-index");
            // Photographs the page of the spell with the most reagents.
            book.SetActivePage(icons.MaxBy(icon => icon.Spell.Regs.Length)!.Page);
            _bench.SavePicture($"spellbook-{number}-page");
            // Open looks for a spellbook window without a serial, so one left open would be taken
            // for the next school's book.
            book.Dispose();
        }
    }

    [Fact]
    public void A_book_taken_from_the_open_satchel_leaves_the_satchel_open()
    {
        ContainerGump window = OpenSatchel();

        _bench.DoubleClick(WindowBench.Find<ItemGump>(window).First());
        _bench.Engine.StepUntil(() => UIManager.GetGump<SpellbookGump>() is not null);
        // Extra frames give a late close of the satchel time to show before the check.
        _bench.Step(10);

        Assert.False(window.IsDisposed);
        Assert.Equal(School.All.Count, WindowBench.Find<ItemGump>(window).Count());
    }

    [Fact]
    public void Spells_skills_and_abilities_are_answered()
    {
        _bench.DoubleClick(WindowBench.Find<HoveredLabel>(Open(0, 64)).First(entry => entry.Text == " Magic Arrow"));
        _bench.Engine.StepUntil(() => TargetManager.IsTargeting);
        // Reads what the server received, which proves that the cast request crossed the
        // connection.
        Assert.Equal("BF 00 09 00 1C 00 02 00 05", WindowBench.Hex(_shard.Received.TakeExtended(0x1C)));
        TargetManager.Target(World.Player!.Serial);
        WaitToHear("You cast Magic Arrow at Rowan.");

        World.Player.UpdateAbilities();
        GameActions.UsePrimaryAbility();
        WaitToHear("You ready Disarm.");

        World.SkillsRequested = true;
        NetClient.Socket.Send(new PSkillsRequest(World.Player.Serial));
        _bench.Engine.StepUntil(() => UIManager.GetGump<StandardSkillsGump>() is not null);
        // The base value is noted before the skill is used, since the server's answer is
        // recognised only by its rise.
        int before = World.Player.Skills[1].BaseFixed;
        GameActions.UseSkill(1);
        _bench.Engine.StepUntil(() => World.Player.Skills[1].BaseFixed > before);
    }

    private ContainerGump OpenSatchel()
    {
        GameActions.DoubleClick(World.Player!.Backpack!.Serial);
        _bench.Engine.StepUntil(() => UIManager.GetGump<ContainerGump>() is not null);
        // The serial is read straight from the server's own world, as the client has no fixed
        // number to look for.
        uint satchel = _shard.Game.World.Named("satchel of books").Serial;
        GameActions.DoubleClick(satchel);
        // The window can exist before its contents arrive, so the wait also covers the full number
        // of books.
        _bench.Engine.StepUntil(() => UIManager.GetGump<ContainerGump>(satchel) is { } bag
            && WindowBench.Find<ItemGump>(bag).Count() == School.All.Count);
        return UIManager.GetGump<ContainerGump>(satchel)!;
    }

    private void WaitToHear(string text) =>
        _bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text == text));

    private SpellbookGump Open(int school, int spells)
    {
        NetClient.Socket.Send(new POpenSpellBook((byte)school));
        // At least, not exactly, this many pictures, because the mastery book has extra ones.
        _bench.Engine.StepUntil(
            () => UIManager.GetGump<SpellbookGump>() is { } book && WindowBench.Find<HueGumpPic>(book).Count() >= spells);
        return UIManager.GetGump<SpellbookGump>()!;
    }
}
