namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>A framed colour chip that opens the hue picker when it is clicked.</summary>
public class ClickableColorBox : ColorBox
{
    /// <summary>The step of a hue's ramp that the chip shows.</summary>
    public const ushort RampStep = 12;

    /// <summary>Stands for no chosen colour.</summary>
    public const ushort NoHue = 0xFFFF;

    private const uint NoHueGrey = 0xFF7F7F7F;
    private const int FrameArt = 212;
    private const int FrameWidth = 3;

    public ClickableColorBox(int x, int y, int w, int h, ushort hue, uint color)
        : base(w, h, hue, color) => Location = new Point(x + FrameWidth, y + FrameWidth);

    public static uint ColorOf(ushort hue) => hue == NoHue ? NoHueGrey : HuesLoader.Instance.GetPolygoneColor(RampStep, hue);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.Draw(GumpTexture(FrameArt), x - FrameWidth, y - FrameWidth);
        return base.Draw(batcher, x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            UIManager.Add(new ColorPickerGump(0, 0, 100, 100, hue => SetColor(hue, ColorOf(hue))));
        }
    }
}
