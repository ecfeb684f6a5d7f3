namespace Velkyn.Assistant.WorldModel;

/// <summary>The mobiles or containers filled past their bound since the last trim, each once, to be trimmed together.</summary>
internal sealed class HoldersToTrim<T>(Action<T> trim)
    where T : class
{
    private readonly HashSet<T> _waiting = [];
    private readonly List<T> _trimming = [];

    public void Add(T holder)
    {
        _waiting.Add(holder);
        CindervaneObjects.HoldersWaitToTrim = true;
    }

    /// <summary>Trims each holder once; one filled again while the others are trimmed waits for the next time.</summary>
    public void TrimAll()
    {
        if (_waiting.Count == 0)
        {
            return;
        }

        _trimming.AddRange(_waiting);
        _waiting.Clear();
        foreach (T holder in _trimming)
        {
            trim(holder);
        }

        _trimming.Clear();
    }

    public void Clear() => _waiting.Clear();
}
