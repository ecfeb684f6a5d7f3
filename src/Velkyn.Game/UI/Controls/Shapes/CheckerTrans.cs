namespace Velkyn.Game.UI.Controls.Shapes;

/// <summary>The half-transparent black area of a server window.</summary>
public class CheckerTrans : Control
{
    /// <summary>The layout entry "checkertrans x y width height".</summary>
    public CheckerTrans(IReadOnlyList<string> parts)
    {
        Bounds = parts.Area();
        AcceptMouseInput = false;
        IsFromServer = true;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.Fill(Color.Black, x, y, Width, Height, HueVector.Plain(0.5f));
        return true;
    }
}
