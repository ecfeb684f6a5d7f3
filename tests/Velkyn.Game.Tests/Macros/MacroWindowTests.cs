using Velkyn.Game.Macros;
using Velkyn.Game.Managers;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Macros;

public sealed class MacroWindowTests : MacroFixture
{
    private static string[] Windows =>
        [.. UIManager.Gumps.Where(window => window is { IsDisposed: false } and not WorldViewportGump)
            .Select(window => window.GetType().Name)];

    [Theory]
    [InlineData("Configuration", "OptionsGump")]
    [InlineData("Status", "StatusGumpModern")]
    [InlineData("Journal", "JournalGump")]
    [InlineData("Overview", "MiniMapGump")]
    [InlineData("PartyManifest", "PartyGump")]
    public void A_window_opens_once_and_closes(string choice, string window)
    {
        Run($"Open {choice}", $"Open {choice}");
        Engine.Step();
        Assert.Equal([window], Windows);

        Run($"Close {choice}");
        Assert.Empty(Windows);
    }

    [Fact]
    public void The_chat_window_opens_once_and_only_where_the_shard_has_a_chat()
    {
        Run("Open Chat");
        Assert.Empty(Windows);

        VykChatManager.ChatIsEnabled = CHAT_STATUS.ENABLED;
        Run("Open Chat", "Open Chat");
        Assert.Equal(["VykChatGump"], Windows);
    }

    [Fact]
    public void Windows_that_are_not_open_are_left_alone()
    {
        Run([.. from verb in (MacroType[])[MacroType.Close, MacroType.Minimize, MacroType.Maximize]
                from choice in Enumerable.Range(1, 40)
                select $"{verb} {choice}"]);

        Assert.Empty(Windows);
        Assert.Empty(TakeSent());
    }

    [Fact]
    public void Windows_fold_and_unfold_in_place()
    {
        Run("Open Status", "Open Journal", "Minimize Status", "Minimize Journal");
        Assert.Null(StatusGumpBase.GetStatusGump());
        Assert.Equal(new Point(100, 100), UIManager.GetGump<BaseHealthBarGump>(Player.Serial)?.Location);
        Assert.True(UIManager.GetGump<JournalGump>()?.IsMinimized);

        Run("Maximize Status", "Maximize Journal");
        Assert.Equal(new Point(100, 100), StatusGumpBase.GetStatusGump()?.Location);
        Assert.False(UIManager.GetGump<JournalGump>()?.IsMinimized);
    }

    /// <summary>
    /// The status window left at (1100, 25) and folded into the player's bar while 800 x 560 shows it apart: the bar and
    /// then the status window unfolded from it are shown with a quarter of their width on the screen (the bar is 154
    /// pixels wide, the status window 420), and the status window comes back to (1100, 25) on 1280 x 720.
    /// </summary>
    [Theory]
    [InlineData("the Maximize Status macro")]
    [InlineData("a double click on the bar")]
    public void The_status_window_and_the_bar_that_stands_in_for_it_keep_the_players_place(string unfolding)
    {
        Run("Open Status");
        Engine.Step();
        StatusGumpBase.GetStatusGump()!.Location = new Point(1100, 25);
        Bench.ResizeScreen(800, 560);

        Run("Minimize Status");
        Engine.Step();
        BaseHealthBarGump bar = UIManager.GetGump<BaseHealthBarGump>(Player.Serial)!;
        Assert.Equal(new Point(762, 25), bar.Location);
        if (unfolding[0] == 't')
        {
            Run("Maximize Status");
        }
        else
        {
            Bench.DoubleClick(bar);
        }

        Engine.Step();
        StatusGumpBase status = StatusGumpBase.GetStatusGump()!;
        Assert.Equal(new Point(695, 25), status.Location);
        Bench.ResizeScreen(1280, 720);
        Assert.Equal(new Point(1100, 25), status.Location);
    }

    /// <summary>
    /// The status window put at (-1000, 25), past the left edge, is shown with a quarter of its 420 pixels on the screen,
    /// at (-315, 25). A click on its corner folds it into the player's bar, shown with a quarter of its 154 pixels on the
    /// screen, at (-116, 25), which keeps (-1000, 25) as the player's place.
    /// </summary>
    [Fact]
    public void The_bar_folded_from_the_status_windows_corner_keeps_the_players_place()
    {
        Run("Open Status");
        Engine.Step();
        StatusGumpBase status = StatusGumpBase.GetStatusGump()!;
        status.Location = new Point(-1000, 25);
        Bench.ResizeScreen(800, 560);
        Assert.Equal(new Point(-315, 25), status.Location);

        Bench.Click(WindowBench.Find<HitBox>(status).Last());

        BaseHealthBarGump bar = UIManager.GetGump<BaseHealthBarGump>(Player.Serial)!;
        Assert.True(status.IsDisposed);
        Assert.Equal((new Point(-116, 25), new Point(-1000, 25)), (bar.Location, bar.PlayerPlace));
    }

    [Fact]
    public void Closing_in_bulk_spares_what_the_player_plays_with()
    {
        BaseHealthBarGump own = HealthBars.Open(Player, new Point(10, 10));
        BaseHealthBarGump other = HealthBars.Open(AddMobile(X + 1, Y), new Point(300, 300));
        Run("CloseAllHealthBars");
        Assert.Equal((false, true), (own.IsDisposed, other.IsDisposed));

        Run("ToggleBuffIconGump", "Open Journal", "Open WorldMap", "QuitGame", "CloseGump");
        Assert.Equal(["BuffGump"], Windows);
        Assert.NotNull(UIManager.GetGump<WorldViewportGump>());
    }
}
