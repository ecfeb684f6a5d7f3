namespace Velkyn.IO.Text;

/// <summary>What a text editor needs to know of one line: its horizontal and vertical extent and its length.</summary>
public readonly record struct TextEditRow(int X0, int X1, int BaselineYDelta, int YMin, int YMax, int NumChars);
