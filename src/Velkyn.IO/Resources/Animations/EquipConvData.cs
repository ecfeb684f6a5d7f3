namespace Velkyn.IO.Resources.Animations;

/// <summary>What a piece of equipment looks like on one particular body: its animation, paperdoll picture and hue.</summary>
public readonly record struct EquipConvData(ushort Graphic, ushort Gump, ushort Color);
