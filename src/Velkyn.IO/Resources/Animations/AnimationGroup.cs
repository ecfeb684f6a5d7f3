namespace Velkyn.IO.Resources.Animations;

/// <summary>One action of one body, in the five stored directions.</summary>
public class AnimationGroup
{
    public const int DirectionCount = 5;

    private AnimationDirection[]? _directions;

    /// <summary>Made on first use: most of the actions in the files are never shown.</summary>
    public AnimationDirection[] Direction => _directions ??= CreateDirections();

    /// <summary>The plain group stands for an action that the body lacks.</summary>
    protected virtual AnimationDirection CreateDirection(int direction) => new() { FileIndex = -1, Address = -1 };

    private AnimationDirection[] CreateDirections()
    {
        var directions = new AnimationDirection[DirectionCount];
        for (int i = 0; i < directions.Length; i++)
        {
            directions[i] = CreateDirection(i);
        }

        return directions;
    }
}
