namespace Velkyn.Engine.Drawing;

/// <summary>How the reference value must compare to the stored one for a pixel to be drawn.</summary>
public enum StencilTest
{
    Off,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

/// <summary>What becomes of the stored stencil value.</summary>
public enum StencilAction
{
    Keep,
    Zero,
    Replace,
    IncrementSaturate,
    DecrementSaturate,
    Invert,
    Increment,
    Decrement,
}

/// <summary>A stencil test and its effects; the default value tests nothing.</summary>
public readonly record struct StencilMode(
    StencilTest Test,
    byte Reference,
    StencilAction OnPass = StencilAction.Keep,
    StencilAction OnFail = StencilAction.Keep,
    byte ReadMask = byte.MaxValue,
    byte WriteMask = byte.MaxValue);
