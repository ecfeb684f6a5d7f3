namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The kinds of serial the profile keeps: a mobile's or an item's.</summary>
internal static class Serials
{
    public static bool IsMobile(uint serial) => serial is >= 1 and <= 0x3FFFFFFF;

    public static bool IsItem(uint serial) => serial is >= 0x40000000 and <= 0x7FFFFFFF;
}
