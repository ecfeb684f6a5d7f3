/*
 * Draws a numbered map pin that changes hue under the mouse, sized once from its art, or zero when
 * that is missing.
 */
namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>A numbered pin on a map item.</summary>
public sealed class PinControl : Control
{
    private const ushort Art = 5019;
    private const ushort PointedHue = 53;

    private readonly Label _number;

    public PinControl(int number)
    {
        WantUpdateSize = false;
        (Width, Height) = GumpTexture(Art) is { } art ? (art.Width, art.Height) : default;
        _number = new Label($"{number}", isunicode: false, FontsLoader.NoHue, font: 0);
        // The label hangs outside the pin's left edge: one 6 pixels wide starts at -7, leaving a
        // pixel between.
        AddAt(_number, -_number.Width - 1, 0);
    }

    public string NumberText => _number.Text;

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.Draw(GumpTexture(Art), x, y, HueVector.OfGump(MouseIsOver ? PointedHue : 0));
        return base.Draw(batcher, x, y);
    }
}
