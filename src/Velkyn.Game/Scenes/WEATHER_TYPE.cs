namespace Velkyn.Game.Scenes;

/// <summary>The kinds of weather that can be drawn.</summary>
public enum WEATHER_TYPE : byte
{
    WT_RAIN,
    WT_FIERCE_STORM,
    WT_SNOW,
    WT_STORM,
}
