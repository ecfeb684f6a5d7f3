namespace Velkyn.Assistant.Automation.Agents;

/// <summary>One line of a buy or sell list: a graphic and how many to buy or sell.</summary>
public sealed class BuySellEntry(ushort itemID, ushort amount) : IEquatable<BuySellEntry>
{
    public ushort ItemID { get; } = itemID;

    public ushort Amount { get; set; } = amount;

    public bool Equals(BuySellEntry? other) => other is not null && other.ItemID == ItemID;

    public override bool Equals(object? obj) => Equals(obj as BuySellEntry);

    public override int GetHashCode() => ItemID;

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ItemID} {Amount}");
}
