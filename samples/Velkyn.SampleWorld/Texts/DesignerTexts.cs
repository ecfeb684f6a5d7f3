/*
 * Supplies three numbered strings, one with two placeholders, which StringsFile.Write collects
 * through ITextSet.
 */
namespace Velkyn.SampleWorld.Texts;

/// <summary>The texts of the house designer.</summary>
public sealed class DesignerTexts : ITextSet
{
    public IEnumerable<LocalizedText> Texts =>
    [
        new(1061039, "At most ~1_COMPONENTS~ pieces and ~2_FIXTURES~ fixtures"),
        new(1062113, "Whole staircases"),
        new(1062114, "Single steps"),
    ];
}
