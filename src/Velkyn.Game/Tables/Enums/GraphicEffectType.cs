namespace Velkyn.Game.Tables;

/// <summary>The kind of a graphic effect.</summary>
public enum GraphicEffectType
{
    Moving = 0,
    Lightning = 1,
    FixedXYZ = 2,
    FixedFrom = 3,
    ScreenFade = 4,
    Nothing = 0xFF,
}
