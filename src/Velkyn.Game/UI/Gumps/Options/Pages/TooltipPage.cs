/*
 * Lists the tooltip switch, its timing, zoom, opacity, colour and font. The local Slider method
 * gives the three numeric options the same layout.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>When tooltips appear and how they look.</summary>
internal sealed class TooltipPage : ListPage
{
    private const int HeadingTop = 12;

    public TooltipPage(Profile profile)
        : base(profile)
    {
        Check("Use tooltip", p => p.UseTooltip).Default(true);
        Slider("Delay before display:", Bind(p => p.TooltipDelayBeforeDisplay), 0, 1000).Default(200);
        Slider("Tooltip zoom:", Bind(p => p.TooltipDisplayZoom), 100, 200).Default(100);
        Slider("Tooltip background opacity:", Bind(p => p.TooltipBackgroundOpacity), 0, 100).Default(70);
        Hue("Tooltip font hue", p => p.TooltipTextHue, y: NewGroup).Default(ClickableColorBox.NoHue);

        OptionRow row = Row();
        Label heading = row.Label("Tooltip font:", y: HeadingTop);
        // The fonts are placed 2 below the measured bottom of the heading, so a taller heading
        // pushes them down.
        row.Fonts(Bind(p => p.TooltipFont), count: 7, "Tooltip font!", Indent, heading.Bounds.Bottom + 2).Default(1);
    }

    /// <summary>
    /// Puts the heading and the slider below it in a row of their own, and returns the option so
    /// that the caller can chain its default.
    /// </summary>
    private Option<HSliderBar, int> Slider(string label, Binding<int> stored, int min, int max)
    {
        OptionRow row = Row();
        Label heading = row.Label(label, y: HeadingTop);
        return row.Slider(stored, min, max, Indent, heading.Bounds.Bottom + 2, width: 200);
    }
}
