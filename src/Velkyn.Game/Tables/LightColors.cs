namespace Velkyn.Game.Tables;

/// <summary>The colour of the light that each light-source graphic gives.</summary>
public static class LightColors
{
    /// <summary>The light's hue less one, or 0 for an uncoloured light.</summary>
    public static ushort GetHue(ushort id) => id switch
    {
        2188 => 31,
        >= 2555 and <= 2580 => 40,
        >= 3553 and <= 3562 => 41,
        >= 3633 and <= 3635 => 40,
        >= 3676 and <= 3690 => 6,
        3948 => 2,
        4012 => 30,
        4017 => 60,
        >= 4846 and <= 4941 => 40,
        5703 => 51,
        (>= 6217 and <= 6224) or (>= 6227 and <= 6234) => 61,
        >= 6522 and <= 6569 => 51,
        >= 6571 and <= 6582 => 30,
        6587 => 40,
        >= 7885 and <= 7890 => 62,
        7979 => 40,
        8148 => 2,
        (>= 12394 and <= 12955) or (>= 13371 and <= 13420) or (>= 13639 and <= 13644) => 31,
        >= 14612 and <= 14633 => 1,
        (>= 14662 and <= 14692) or (>= 14695 and <= 14714) => 6,
        >= 14732 and <= 14751 => 31,
        >= 15874 and <= 15883 => 1,
        >= 15911 and <= 15930 => 31,
        16638 => 40,
        16639 => 10,
        16640 => 20,
        16641 => 32,
        (>= 38971 and <= 38973) or (>= 38975 and <= 38977) => 30,
        40806 => 0,
        >= 15931 => 666,
        _ => 0,
    };
}
