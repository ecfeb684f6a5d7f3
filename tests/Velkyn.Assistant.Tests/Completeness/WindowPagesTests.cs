/*
 * Opens the assistant's window in a fixture, switches it to each page number in a table and
 * compares the captions then visible with that table. Each row's own caption must be present, and
 * the captions of rows with a different page type must be absent. Captions are gathered from the
 * parts the bench reports as shown, narrowed to those on the active page. xUnit builds a new
 * instance for each row, so no row inherits the page an earlier one chose.
 */
using Velkyn.Assistant.Tests.Window;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.TestSupport;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>Every page of the window, chosen by its number, shows the page it names with its own controls.</summary>
public sealed class WindowPagesTests : IDisposable
{
    private readonly WindowFixture _fixture = new();
    private readonly AssistantGump _window;

    public WindowPagesTests() => _window = _fixture.Open();

    /// <summary>The page asked for, the page then shown (a main page shows its first sub-page), and a caption only it carries.</summary>
    public static TheoryData<int, PageType, string> Pages => new()
    {
        { 1, PageType.General, "Load linked profile" },
        { 2, PageType.Generic, "Delay between Actions" },
        { 3, PageType.Hotkeys, "Controllable Elements" },
        { 4, PageType.Macros, "Object Inspector" },
        { 5, PageType.Autoloot, "Disable inside guards zone" },
        { 7, PageType.Generic, "Use objects queue" },
        { 8, PageType.Combat, "Share spell target on" },
        { 9, PageType.Friends, "Insert Friend" },
        { 11, PageType.Autoloot, "Insert Item" },
        { 12, PageType.Dress, "Move conflicting items" },
        { 13, PageType.Organizer, "Set Containers" },
        { 14, PageType.Scavenger, "Enable" },
        { 15, PageType.Vendors, "Lists" },
        { 384, PageType.Minimized, "Assistant" },
    };

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_shows_its_own_controls_and_none_of_the_others(int page, PageType shown, string caption)
    {
        _window.ChangePage(page);
        _fixture.Bench.Step();

        Assert.Equal(shown, _window.CurrentPage);
        List<string> captions = Captions();
        Assert.Contains(caption, captions);
        // Rows that share the shown page type are skipped: numbers 2 and 7 both end on Generic, so
        // neither demands that the other's caption be missing.
        foreach (object[] row in Pages.Where(row => (PageType)row[1] != shown))
        {
            Assert.DoesNotContain((string)row[2], captions);
        }
    }

    /// <summary>The texts of what the window shows now: labels, checkboxes, buttons and frame titles.</summary>
    private List<string> Captions() =>
    [
        .. WindowBench.ShownParts(_window).Where(OnShownPage).Select(control => control switch
        {
            AssistCheckbox box => box.Text,
            NiceButton button => button.TextLabel.Text,
            Label label => label.Text,
            _ => null,
        }).OfType<string>(),
    ];

    /// <summary>
    /// Climbs to the ancestor directly under the window and judges by its page number, so a label
    /// inside a frame counts as being on the frame's page. Page 0 counts as shown whichever page is
    /// active.
    /// </summary>
    private bool OnShownPage(Control control)
    {
        Control page = control;
        while (page.Parent is { } parent and not AssistantGump)
        {
            page = parent;
        }

        return page.Page is 0 || page.Page == _window.ActivePage;
    }
}
