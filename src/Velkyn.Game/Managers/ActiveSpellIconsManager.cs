namespace Velkyn.Game.Managers;

/// <summary>The spell icons that the shard has marked as active.</summary>
public sealed class ActiveSpellIconsManager
{
    private readonly HashSet<ushort> _activeIcons = [];

    public void Add(ushort id) => _activeIcons.Add(id);

    public void Remove(ushort id) => _activeIcons.Remove(id);

    public bool IsActive(ushort id) => _activeIcons.Contains(id);

    public void Clear() => _activeIcons.Clear();
}
