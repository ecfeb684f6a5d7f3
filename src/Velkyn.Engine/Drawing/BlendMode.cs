namespace Velkyn.Engine.Drawing;

/// <summary>What a colour is multiplied by when it is blended.</summary>
public enum BlendFactor
{
    Zero,
    One,
    DestinationColor,
    SourceColor,
    OneMinusDestinationColor,
    SourceAlpha,
    OneMinusSourceColor,
    DestinationAlpha,
    OneMinusDestinationAlpha,
    SourceAlphaSaturate,
    OneMinusSourceAlpha,
}

/// <summary>The weights with which a drawn colour and the colour under it are added.</summary>
public readonly record struct BlendMode(BlendFactor Source, BlendFactor Destination)
{
    /// <summary>Ordinary transparency; shaders give premultiplied colours.</summary>
    public static BlendMode Alpha => new(BlendFactor.One, BlendFactor.OneMinusSourceAlpha);
}
