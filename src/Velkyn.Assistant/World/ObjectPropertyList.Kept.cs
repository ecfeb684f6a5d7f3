namespace Velkyn.Assistant.WorldModel;

public sealed partial class ObjectPropertyList
{
    /// <summary>
    /// What the shard's lines of every list together may cost, as <see cref="Weigh"/> counts it: as much as the client
    /// keeps of its own lists. A real list is a few lines, so this holds tens of thousands; past it the list read longest
    /// ago gives up its shard lines (its hash and the assistant's own lines stay), as a shard that sends long lists for
    /// thousands of items would otherwise fill the memory. The next list the shard sends for it brings them back.
    /// </summary>
    public const long MostKeptBytes = 8 << 20;

    // What a line made into an entry costs beyond its text: the entry, its place in the list and the text's own header.
    private const int EntryCost = 32 + 8 + 24;

    // What the lines kept as they came cost beyond their bytes: the array's header.
    private const int ArrayCost = 24;

    /// <summary>The lists that keep shard lines, read longest ago first.</summary>
    private static readonly LinkedList<ObjectPropertyList> ByAge = new();

    // Made when the list first keeps lines: most lists of a crowd never do.
    private LinkedListNode<ObjectPropertyList>? _ageNode;
    private long _weight;

    /// <summary>What the shard lines of all lists cost together; for tests.</summary>
    internal static long KeptBytes { get; private set; }

    /// <summary>Stops counting the list among those kept, once its owner has left the model.</summary>
    internal void Release()
    {
        if (_ageNode?.List is not null)
        {
            ByAge.Remove(_ageNode);
        }

        KeptBytes -= _weight;
        _weight = 0;
    }

    /// <summary>Counts no list as kept any more; called when the model lets go of everything at once.</summary>
    internal static void ReleaseAll()
    {
        foreach (ObjectPropertyList list in ByAge)
        {
            list._weight = 0;
        }

        ByAge.Clear();
        KeptBytes = 0;
    }

    /// <summary>Counts the lines the list holds as the newest kept, for an object that stays on when the others are let go.</summary>
    internal void KeepAgain() => KeepNewest();

    /// <summary>Counts the lines just read as the newest kept, and lets the oldest lists go while the total is too much.</summary>
    private void KeepNewest()
    {
        Release();
        _weight = Weigh();
        if (_weight == 0)
        {
            return;
        }

        ByAge.AddLast(_ageNode ??= new LinkedListNode<ObjectPropertyList>(this));
        KeptBytes += _weight;
        while (KeptBytes > MostKeptBytes && ByAge.First is { } oldest && oldest != _ageNode)
        {
            oldest.Value.ForgetShardLines();
        }
    }

    /// <summary>Makes entries of the lines kept as they came, for a reader of <see cref="Content"/>; they count as read last.</summary>
    private List<OPLEntry> TakeEntries()
    {
        (_content, _shardLines) = (ShardLines.Decode(_shardLines), null);
        if (_weight > 0)
        {
            KeepNewest();
        }

        return _content;
    }

    private void ForgetShardLines()
    {
        (_content, _shardLines) = (null, null);
        Release();
        _ageNode = null;
        if (_customContent is not { Count: > 0 } && _customHash == 0 && _stringNums is null)
        {
            Owner.LetGoOfEmptyPropertyList(this, _hash);
        }
    }

    private long Weigh()
    {
        if (_shardLines is { } lines)
        {
            return ArrayCost + lines.Length;
        }

        if (_content is not { Capacity: > 0 } entries)
        {
            return 0;
        }

        long weight = (long)entries.Capacity * sizeof(long);
        foreach (OPLEntry line in entries)
        {
            weight += EntryCost + (2L * line.Args.Length);
        }

        return weight;
    }
}
