namespace Velkyn.Platform.Graphics;

/// <summary>What a colour is multiplied by when it is blended.</summary>
public enum Blend
{
    Zero = 1,
    One,
    SourceColor,
    InverseSourceColor,
    SourceAlpha,
    InverseSourceAlpha,
    DestinationAlpha,
    InverseDestinationAlpha,
    DestinationColor,
    InverseDestinationColor,
    SourceAlphaSaturation,
    BothSourceAlpha,
    BothInverseSourceAlpha,
    BlendFactor,
    InverseBlendFactor,
}

/// <summary>How the two weighted colours of a blend are combined.</summary>
public enum BlendFunction
{
    Add = 1,
    Subtract,
    ReverseSubtract,
    Min,
    Max,
}

/// <summary>The colour channels that a draw may change.</summary>
[Flags]
public enum ColorWriteChannels
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 4,
    Alpha = 8,
    All = 15,
}
