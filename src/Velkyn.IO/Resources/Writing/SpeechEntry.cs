namespace Velkyn.IO.Resources.Writing;

/// <summary>A phrase that the shard reacts to; a star at either end lets other words stand there.</summary>
public readonly struct SpeechEntry(short id, string keyword)
{
    public short KeywordID { get; } = id;

    public IReadOnlyList<string> Keywords { get; } = keyword.Split('*', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Other text may come before the keyword.</summary>
    public bool CheckStart { get; } = keyword.StartsWith('*');

    /// <summary>Other text may follow the keyword.</summary>
    public bool CheckEnd { get; } = keyword.EndsWith('*');
}
