using Velkyn.Platform;

namespace Velkyn.Game.Tables;

/// <summary>The art, item area, sounds and minimize button of one kind of container window.</summary>
public readonly struct ContainerData(
    ushort graphic, ushort sound, ushort closed, int x, int y, int w, int h,
    ushort iconizedgraphic = 0, int minimizerX = 0, int minimizerY = 0)
{
    private const int MinimizerSize = 16;

    public ushort Graphic { get; } = graphic;

    /// <summary>
    /// Where items may lie. Its Width and Height hold the right and bottom edges, as containers.txt gives them.
    /// </summary>
    public Rectangle Bounds { get; } = new(x, y, w, h);

    public ushort OpenSound { get; } = sound;

    public ushort ClosedSound { get; } = closed;

    /// <summary>Where a click minimizes the window; empty when it cannot be minimized.</summary>
    public Rectangle MinimizerArea { get; } =
        minimizerX == 0 && minimizerY == 0 ? default : new Rectangle(minimizerX, minimizerY, MinimizerSize, MinimizerSize);

    public ushort IconizedGraphic { get; } = iconizedgraphic;
}
