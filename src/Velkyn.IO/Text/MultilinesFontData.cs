namespace Velkyn.IO.Text;

/// <summary>One character of a laid-out line with its style; the colour is 0xBBGGRRAA.</summary>
public readonly record struct MultilinesFontData(
    char Item, byte Font, FontStyle Flags, uint Color = MultilinesFontData.NoColor, ushort LinkID = 0)
{
    /// <summary>The character takes the colour of its text.</summary>
    public const uint NoColor = 0xFFFFFFFF;
}
