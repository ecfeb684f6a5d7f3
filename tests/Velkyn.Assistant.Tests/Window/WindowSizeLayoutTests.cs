using Velkyn.Assistant.Window;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.Platform;
using static Velkyn.Assistant.Window.AssistantGump;

namespace Velkyn.Assistant.Tests.Window;

/// <summary>Every page at the smallest, the start, the largest and two sizes between, as the size boxes allow them.</summary>
public sealed class WindowSizeLayoutTests : WindowFixture
{
    private static readonly PageType[] Pages =
    [
        PageType.General, PageType.Generic, PageType.Combat, PageType.Friends, PageType.Hotkeys, PageType.Macros,
        PageType.Autoloot, PageType.Dress, PageType.Organizer, PageType.Scavenger, PageType.Vendors,
    ];

    public static TheoryData<int, int> Sizes => new()
    {
        { MinWidth, MinHeight },
        { 500, 450 },
        { 700, 450 },
        { MaxWidth, MaxHeight },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_page_keeps_its_controls_inside_the_window_below_the_tabs_and_its_lists_inside_their_frames(
        int width, int height)
    {
        (WIDTH, HEIGHT) = (width, height);
        try
        {
            AssistantGump window = Open();
            int tabsBottom = (bh / 8) + bh;
            var faults = new List<string>();
            foreach (PageType page in Pages)
            {
                window.ChangePage((int)page);
                Bench.Step();
                faults.AddRange(FaultsOf(window, page, tabsBottom));
            }

            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }
        finally
        {
            ResetLayout();
        }
    }

    private static IEnumerable<string> FaultsOf(AssistantGump window, PageType page, int tabsBottom)
    {
        // A page's controls stand in a holder at the window's corner, which takes the size of what it holds.
        Control[] parts =
        [
            .. window.Children.Where(child => child.Page == window.ActivePage)
                .SelectMany(Unclipped)
                .Where(part => part.GetType().Name != "PageHolder"),
        ];
        var inside = new Rectangle(window.ScreenCoordinateX, window.ScreenCoordinateY + tabsBottom, WIDTH, HEIGHT - tabsBottom);
        foreach (Control part in parts.Where(part => !Within(Drawn(part), inside)))
        {
            yield return $"{page}: {Describe(part)} leaves the page {inside}";
        }

        // A list's columns may be ruled, but no frame's edge runs across it.
        Line[] edges = [.. parts.OfType<Line>().Where(line => line.Height == 1 && line.Width > 1)];
        foreach (ScrollArea area in parts.OfType<ScrollArea>())
        {
            foreach (Line line in edges.Where(line => ScreenBounds(line).Intersects(ScreenBounds(area))))
            {
                yield return $"{page}: the list at {ScreenBounds(area)} crosses the frame line at {ScreenBounds(line)}";
            }
        }
    }

    /// <summary>A control and what inside it is drawn unclipped: a list's rows scroll inside it.</summary>
    private static IEnumerable<Control> Unclipped(Control control) => control is { IsDisposed: false, IsVisible: true }
        ? (control is ScrollArea ? [] : control.Children.SelectMany(Unclipped)).Prepend(control)
        : [];

    private static bool Within(Rectangle part, Rectangle space) =>
        part.Left >= space.Left && part.Top >= space.Top && part.Right <= space.Right && part.Bottom <= space.Bottom;

    /// <summary>Where a control draws: a caption's box has a blank pixel round its letters.</summary>
    private static Rectangle Drawn(Control control)
    {
        Rectangle bounds = ScreenBounds(control);
        return control is Game.UI.Controls.Labels.Label
            ? new Rectangle(bounds.X + 1, bounds.Y + 1, bounds.Width - 2, bounds.Height - 2)
            : bounds;
    }

    private static Rectangle ScreenBounds(Control control) =>
        new(control.ScreenCoordinateX, control.ScreenCoordinateY, control.Width, control.Height);

    private static string Describe(Control control) => control switch
    {
        Game.UI.Controls.Labels.Label label => $"\"{label.Text}\" at {ScreenBounds(control)}",
        NiceButton button => $"\"{button.TextLabel.Text}\" at {ScreenBounds(control)}",
        _ => $"{control.GetType().Name} at {ScreenBounds(control)}",
    };
}
