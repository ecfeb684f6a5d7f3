namespace Velkyn.Platform.Graphics;

/// <summary>A built-in resource, such as a sprite font, is missing or unreadable.</summary>
public sealed class ContentLoadException(string message, Exception? cause = null) : Exception(message, cause);
