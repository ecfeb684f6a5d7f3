/*
 * Stores sampler settings without applying them. The shared presets pair one of three filters with
 * clamping or wrapping and are built once by Preset; LinearWrap is also what
 * SamplerStateCollection puts in each slot at the start.
 */
namespace Velkyn.Platform.Graphics;

/// <summary>How a texture is read, as a plug-in describes it; only stored.</summary>
public sealed class SamplerState : GraphicsResource
{
    public static readonly SamplerState AnisotropicClamp = Preset(TextureFilter.Anisotropic, TextureAddressMode.Clamp);
    public static readonly SamplerState AnisotropicWrap = Preset(TextureFilter.Anisotropic, TextureAddressMode.Wrap);
    public static readonly SamplerState LinearClamp = Preset(TextureFilter.Linear, TextureAddressMode.Clamp);
    public static readonly SamplerState LinearWrap = Preset(TextureFilter.Linear, TextureAddressMode.Wrap);
    public static readonly SamplerState PointClamp = Preset(TextureFilter.Point, TextureAddressMode.Clamp);
    public static readonly SamplerState PointWrap = Preset(TextureFilter.Point, TextureAddressMode.Wrap);

    public TextureAddressMode AddressU { get; set; }

    public TextureAddressMode AddressV { get; set; }

    public TextureAddressMode AddressW { get; set; }

    public TextureFilter Filter { get; set; }

    public int MaxAnisotropy { get; set; }

    public int MaxMipLevel { get; set; }

    public float MipMapLevelOfDetailBias { get; set; }

    /// <summary>
    /// Gives all three axes the same address mode and leaves the other settings at zero,
    /// MaxAnisotropy included, even for the anisotropic presets. It reads no static field, so the
    /// presets may be declared in any order.
    /// </summary>
    private static SamplerState Preset(TextureFilter filter, TextureAddressMode address) =>
        new() { Filter = filter, AddressU = address, AddressV = address, AddressW = address };
}
