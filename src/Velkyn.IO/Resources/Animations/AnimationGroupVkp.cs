namespace Velkyn.IO.Resources.Animations;

/// <summary>An action whose five directions are one compressed entry of an animation package.</summary>
public sealed class AnimationGroupVkp : AnimationGroup
{
    /// <summary>Which package holds the entry, counted from 0.</summary>
    public int FileIndex { get; init; }

    public uint Offset { get; init; }

    public uint CompressedLength { get; init; }

    public uint DecompressedLength { get; init; }

    protected override AnimationDirection CreateDirection(int direction) => new() { IsVKP = true };
}
