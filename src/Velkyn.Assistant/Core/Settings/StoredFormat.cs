namespace Velkyn.Assistant.Core.Settings;

/// <summary>How an option's value is written as the text of its profile entry.</summary>
public enum StoredFormat
{
    /// <summary>"True" or "False".</summary>
    Boolean,

    /// <summary>Plain decimal digits of a 16-bit value.</summary>
    Decimal16,

    /// <summary>"0x" and at least two upper-case hexadecimal digits of a byte.</summary>
    Hex2,

    /// <summary>"0x" and exactly eight upper-case hexadecimal digits.</summary>
    Hex8,

    /// <summary>Plain decimal digits of a 32-bit value.</summary>
    Decimal32,
}
