namespace Velkyn.SampleWorld.Texts;

/// <summary>Messages and property lines that shards commonly send.</summary>
public sealed class MessageTexts : ITextSet
{
    public IEnumerable<LocalizedText> Texts =>
    [
        // Shards put any text of their own into these.
        new(1042971, "~1_TEXT~"),
        new(1070722, "~1_TEXT~"),
        new(1114057, "~1_TEXT~"),
        new(1114778, "~1_TEXT~"),
        new(1114779, "~1_TEXT~"),
        new(1149934, "~1_TEXT~"),
        new(1049644, "[~1_TEXT~]"),
        new(1008092, "~1_NAME~ has joined your party."),
        new(1005445, "You have joined the party."),
        new(500955, "That patient needs no bandage."),
        new(500956, "You begin applying the bandages."),
        new(500969, "You finish applying the bandages."),
        new(501024, "You open a gate to another place."),
        new(502632, "The spell fails."),
    ];
}
