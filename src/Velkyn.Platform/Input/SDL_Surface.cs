namespace Velkyn.Platform.Input;

/// <summary>A 32-bit image in managed memory, rows from the top and without padding; it needs no freeing.</summary>
public sealed record SDL_Surface(uint Format, int Width, int Height, uint[] Pixels);
