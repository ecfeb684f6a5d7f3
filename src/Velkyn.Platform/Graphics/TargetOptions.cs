namespace Velkyn.Platform.Graphics;

/// <summary>The buffers that a clear names.</summary>
[Flags]
public enum ClearOptions
{
    Target = 1,
    DepthBuffer = 2,
    Stencil = 4,
}

/// <summary>The layout of a depth and stencil buffer.</summary>
public enum DepthFormat
{
    Unknown = -1,
    Depth24Stencil8 = 48,
    Depth24Stencil8Single,
    Depth24Stencil4,
    Depth24,
    Depth32,
    Depth16 = 54,
    Depth15Stencil1 = 56,
}

/// <summary>Whether a render target keeps its picture when it is chosen again.</summary>
public enum RenderTargetUsage
{
    DiscardContents,
    PlatformContents,
    PreserveContents,
}
