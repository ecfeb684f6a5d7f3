namespace Velkyn.SampleWorld.Texts;

/// <summary>One numbered string, which may hold placeholders such as <c>~1_NAME~</c>.</summary>
public readonly record struct LocalizedText(int Number, string Text)
{
    /// <summary>Texts with consecutive numbers.</summary>
    public static IEnumerable<LocalizedText> From(int first, params string[] texts) =>
        texts.Select((text, i) => new LocalizedText(first + i, text));
}
