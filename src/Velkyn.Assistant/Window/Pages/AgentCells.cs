using System.Globalization;

namespace Velkyn.Assistant.Window.Pages;

/// <summary>What an edited cell of the agents' lists stores when it is committed, and the text it then shows.</summary>
public static class AgentCells
{
    /// <summary>What a hue or an amount shows when it means any.</summary>
    public const string All = "All";

    /// <summary>The most a buy or sell entry can ask for.</summary>
    public const ushort MostVendorAmount = 999;

    /// <summary>A hue of 0 or more, or -1 (any) for text that is empty, negative or not a signed 16-bit number.</summary>
    public static short Hue(string text) =>
        short.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out short hue) ? hue : (short)-1;

    /// <summary>An amount above 0, or 0 (all) for text that is empty, 0 or not an unsigned 32-bit number.</summary>
    public static uint OrganizerAmount(string text) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint amount) ? amount : 0;

    /// <summary>An amount from 1 to 999; text that is empty, 0 or not an unsigned 16-bit number gives 1.</summary>
    public static ushort VendorAmount(string text) =>
        ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ushort amount) && amount != 0
            ? Math.Min(amount, MostVendorAmount)
            : (ushort)1;

    /// <summary>The text a hue shows: "All" for any.</summary>
    public static string HueText(short hue) => hue < 0 ? All : hue.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text an organizer amount shows: "All" for 0.</summary>
    public static string AmountText(uint amount) => amount == 0 ? All : amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A name that is not blank, else the given fallback (the graphic's tile-data name).</summary>
    public static string Name(string text, Func<string> fallback) => string.IsNullOrWhiteSpace(text) ? fallback() : text;
}
