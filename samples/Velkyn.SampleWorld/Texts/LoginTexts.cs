/*
 * Supplies the login strings; LocalizedText.From counts upward from its first number, so
 * "Verifying Account..." gets 3000003 and inserting a text renumbers those after it.
 */
namespace Velkyn.SampleWorld.Texts;

/// <summary>The captions and progress messages of the login screens.</summary>
public sealed class LoginTexts : ITextSet
{
    public IEnumerable<LocalizedText> Texts =>
    [
        .. LocalizedText.From(3000001, "Entering Aldmoor...", "Connecting...", "Verifying Account..."),
        new(3000050, "Character Selection"),
        new(3000053, "Logging into Shard"),
        .. LocalizedText.From(1044577, "Latency:", "Packet Loss:", "Select a shard to play on:", "Sort by:"),
    ];
}
