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
    public void Windows_left_along_a_large_screens_right_side_come_back_on_a_smaller_one_with_every_title_row_in_sight()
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

        // The next start, on a display that holds no more than 800 x 600.
        play.Restart(800, 600);
        Settings.GlobalSettings.WindowSize = new Platform.Point(800, 600);
        Plugin.LoadInternalAssistant();
        play.LogIn();
        play.Engine.StepUntil(() => OpenWindows().Count == 4);
        play.Engine.Step(5);

        Assert.Equal(new Platform.Point(800, 600), UIManager.ScreenSize);
        WindowBench.AssertEveryTitleRowShows(OpenWindows());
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
