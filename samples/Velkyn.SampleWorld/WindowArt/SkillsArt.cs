/*
 * Supplies the skills windows' pictures by gump number, from shared button, rule, title and scroll
 * painters. Each button here has a single number, and the small arrows differ only in sign, size
 * and colour.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The fittings of the two skills windows.</summary>
public sealed class SkillsArt : IGumpSet
{
    /// <summary>
    /// The caption of 2102 is centred at 128 of 200, right of the middle.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        .. Buttons.Bare(Signs.Down, 12, 12, Palette.Wood).Rows(2086),
        .. Buttons.Bare(Signs.Right, 12, 12, Palette.Wood).Rows(2087),
        new(2091, () => Ornaments.Rule(245, 6)),
        new(2100, () => Ornaments.Title("Skills", 96, 24)),
        new(2102, () => new Picture(200, 20).Caption("Total of all skills:", 128, 10, 13, Palette.Ink, Typefaces.SerifBold)),
        new(2105, () => Scrolls.Paint(64, 56, roller: 12).Sign(Emblems.Hammer, 32, 28, 20, Palette.DarkWood)),
        .. Buttons.Captioned("New Group", 88, 18).Rows(2106),
        .. Buttons.Bare(Signs.Up, 11, 12, Palette.Green).Rows(2435),
        .. Buttons.Bare(Signs.Down, 11, 12, Palette.Red).Rows(2437),
    ];
}
