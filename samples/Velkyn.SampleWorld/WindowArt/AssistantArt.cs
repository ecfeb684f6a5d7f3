using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The art that only the assistant's window has: the closed arrow of its lists and the rim of its name field.</summary>
public sealed class AssistantArt : IGumpSet
{
    private const int ArrowSize = 16;
    private const int RimTile = 8;

    public IEnumerable<GumpArt> Gumps =>
    [
        // Drawn as the list's open arrow is, which is the pointed-at state of the dialogs' drop-down button.
        .. Buttons.Signed(Signs.Right, ArrowSize, ArrowSize).Rows(0, over: 5601),
        new(82, () => new Picture(RimTile, RimTile).Fill(Palette.DarkWood)),
    ];
}
