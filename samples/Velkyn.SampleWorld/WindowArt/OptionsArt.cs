using Velkyn.SampleWorld.Catalogues;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The four buttons at the foot of the options window, which several dialogs borrow.</summary>
public sealed class OptionsArt : IGumpSet
{
    private const int Width = 63;
    private const int Height = 23;

    public IEnumerable<GumpArt> Gumps =>
    [
        .. Buttons.Captioned("Cancel", Width, Height, Buttons.Refuse).Rows(243, 241, 242),
        .. Buttons.Captioned("Apply", Width, Height, Buttons.Calm).Rows(239, 240, 238),
        .. Buttons.Captioned("Default", Width, Height, Buttons.Plain).Rows(246, 244, 245),
        .. Buttons.Captioned("OK", Width, Height, Buttons.Accept).Rows(249, 248, 247),
    ];
}
