namespace Velkyn.Platform.Graphics;

/// <summary>How a new value must compare to the stored one to pass.</summary>
public enum CompareFunction
{
    Never = 1,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

/// <summary>What becomes of a stored stencil value.</summary>
public enum StencilOperation
{
    Keep = 1,
    Zero,
    Replace,
    IncrementSaturation,
    DecrementSaturation,
    Invert,
    Increment,
    Decrement,
}
