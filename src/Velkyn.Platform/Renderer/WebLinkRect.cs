namespace Velkyn.Platform.Renderer;

/// <summary>Where a link lies in a drawn text.</summary>
public record struct WebLinkRect(ushort LinkID, Rectangle Bounds);
