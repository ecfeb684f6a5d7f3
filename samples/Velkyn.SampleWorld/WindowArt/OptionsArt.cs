/*
 * Supplies two captioned buttons of one shared size, differing in caption and style, each with
 * three gump numbers for its rows.
 */
using Velkyn.SampleWorld.Catalogues;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The buttons that only the options window has.</summary>
public sealed class OptionsArt : IGumpSet
{
    private const int Width = 63;
    private const int Height = 23;

    public IEnumerable<GumpArt> Gumps =>
    [
        .. Buttons.Captioned("Apply", Width, Height, Buttons.Calm).Rows(239, 240, 238),
        .. Buttons.Captioned("Default", Width, Height, Buttons.Plain).Rows(246, 244, 245),
    ];
}
