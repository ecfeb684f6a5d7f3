/*
 * Checks how the Friends page removes and adds rows. OpenWithFriends fills the settings with three
 * friends, rebuilds the list and shows its page; the tests then click rows and buttons and read
 * the outcome back through Rows, which looks the buttons up afresh on each call. The tests step
 * the bench between a change and reading the rows.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Controls.Pressing;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Window;

public sealed class FriendsListTests : WindowFixture
{
    /// <summary>
    /// Rows are Al, Bo, Cy. Removing Cy at index 2 selects Bo at index 1; removing Al at index 0
    /// leaves no row above, so the new first, Bo, is selected.
    /// </summary>
    [Theory]
    [InlineData(0x10u, new[] { "Bo: 0x20", "Cy: 0x30" }, "Bo: 0x20")]
    [InlineData(0x30u, new[] { "Al: 0x10", "Bo: 0x20" }, "Bo: 0x20")]
    [InlineData(0x20u, new[] { "Al: 0x10", "Cy: 0x30" }, "Al: 0x10")]
    public void Removing_a_friend_selects_the_row_above_or_the_new_first(uint removed, string[] left, string selected)
    {
        AssistantGump window = OpenWithFriends();
        Bench.Click(Rows(window).Single(row => row.Tag is uint serial && serial == removed));
        Assert.Equal(removed, window.FriendSelected);

        Bench.Click(Button(window, "Remove Friend"));
        Bench.Step();
        Assert.Equal(left, Rows(window).Select(row => row.TextLabel.Text));
        Assert.Equal(selected, Rows(window).Single(row => row.IsSelected).TextLabel.Text);
    }

    [Fact]
    public void Removing_with_no_row_selected_changes_nothing()
    {
        AssistantGump window = OpenWithFriends();
        Bench.Click(Button(window, "Remove Friend"));
        Bench.Step();
        Assert.Equal(3, Rows(window).Length);
        Assert.DoesNotContain(Rows(window), row => row.IsSelected);
    }

    [Fact]
    public void Insert_Friend_asks_for_a_mobile_and_adds_the_one_picked()
    {
        AssistantGump window = OpenWithFriends();
        // The mobile must be known before the cursor is answered, as the name stored for 0x40 is
        // taken from it.
        CindervaneObjects.AddMobile(new VykMobile(0x40) { Name = "Di", Position = new Point3D(101, 100, 0) });
        Bench.Click(Button(window, "Insert Friend"));
        Assert.Equal("Friend List: Target mobile to add", TextsToClient().Single());
        AnswerCursor(0x40);
        Assert.Equal("Di", Settings.FriendDictionary[0x40]);
        Bench.Step();
        Assert.Equal("Di: 0x40", Rows(window)[^1].TextLabel.Text);
    }

    /// <summary>
    /// Other buttons of the window are of the same type, so rows are told apart by their button
    /// parameter.
    /// </summary>
    private static NiceButton[] Rows(AssistantGump window) =>
        [.. Shown<NiceButton>(window).Where(button => button.ButtonParameter == (int)ButtonType.FriendsList)];

    private AssistantGump OpenWithFriends()
    {
        AssistantGump window = Open();
        (Settings.FriendDictionary[0x10], Settings.FriendDictionary[0x20], Settings.FriendDictionary[0x30]) = ("Al", "Bo", "Cy");
        window.UpdateFriendListGump();
        window.ChangePage((int)PageType.Friends);
        Bench.Step();
        // Drops what opening the window may have sent, so that the insert test finds its prompt as
        // the single text.
        Assistant.SentToClient.Clear();
        return window;
    }
}
