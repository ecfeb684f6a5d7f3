/*
 * Checks what the paperdoll does with held items, clicks, title changes and the other windows it
 * opens. OpenDoll feeds in the packet that opens or renews the window for a serial, and the tests
 * then use the bench's pointer and read the window, the sent packets or the order of
 * UIManager.Gumps, whose first entry is the window in front.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.Party;
using Velkyn.Platform;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Belongings;

public sealed class PaperdollTests : BelongingsFixture
{
    [Theory]
    [InlineData(Gear.Hat, false, "13 40000010 06 00000001")]
    [InlineData(Gear.Hat, true, null)]
    [InlineData(ItemGraphics.Apple, false, null)]
    public void A_held_item_is_previewed_and_worn_only_on_a_free_layer_even_over_a_button(
        ushort graphic, bool wearsHelmet, string? sent)
    {
        if (wearsHelmet)
        {
            Add(Thing + 1, Gear.Helmet, Player, layer: Layer.Helmet);
        }

        PaperDollGump doll = OpenDoll(Player.Serial);
        Add(Thing, graphic, Player.Backpack);
        GameActions.PickUp(Thing, 0, 0);
        // Drops the lift request from the record, so that the check at the end sees only what the
        // click sends.
        Bench.TakeSent();
        Button help = doll.FindControls<Button>().First();
        Bench.Hover(help);
        Bench.Step();
        // The preview follows the same rule as the wearing: the hat shows on a free layer, but not
        // over a helmet, and an apple has no layer to go on.
        Assert.Equal(sent is not null, doll.FindControls<PaperDollInteractable>().Single().HasFakeItem);

        // With an item in hand, the click must wear it and not press the help button under the
        // pointer.
        Bench.Click(help);
        AssertSent(sent is null ? [] : [sent]);
    }

    [Fact]
    public void The_own_paperdoll_follows_war_mode_asks_for_skills_and_minimizes()
    {
        PaperDollGump doll = OpenDoll(Player.Serial);
        Player.InWarMode = true;
        Bench.ClickButton(doll, (int)PaperDollGump.Buttons.Skills);
        AssertSent("34 EDEDEDED 05 00000001");
        // The war mode button changes its graphic to 2024 when the player's state does, without
        // being clicked.
        Assert.Contains(doll.FindControls<Button>(), button => button.ButtonGraphicNormal == 2024);
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());

        Bench.Click(doll.FindControls<HitBox>().Single());
        Assert.Equal((true, 44), (doll.IsMinimized, doll.Width));
        Bench.DoubleClick(doll.Children[0]);
        Assert.Equal(262, doll.Width);
    }

    [Fact]
    public void Anothers_paperdoll_has_one_button_opens_once_and_goes_with_its_mobile()
    {
        World.GetOrCreateMobile(2).Graphic = Bodies.Man;
        PaperDollGump doll = OpenDoll(2);
        // A second packet for the same mobile renews the title in the open window and adds no
        // other window.
        Assert.Same(doll, OpenDoll(2, "the Second"));
        Assert.Equal(["the Second"], WindowBench.Texts(doll));
        Assert.Single(doll.FindControls<Button>());

        // Deleting the mobile has to close its window too.
        Bench.Receive("1D 00000002");
        Assert.True(doll.IsDisposed);
    }

    [Fact]
    public void The_party_manifest_opens_in_front_of_the_paperdoll_and_is_raised_when_open()
    {
        PaperDollGump doll = OpenDoll(Player.Serial);
        GumpPic partyIcon = doll.FindControls<GumpPic>().Single(icon => icon.Location == new Point(39, 196));
        Bench.DoubleClick(partyIcon);
        PartyGump manifest = Assert.IsType<PartyGump>(UIManager.Gumps.First!.Value);

        // A click on the background brings the paperdoll to the front, so the next double click
        // has to raise the manifest again instead of opening another.
        Bench.Click(doll.Children[0]);
        Assert.Same(doll, UIManager.Gumps.First!.Value);
        Bench.DoubleClick(partyIcon);
        Assert.Same(manifest, UIManager.Gumps.First!.Value);
        Assert.Single(UIManager.Gumps.OfType<PartyGump>());
    }

    /// <summary>Only a double click that restores the paperdoll is taken; any other goes on as a press, which may drag it.</summary>
    [Fact]
    public void The_paperdolls_background_takes_a_double_click_only_to_restore_it()
    {
        PaperDollGump doll = OpenDoll(Player.Serial);
        Bench.Hover(doll.Children[0]);
        Assert.False(UIManager.OnLeftMouseDoubleClick());

        doll.IsMinimized = true;
        // A frame has to run so that the small picture is in place before the pointer is put over
        // it.
        Bench.Step();
        Bench.Hover(doll.Children[0]);
        Assert.True(UIManager.OnLeftMouseDoubleClick());
        Assert.False(doll.IsMinimized);
    }

    /// <summary>
    /// The title fills a fixed field of 60 bytes, so a short one is padded with zeros; otherwise
    /// the last byte would be read as part of it.
    /// </summary>
    private PaperDollGump OpenDoll(uint serial, string title = "the First")
    {
        Bench.Receive($"88 {serial:X8} {Ascii(title.PadRight(60, '\0'))} 02");
        return UIManager.GetGump<PaperDollGump>(serial)!;
    }
}
