namespace Velkyn.SampleWorld.Texts;

/// <summary>The localized strings of one theme; every implementation in this assembly goes into the strings file.</summary>
public interface ITextSet
{
    IEnumerable<LocalizedText> Texts { get; }
}
