/*
 * Holds the factors by which a drawn colour and the one beneath it are weighted before they are
 * summed. Preset builds the four shared states, giving alpha the same factors as colour. Their
 * properties stay settable, so changing a preset changes it for everyone who uses it; a new
 * instance is the way to a variant.
 */
namespace Velkyn.Platform.Graphics;

/// <summary>How drawn colours mix with those under them; the batcher applies the two colour factors and always adds.</summary>
public sealed class BlendState : GraphicsResource
{
    public static readonly BlendState Additive = Preset(Blend.SourceAlpha, Blend.One);
    /// <summary>
    /// Expects colours already multiplied by their alpha: at half alpha, a stored 100 over 100
    /// gives 100 + 50 = 150.
    /// </summary>
    public static readonly BlendState AlphaBlend = Preset(Blend.One, Blend.InverseSourceAlpha);
    /// <summary>
    /// Multiplies by alpha while blending: at half alpha, 200 over 100 gives 100 + 50 = 150.
    /// </summary>
    public static readonly BlendState NonPremultiplied = Preset(Blend.SourceAlpha, Blend.InverseSourceAlpha);
    public static readonly BlendState Opaque = Preset(Blend.One, Blend.Zero);

    public BlendFunction AlphaBlendFunction { get; set; } = BlendFunction.Add;

    public Blend AlphaDestinationBlend { get; set; } = Blend.Zero;

    public Blend AlphaSourceBlend { get; set; } = Blend.One;

    public Color BlendFactor { get; set; } = Color.White;

    public BlendFunction ColorBlendFunction { get; set; } = BlendFunction.Add;

    /// <summary>
    /// With the source factor One, this default makes a new state replace what lies beneath, as
    /// Opaque does.
    /// </summary>
    public Blend ColorDestinationBlend { get; set; } = Blend.Zero;

    public Blend ColorSourceBlend { get; set; } = Blend.One;

    public ColorWriteChannels ColorWriteChannels { get; set; } = ColorWriteChannels.All;

    public ColorWriteChannels ColorWriteChannels1 { get; set; } = ColorWriteChannels.All;

    public ColorWriteChannels ColorWriteChannels2 { get; set; } = ColorWriteChannels.All;

    public ColorWriteChannels ColorWriteChannels3 { get; set; } = ColorWriteChannels.All;

    public int MultiSampleMask { get; set; } = int.MaxValue;

    public override string ToString()
    {
        string preset = this == Additive ? nameof(Additive)
            : this == AlphaBlend ? nameof(AlphaBlend)
            : this == NonPremultiplied ? nameof(NonPremultiplied)
            : nameof(Opaque);
        return $"{base.ToString()}.{preset}";
    }

    private static BlendState Preset(Blend source, Blend destination) => new()
    {
        ColorSourceBlend = source,
        AlphaSourceBlend = source,
        ColorDestinationBlend = destination,
        AlphaDestinationBlend = destination,
    };
}
