namespace Velkyn.IO.Text.Glyphs;

/// <summary>The picture of one character of an ASCII font: 16-bit colours row by row, 0 being transparent.</summary>
internal readonly record struct FontCharacterData(byte Width, byte Height, ushort[] Data);
