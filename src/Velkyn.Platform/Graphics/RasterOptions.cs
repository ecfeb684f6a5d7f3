namespace Velkyn.Platform.Graphics;

/// <summary>Which triangles are dropped for the way they face.</summary>
public enum CullMode
{
    None = 1,
    CullClockwiseFace,
    CullCounterClockwiseFace,
}

/// <summary>How much of a triangle is drawn.</summary>
public enum FillMode
{
    Point = 1,
    WireFrame,
    Solid,
}

/// <summary>What is sampled beyond a texture's edge.</summary>
public enum TextureAddressMode
{
    Wrap = 1,
    Mirror,
    Clamp,
    Border,
    MirrorOnce,
}

/// <summary>How a sampler reads between texels.</summary>
public enum TextureFilter
{
    None,
    Point,
    Linear,
    Anisotropic,
    PyramidalQuad = 6,
    GaussianQuad,
}
