/*
 * Walks through the character creation wizard as a user would and checks the packet that reaches
 * the shard, the preview figure and the way errors are shown. OpenWizard logs in to an account
 * without characters and stops at the appearance page; NameCharacter and PickProfession lead on to
 * the professions and then to the cities or the skill page. The page helpers expect their page to
 * be open, so they have to be called in that order.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.Tables;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Gumps.Creation;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.SampleWorld.Shard;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Login;

public sealed class CharacterCreationTests
{
    /// <summary>
    /// Button numbers of the appearance page, followed by those of the later pages.
    /// </summary>
    private const int Male = 0, Female = 1, Elf = 3, Gargoyle = 4, AppearanceDone = 6;
    private const int Back = 0, Forward = 1, SecondCity = 3;
    /// <summary>
    /// Place in the creation packet of the byte for sex and race; the attributes and skills follow
    /// it directly.
    /// </summary>
    private const int GenderOffset = 70;

    /// <summary>
    /// The wizard's figure is a mobile with serial 1 in the world, so what it wears can be read
    /// like any other mobile's.
    /// </summary>
    private static Mobile Preview => World.Mobiles.Get(1)!;

    [Fact]
    public void TheLastChoicesAreSentAndNothingOfEarlierOnes()
    {
        using LoginBench login = OpenWizard();
        CreateCharAppearanceGump appearance = login.Await<CreateCharAppearanceGump>();
        // Female and, further on, Warrior are chosen first and then replaced, so any trace of them
        // in the packet would make the test fail.
        login.Bench.ClickButton(appearance, Female);
        login.Bench.ClickButton(appearance, Male);
        login.Bench.Input.Type("Oak Jig");
        login.Bench.SavePicture("creation-appearance");
        login.Bench.ClickButton(appearance, AppearanceDone);
        login.Bench.SavePicture("creation-professions");
        PickProfession(login, "Warrior");
        login.Bench.ClickButton(login.Await<CreateCharSelectionCityGump>(), Back);
        PickProfession(login, "Mage");
        CreateCharSelectionCityGump cities = login.Await<CreateCharSelectionCityGump>();
        login.Bench.ClickButton(cities, SecondCity);
        login.Bench.SavePicture("creation-cities");
        login.Bench.ClickButton(cities, Forward);

        byte[] sent = login.Shard.Received.Take(0xF8);
        Assert.Equal("Oak Jig\0"u8, sent.AsSpan(10, 8));
        Assert.Equal((2, 1), (sent[54], sent[93]));
        // After the first byte come three attributes, 25, 20 and 45, then four pairs of skill
        // number and value: 16, 25, 43 and 46 at 30 each.
        Assert.Equal([2, 25, 20, 45, 16, 30, 25, 30, 43, 30, 46, 30], sent[GenderOffset..82]);
        // The preview figure and its clothes must be gone from the world once the character is
        // sent.
        Assert.Equal((0, 0), (World.Mobiles.Count, World.Items.Count));
        login.Await(LoginSteps.CharacterCreationDone);
        Assert.Equal("Creating character...", LoginBench.Message);
    }

    /// <summary>
    /// Expected are the three attributes and then the skill pairs. The newer client shares out 90
    /// attribute points and has four skills adding up to 120; the older one has 80 points and three
    /// skills adding up to 100, and sends a packet with another id.
    /// </summary>
    [Theory]
    [InlineData(ShardOptions.SampleVersion, "new", 0xF8, new byte[] { 50, 20, 20, 0, 30, 1, 30, 2, 30, 3, 30 })]
    [InlineData(ClientVersion.CV_7090, "old", 0x00, new byte[] { 50, 15, 15, 0, 50, 1, 50, 2, 0 })]
    public void PointsCanBeSharedOutFreelyAmongDifferentSkills(ClientVersion version, string look, byte id, byte[] expected)
    {
        using LoginBench login = OpenWizard(version);
        NameCharacter(login);
        PickProfession(login, "Advanced");
        CreateCharTradeGump trade = login.Await<CreateCharTradeGump>();
        Combobox[] skills = [.. WindowBench.Find<Combobox>(trade)];
        // Giving every box the same skill must be refused, so the button brings up a message,
        // which is closed before the page can be used again.
        Array.ForEach(skills, box => box.SelectedIndex = 0);
        login.Bench.ClickButton(trade, Forward);
        login.Bench.ClickButton(login.Await<LoadingGump>(), (int)LoginButtons.OK);

        for (int row = 0; row < skills.Length; row++)
        {
            // The boxes list skills in sorted order, so the position of the skill whose index
            // equals the row has to be looked up. Row 0 thus gets skill 0, as the expected bytes
            // require.
            skills[row].SelectedIndex = SkillsLoader.Instance.SortedSkills.FindIndex(skill => skill.Index == row);
        }

        // Only the first attribute is set; the sliders share a total, so the other two settle at
        // 20 each, or 15 each for the older client.
        WindowBench.Find<HSliderBar>(trade).First().Value = 50;
        login.Bench.SavePicture($"creation-{look}-skills");
        login.Bench.ClickButton(trade, Forward);
        login.Bench.SavePicture($"creation-{look}-cities");
        login.Bench.ClickButton(login.Await<CreateCharSelectionCityGump>(), Forward);

        // Skips one byte past GenderOffset, so the comparison starts at the first attribute.
        Assert.Equal(expected, login.Shard.Received.Take(id).Skip(GenderOffset + 1).Take(expected.Length));
    }

    [Fact]
    public void ColoursShowAtOnceAndLastUntilTheRaceChanges()
    {
        const int PantsFieldX = 540, PantsFieldY = 255;
        using LoginBench login = OpenWizard();
        CreateCharAppearanceGump appearance = login.Await<CreateCharAppearanceGump>();
        login.Bench.ClickButton(appearance, Female);
        login.Bench.Input.Click(PantsFieldX, PantsFieldY);
        login.Bench.Advance(400);
        login.Bench.SavePicture("creation-palette");

        // The third cell of the second row.
        login.Bench.Input.Click(489 + 13, 141 + 30);
        // The human woman wears a skirt in place of trousers, so the colour picked for the
        // trousers field shows on that layer.
        Assert.Equal(113, Preview.FindItemByLayer(Layer.Skirt)?.Hue ?? 0);
        Assert.Null(Preview.FindItemByLayer(Layer.Pants));
        login.Bench.SavePicture("creation-woman");

        // A change of sex keeps the picked hue 113, though the garment moves to another layer. A
        // change of race brings back hue 3, and the gargoyle carries it on a robe.
        login.Bench.ClickButton(appearance, Male);
        Assert.Equal((400, 113), (Preview.Graphic, Preview.FindItemByLayer(Layer.Pants)?.Hue ?? 0));
        login.Bench.ClickButton(appearance, Elf);
        Assert.Equal((605, 3), (Preview.Graphic, Preview.FindItemByLayer(Layer.Pants)?.Hue ?? 0));
        Assert.Single(WindowBench.Find<Combobox>(appearance));
        login.Bench.ClickButton(appearance, Gargoyle);
        Assert.Equal((666, 3), (Preview.Graphic, Preview.FindItemByLayer(Layer.Robe)?.Hue ?? 0));
        login.Bench.SavePicture("creation-gargoyle");
    }

    [Fact]
    public void TheNewCharacterEntersTheWorldAsMade()
    {
        using LoginBench login = OpenWizard(sendsWorld: true);
        login.Bench.ClickButton(login.Await<CreateCharAppearanceGump>(), Female);
        NameCharacter(login);
        PickProfession(login, "Ranger");
        login.Bench.ClickButton(login.Await<CreateCharSelectionCityGump>(), Forward);
        // The login scene is destroyed when the game takes over, so the world's player is checked
        // after that.
        login.Bench.Engine.StepUntil(() => login.Scene.IsDestroyed);
        login.Bench.Step();

        Assert.True(World.Player is { Name: "Oak", Graphic: 401, IsDestroyed: false });
        Assert.Null(LoginBench.Shown<LoginScreenGump>());
    }

    [Fact]
    public void ANamelessCharacterStaysOnTheFirstPage()
    {
        using LoginBench login = OpenWizard();
        // No name has been typed, so the button must bring up a message and leave the wizard on
        // this page.
        login.Bench.ClickButton(login.Await<CreateCharAppearanceGump>(), AppearanceDone);
        Assert.Equal("Your character needs a name.", login.Await<LoadingGump>().Text);
        login.Bench.ClickButton(login.Await<LoadingGump>(), (int)LoginButtons.OK);

        Assert.NotNull(LoginBench.Shown<CreateCharAppearanceGump>());
    }

    [Fact]
    public void AConnectionLostMeanwhileIsReportedWhenTheCharacterIsToBeSent()
    {
        using LoginBench login = OpenWizard();
        NameCharacter(login);
        login.Shard.Game.Close();
        // Waits until the client itself has noticed the loss. The wizard's pages still work
        // without a connection, so the failure appears only at the last button.
        login.Bench.Engine.StepUntil(() => Network.NetClient.Socket.IsDisposed);
        PickProfession(login, "Smith");
        login.Bench.ClickButton(login.Await<CreateCharSelectionCityGump>(), Forward);
        login.Await(LoginSteps.PopUpMessage);

        Assert.StartsWith("Connection lost:", LoginBench.Message);
    }

    [Fact]
    public void MissingCitiesAndUnknownFacetsLeaveTheWizardUsable()
    {
        using LoginBench login = OpenWizard();
        NameCharacter(login);
        // Replaces the first city with a copy on map 77, which the city page must survive and
        // still list its cities.
        login.Scene.Cities![0] = login.Scene.Cities[0] with { Map = 77 };
        PickProfession(login, "Smith");
        CreateCharSelectionCityGump cities = login.Await<CreateCharSelectionCityGump>();
        Assert.Contains("Vael Tor", WindowBench.Texts(cities));
        Assert.Equal(
            new Point(173, 146), CreateCharSelectionCityGump.MarkerOf(login.Scene.Cities[1] with { X = 1500, Y = 1000 }));
        login.Bench.ClickButton(cities, Back);

        // A character list nine bytes long with no characters and no cities. The wizard must take
        // it while open, which leaves it without a place to start.
        login.Shard.Game.Send([0xA9, 0, 9, 0, 0, 0, 0, 0x11, 0xE8]);
        login.Bench.Engine.StepUntil(() => login.Scene.Cities is []);
        PickProfession(login, "Smith");
        // Exactly one error is expected in the log, and the profession page stays open in place of
        // an empty city page.
        Assert.Contains("No city found", Assert.Single(login.Bench.TakeErrors()));
        Assert.NotNull(LoginBench.Shown<CreateCharProfessionGump>());
    }

    /// <summary>An account without characters is taken straight to the wizard.</summary>
    private static LoginBench OpenWizard(ClientVersion version = ShardOptions.SampleVersion, bool sendsWorld = false)
    {
        // GiveCharacters without arguments leaves the account empty. The caller owns the returned
        // bench and disposes it.
        var login = new LoginBench(version, sendsWorld: sendsWorld);
        login.GiveCharacters();
        login.EnterShard();
        login.Await<CreateCharAppearanceGump>();
        return login;
    }

    /// <summary>
    /// Types without clicking first, relying on the name field having the keyboard focus, and
    /// leaves the wizard on the page that follows.
    /// </summary>
    private static void NameCharacter(LoginBench login)
    {
        login.Bench.Input.Type("Oak");
        login.Bench.ClickButton(login.Await<CreateCharAppearanceGump>(), AppearanceDone);
    }

    /// <summary>
    /// Matches the label's whole text and clicks it; First throws if the page shows no such
    /// profession.
    /// </summary>
    private static void PickProfession(LoginBench login, string name) =>
        login.Bench.Click(WindowBench.Find<Label>(login.Await<CreateCharProfessionGump>()).First(label => label.Text == name));
}
