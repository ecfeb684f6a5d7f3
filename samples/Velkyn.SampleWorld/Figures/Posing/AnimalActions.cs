/*
 * Builds tables of animal attitudes, one Gait array per action, which ByGroup lists by action
 * number, several numbers sharing one array. Field initialisers run from top to bottom, so ByGroup
 * has to stay below the arrays it lists or it would hold nulls.
 */
namespace Velkyn.SampleWorld.Figures.Posing;

/// <summary>The frames of what animals do.</summary>
public static class AnimalActions
{
    public static readonly Gait[] Stand = [new()];
    public static readonly Gait[] Walk = Cycle(8, new Gait { Stride = 0.3f, Stoop = 0.08f });
    public static readonly Gait[] Run = Cycle(6, new Gait { Stride = 0.52f, Stoop = 0.25f, Gallops = true });

    private static readonly Gait[] Graze = Each([0.4f, 1, 1.4f, 1.3f, 1.4f, 0.6f], stoop => new Gait { Stoop = stoop });
    /// <summary>
    /// Rear and Stoop add up to 0.5, so the neck levels as the forequarters rise: rear 0.4 gives
    /// stoop 0.1.
    /// </summary>
    private static readonly Gait[] Attack =
        Each([0.15f, 0.4f, 0.5f, 0.2f, 0], rear => new Gait { Rear = rear, Stoop = 0.5f - rear });
    private static readonly Gait[] Toss = Each([-0.15f, -0.35f, 0.1f, -0.1f], stoop => new Gait { Stoop = stoop });
    private static readonly Gait[] Die =
        Each([0.05f, 0.2f, 0.45f, 0.8f, 1], fall => new Gait { Fall = fall, Stoop = 0.6f * fall });

    /// <summary>The thirteen actions, by the numbers that the client asks for.</summary>
    public static readonly Gait[][] ByGroup = [Walk, Run, Stand, Graze, Toss, Attack, Attack, Toss, Die, Toss, Graze, Graze, Die];

    /// <summary>
    /// Phase stops short of 1, which would repeat the first frame: 8 frames give 0, 0.125, up to
    /// 0.875.
    /// </summary>
    private static Gait[] Cycle(int frames, Gait gait) =>
        [.. Enumerable.Range(0, frames).Select(frame => gait with { Phase = (float)frame / frames })];

    private static Gait[] Each(float[] values, Converter<float, Gait> gait) => Array.ConvertAll(values, gait);
}
