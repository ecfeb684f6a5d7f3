namespace Velkyn.Platform.Graphics;

/// <summary>How vertices are joined.</summary>
public enum PrimitiveType
{
    PointList = 1,
    LineList,
    LineStrip,
    TriangleList,
    TriangleStrip,
    TriangleFan,
}

/// <summary>The width of an index.</summary>
public enum IndexElementSize
{
    SixteenBits,
    ThirtyTwoBits,
}

/// <summary>What a write to a buffer promises about its old contents.</summary>
public enum SetDataOptions
{
    None = 0,
    NoOverwrite = 4096,
    Discard = 8192,
}

/// <summary>How a buffer will be used.</summary>
public enum BufferUsage
{
    None = 0,
    WriteOnly = 8,
    Points = 64,
}

/// <summary>The type of one member of a vertex.</summary>
public enum VertexElementFormat
{
    Single,
    Vector2,
    Vector3,
    Vector4,
    Color,
    Byte4,
    Short2,
    Short4,
    Rgba32,
    NormalizedShort2,
    NormalizedShort4,
    Rg32,
    Rgba64,
    UInt101010,
    Normalized101010,
    HalfVector2,
    HalfVector4,
    Unused,
}

/// <summary>The meaning of one member of a vertex.</summary>
public enum VertexElementUsage
{
    Position,
    BlendWeight,
    BlendIndices,
    Normal,
    PointSize,
    TextureCoordinate,
    Tangent,
    Binormal,
    TessellateFactor,
    Color = 10,
    Fog,
    Depth,
    Sample,
}
