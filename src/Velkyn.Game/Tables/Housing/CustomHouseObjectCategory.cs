namespace Velkyn.Game.Tables.Housing;

/// <summary>The rows of a house-design table that share a category number.</summary>
public abstract class CustomHouseObjectCategory<T>
    where T : CustomHouseObject
{
    public int Index { get; init; }

    public List<T> Items { get; } = [];
}

/// <summary>The wall styles of one material.</summary>
public sealed class CustomHouseWallCategory : CustomHouseObjectCategory<CustomHouseWall>;

/// <summary>The roof styles of one material.</summary>
public sealed class CustomHouseRoofCategory : CustomHouseObjectCategory<CustomHouseRoof>;

/// <summary>The miscellaneous pieces of one kind.</summary>
public sealed class CustomHouseMiscCategory : CustomHouseObjectCategory<CustomHouseMisc>;
