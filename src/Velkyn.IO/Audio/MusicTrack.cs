namespace Velkyn.IO.Audio;

/// <summary>A music file's name, and whether it starts over at its end.</summary>
internal readonly record struct MusicTrack(string Name, bool Loops);
