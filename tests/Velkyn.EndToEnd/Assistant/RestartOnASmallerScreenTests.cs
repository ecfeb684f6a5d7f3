using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Plugins;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Paperdolls;

namespace Velkyn.EndToEnd.Assistant;

public sealed class RestartOnASmallerScreenTests
{
    [Fact]
    public void Windows_left_along_a_large_screens_right_side_can_be_taken_hold_of_on_a_smaller_one_and_come_back_on_the_large_one()
    {
        using var assisted = new AssistedPlaythrough();
        Playthrough play = assisted.Play;
        Client.Game!.SetWindowSize(1600, 900);
        play.Input.Press(SDLK_LALT, SDLK_p);
        play.Input.Press(SDLK_LALT, SDLK_i);
        play.Input.Press(SDLK_LALT, SDLK_j);
        play.Engine.StepUntil(() => OpenWindows().Count == 4);

        // Where a player on that screen leaves them, the paperdoll over the assistant's window.
        CindervaneObjects.Settings.WindowPosition = new WindowPlace(1000, 500);
        Gump[] open = [.. OpenWindows()];
        (open[1].Location, open[2].Location, open[3].Location) = (new(1130, 340), new(1360, 100), new(1280, 580));
        play.Engine.Step(2);
        Platform.Point[] left = [.. OpenWindows().Select(window => window.Location)];

        // The next start, on a display that holds no more than 800 x 600, then one on the large display again.
        StartAgain(800, 600);
        Assert.Equal(new Platform.Point(800, 600), UIManager.ScreenSize);
        // Each wholly past the right edge, shown with a quarter of its width on the screen: the assistant's 124 of 499 px,
        // the paperdoll's 65 of 262, the backpack's 57 of 230 and the journal's 86 of 345. The journal, left at 580, rises
        // to keep a quarter of its 298 px, 74, above the foot; the others keep more where they are.
        Assert.Equal(
            [new(676, 500), new(735, 340), new(743, 100), new(714, 526)],
            OpenWindows().Select(window => window.Location));

        StartAgain(1600, 900);
        Assert.Equal(left, OpenWindows().Select(window => window.Location));

        void StartAgain(int width, int height)
        {
            play.Restart(width, height);
            Settings.GlobalSettings.WindowSize = new Platform.Point(width, height);
            Plugin.LoadInternalAssistant();
            play.LogIn();
            play.Engine.StepUntil(() => OpenWindows().Count == 4);
            play.Engine.Step(5);
        }
    }

    /// <summary>The assistant's window, the paperdoll, the backpack and the journal, as far as they are open.</summary>
    private static List<Gump> OpenWindows() =>
    [
        .. new Gump?[]
        {
            CindervaneObjects.OpenGump, UIManager.GetGump<PaperDollGump>(), UIManager.GetGump<ContainerGump>(),
            UIManager.GetGump<JournalGump>(),
        }.OfType<Gump>(),
    ];
}
