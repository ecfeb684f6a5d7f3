namespace Velkyn.Game.Housing;

/// <summary>The heights that belong to one story of a house, from its floor up to the next story's.</summary>
public readonly record struct Story(int FloorZ)
{
    public const int Height = 20;
    public const int MostInAHouse = 4;

    /// <summary>How far the ground floor lies above the foundation's item.</summary>
    public const int FoundationHeight = 7;

    public int CeilingZ => FloorZ + Height;

    public Story Below => new(FloorZ - Height);

    /// <summary>The story with this index, counted from 0, over a foundation at the given height.</summary>
    public static Story At(int index, int foundationZ = 0) => new(foundationZ + FoundationHeight + (index * Height));

    public bool Holds(Multi part) => part.Z >= FloorZ && part.Z < CeilingZ;
}
