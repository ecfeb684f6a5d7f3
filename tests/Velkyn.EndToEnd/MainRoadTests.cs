/*
 * Takes the client from login into the world and makes it walk, in several setups: old and
 * encrypted versions, packaged files, a touch screen, a new character and a lost connection. Each
 * test drives a Playthrough through input and waits for the state it leads to. Disposing the
 * Playthrough checks the logs as well, so an unexpected error fails a test whose own assertions
 * hold.
 */
using System.Numerics;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Host.OnScreen;

namespace Velkyn.EndToEnd;

public sealed class MainRoadTests
{
    [Theory]
    [InlineData("7.0.117.1", true)]
    [InlineData("6.0.1.10", false)]
    [InlineData("4.0.11c", true)]
    [InlineData("2.0.0", true)]
    public void Old_and_encrypted_clients_walk_and_talk(string version, bool encrypted)
    {
        using var play = new Playthrough(version, encrypted);

        play.LogIn();
        play.WalkAndTalk();

        Assert.Equal("backpack", Playthrough.Player.Backpack?.ItemData.Name);
    }

    [Fact]
    public void An_installation_with_packages_walks_and_talks()
    {
        using var play = new Playthrough(packaged: true);

        play.LogIn();
        play.WalkAndTalk();

        // The flag alone does not show that packaged animations were read, so at least one
        // direction of the player's body must also have frames.
        Assert.True(Client.UseVKPGumps);
        Assert.Contains(
            IO.Resources.Animations.AnimationsLoader.Instance.DataIndex[Playthrough.Player.Graphic].VkpGroups!,
            action => action is not null && action.Direction.Any(side => side.FrameCount > 0));
    }

    [Fact]
    public void On_a_touch_screen_the_joystick_walks()
    {
        using var play = new Playthrough(mobile: true);
        Client.GetScene<LoginScene>()!.Connect("ada", "secret");
        play.Await(LoginSteps.ServerSelection);
        TapNext(play);
        play.Await(LoginSteps.CharacterSelection);
        TapNext(play);
        play.AwaitWorld();

        Vector2 centre = play.Shell.VisibleTree().OfType<MobileJoystick>().Single().Bounds.Center;
        // The finger is never lifted, so the joystick stays pushed down until the shard confirms a
        // step.
        play.Input.FingerDown(1, centre.X, centre.Y + 40);
        play.AwaitConfirmedStep();

        Assert.Equal(new Platform.Point(129, 129), World.RangeSize);
    }

    [Fact]
    public void A_new_character_is_made_and_walks()
    {
        using var play = new Playthrough();
        // With no character on the account, login leads from the server list to character creation
        // instead of character selection.
        Array.Clear(play.Shard.CharactersOf("ada"));
        play.TypeLogin();
        play.Await(LoginSteps.ServerSelection);
        play.Input.Press(SDLK_RETURN);
        play.Await(LoginSteps.CharacterCreation);

        play.Input.Type("Ada");
        TapNext(play);
        Click(play, Shown().First(control => control.GetType().Name.StartsWith("ProfessionInfo")));
        TapNext(play);
        play.AwaitWorld();
        play.WalkAndTalk();

        Assert.Equal("Ada", Playthrough.Player.Name);
    }

    [Fact]
    public void A_lost_connection_is_made_again_and_the_player_walks_on()
    {
        using var play = new Playthrough();
        Settings.GlobalSettings.Reconnect = true;
        play.LogIn();

        // From here until the world returns the test gives no input: the client has to log in
        // again by itself.
        play.Shard.Game.Reset();
        play.Engine.StepUntil(() => Client.GetScene<LoginScene>() is not null);
        play.AwaitWorld();
        play.WalkAndTalk();

        // Taking the expected error also removes it from the queue that must be empty when the
        // Playthrough is disposed.
        Assert.Contains("socket error", Assert.Single(play.TakeErrors()));
        // One from the first login and one from the reconnection.
        Assert.Equal(2, play.Shard.Received.Pending.Count(packet => packet[0] == 0x5D));
    }

    /// <summary>The forward arrow is the button furthest toward the bottom right.</summary>
    private static void TapNext(Playthrough play) =>
        Click(play, Shown().OfType<Button>().MaxBy(button => button.ScreenCoordinateX + button.ScreenCoordinateY)!);

    private static void Click(Playthrough play, Control control)
    {
        (int x, int y) = (control.ScreenCoordinateX + (control.Width / 2), control.ScreenCoordinateY + (control.Height / 2));
        // A touch device is given a tap, others a mouse click, at the same point.
        Action<float, float> press = Application.Device.IsMobile ? play.Input.Tap : (atX, atY) => play.Input.Click(atX, atY);
        press(x, y);
        // Lets the client act on the press before the caller looks for the next control.
        play.Engine.Advance(400);
    }

    private static IEnumerable<Control> Shown() => UIManager.Gumps.SelectMany(WindowBench.ShownParts);
}
