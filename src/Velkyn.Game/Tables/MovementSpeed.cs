namespace Velkyn.Game.Tables;

/// <summary>How long a step takes and how far across the screen it has come.</summary>
public static class MovementSpeed
{
    /// <summary>The screen distance of one whole step in each direction.</summary>
    private static readonly (int X, int Y)[] StepPixels =
        [(22, -22), (44, 0), (22, 22), (0, 44), (-22, 22), (-44, 0), (-22, -22), (0, -44)];

    /// <summary>The duration of one step in milliseconds.</summary>
    public static int TimeToCompleteMovement(bool run, bool mounted) => (run, mounted) switch
    {
        (false, false) => 400,
        (true, true) => 100,
        _ => 200,
    };

    /// <summary>Turns a step's progress, given in frames, into a pixel offset of at most one tile.</summary>
    public static void GetPixelOffset(byte dir, ref float x, ref float y, float framesPerTile)
    {
        (int stepX, int stepY) = StepPixels[dir & (int)Direction.Mask];
        x = Advance(stepX, x, framesPerTile);
        y = Advance(stepY, y, framesPerTile);
    }

    private static float Advance(int stepPixels, float frames, float framesPerTile)
    {
        float offset = stepPixels / framesPerTile * frames;
        int limit = Math.Abs(stepPixels);
        return MathF.Truncate(Math.Abs(offset)) > limit ? MathF.CopySign(limit, offset) : offset;
    }
}
