namespace Velkyn.Game.Managers.Talk;

/// <summary>One line of the journal. The object is reused once it falls out, so readers copy what they want to keep.</summary>
public sealed class JournalEntry
{
    public string Text { get; set; } = "";

    public string? Name { get; set; }

    public byte Font { get; set; }

    public ushort Hue { get; set; }

    public bool IsUnicode { get; set; }

    public DateTime Time { get; set; }

    public TEXT_TYPE TextType { get; set; }
}
