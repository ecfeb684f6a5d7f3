namespace Velkyn.Utility.Collections;

/// <summary>A comparer made from a comparison function.</summary>
public sealed class Comparer2<T>(Comparison<T> comparison) : Comparer<T>
{
    private readonly Comparison<T> _compareFunction = comparison ?? throw new ArgumentNullException(nameof(comparison));

    public override int Compare(T? x, T? y) => _compareFunction(x!, y!);
}
