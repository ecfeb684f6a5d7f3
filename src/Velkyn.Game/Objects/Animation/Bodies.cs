namespace Velkyn.Game.Objects.Animation;

/// <summary>What kind of creature a body graphic stands for.</summary>
public static class Bodies
{
    private const ushort HumanWithoutDressedCorpse = 1253;

    public static bool IsGhost(ushort body) => body is 402 or 403 or 607 or 608 or 694 or 695;

    public static bool IsHuman(ushort body) => body == HumanWithoutDressedCorpse || LeavesDressedCorpse(body);

    public static bool LeavesDressedCorpse(ushort body) =>
        body is (>= 183 and <= 186) or (>= 400 and <= 403) or (>= 605 and <= 608)
            or 666 or 667 or 694 or 695 or 744 or 745 or 987 or 991 or 994;

    /// <summary>What a body wears in place of an equipment animation that was not made for it.</summary>
    public static EquipConvData? EquipmentConversion(ushort body, ushort animId) =>
        EquipmentConversions(body) is { } conversions && conversions.TryGetValue(animId, out EquipConvData conversion)
            ? conversion
            : null;

    /// <summary>The stand-ins of a body for equipment, by animation number; null where it has none.</summary>
    public static Dictionary<ushort, EquipConvData>? EquipmentConversions(ushort body) =>
        AnimationsLoader.Instance.EquipConversions.GetValueOrDefault(body);
}
