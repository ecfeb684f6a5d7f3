namespace Velkyn.Assistant.Core.Settings;

/// <summary>The bounds of a number option, and the step of its arrow buttons.</summary>
public readonly record struct OptionRange(uint Min, uint Max, uint Step = 1)
{
    public uint Clamp(uint value) => Math.Clamp(value, Min, Max);
}
