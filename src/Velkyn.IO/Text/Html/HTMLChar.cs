namespace Velkyn.IO.Text.Html;

/// <summary>One visible character of an HTML text with the attributes in force for it; the colour is 0xBBGGRRAA.</summary>
public readonly record struct HTMLChar(char Char, byte Font, TEXT_ALIGN_TYPE Align, FontStyle Flags, uint Color, ushort LinkID);
