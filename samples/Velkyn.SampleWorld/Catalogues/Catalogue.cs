namespace Velkyn.SampleWorld.Catalogues;

/// <summary>
/// Gathers the rows of every item, gump and multi set in this assembly, so that a new set needs only its own file.
/// </summary>
public static class Catalogue
{
    public static IReadOnlyList<ItemArt> Items() => Gather(Find<IItemSet>(), set => set.Items, row => row.Graphic, "Item");

    public static IReadOnlyList<GumpArt> Gumps() => Gather(Find<IGumpSet>(), set => set.Gumps, row => row.Graphic, "Gump");

    public static IReadOnlyList<MultiPlan> Multis() => Gather(Find<IMultiSet>(), set => set.Multis, row => row.Id, "Multi");

    /// <summary>One instance of each class that implements <typeparamref name="T"/>, ordered by name.</summary>
    public static IReadOnlyList<T> Find<T>() =>
    [
        .. typeof(Catalogue).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];

    /// <summary>The rows of all sets, ordered by number.</summary>
    /// <exception cref="InvalidOperationException">Two rows claim one number.</exception>
    public static IReadOnlyList<TRow> Gather<TSet, TRow>(
        IEnumerable<TSet> sets, Func<TSet, IEnumerable<TRow>> rowsOf, Func<TRow, int> numberOf, string kind)
        where TSet : notnull
    {
        var rows = new SortedDictionary<int, (TRow Row, string Set)>();
        foreach (TSet set in sets)
        {
            string name = set.GetType().Name;
            foreach (TRow row in rowsOf(set))
            {
                int number = numberOf(row);
                if (!rows.TryAdd(number, (row, name)))
                {
                    throw new InvalidOperationException(
                        $"{kind} {number} (0x{number:X4}) is in both {rows[number].Set} and {name}.");
                }
            }
        }

        return [.. rows.Values.Select(entry => entry.Row)];
    }
}
