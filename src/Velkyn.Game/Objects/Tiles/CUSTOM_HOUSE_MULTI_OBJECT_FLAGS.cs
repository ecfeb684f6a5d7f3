namespace Velkyn.Game.Objects.Tiles;

/// <summary>What the house designer knows about a part of a house.</summary>
[Flags]
public enum CUSTOM_HOUSE_MULTI_OBJECT_FLAGS
{
    CHMOF_GENERIC_INTERNAL = 0x001,
    CHMOF_FLOOR = 0x002,
    CHMOF_STAIR = 0x004,
    CHMOF_ROOF = 0x008,
    CHMOF_FIXTURE = 0x010,
    CHMOF_TRANSPARENT = 0x020,
    CHMOF_IGNORE_IN_RENDER = 0x040,
    CHMOF_VALIDATED_PLACE = 0x080,
    CHMOF_INCORRECT_PLACE = 0x100,
    CHMOF_DONT_REMOVE = 0x200,
    CHMOF_PREVIEW = 0x400,
}
