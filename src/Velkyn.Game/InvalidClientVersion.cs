namespace Velkyn.Game;

/// <summary>Ends a start for which no valid client version can be found.</summary>
public sealed class InvalidClientVersion(string message) : Exception(message);
