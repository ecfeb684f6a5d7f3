namespace Velkyn.Game;

/// <summary>Ends a start whose data directory does not exist.</summary>
public sealed class InvalidClientDirectory(string message) : Exception(message);
