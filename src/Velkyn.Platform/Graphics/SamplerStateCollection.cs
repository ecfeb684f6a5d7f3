namespace Velkyn.Platform.Graphics;

/// <summary>The device's sampler slots, which note when they are written.</summary>
public sealed class SamplerStateCollection(int slots, bool[] modifiedSamplers)
{
    private readonly SamplerState?[] _samplers = [.. Enumerable.Repeat(SamplerState.LinearWrap, slots)];

    public int Count => _samplers.Length;

    public SamplerState? this[int index]
    {
        get => _samplers[index];
        set
        {
            _samplers[index] = value;
            modifiedSamplers[index] = true;
        }
    }
}
