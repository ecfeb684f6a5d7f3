namespace Velkyn.Assistant.WorldModel;

/// <summary>The entries of a context menu the shard sent: each pairs the entry index with its localized text number.</summary>
public sealed class ContextMenuList : List<KeyValuePair<ushort, ushort>>
{
    public void Add(ushort key, ushort value) => Add(new KeyValuePair<ushort, ushort>(key, value));
}
