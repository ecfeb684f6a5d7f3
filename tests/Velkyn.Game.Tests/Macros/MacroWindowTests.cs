using Velkyn.Game.Macros;
using Velkyn.Game.Managers;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;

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
