namespace Velkyn.Assistant.Automation;

/// <summary>Food graphics by food name and by group, from the food definitions; the feed command looks them up.</summary>
public static class Foods
{
    private const string AnyFood = "any";

    private static readonly HashSet<ushort> _found = [];

    /// <summary>Group name to its food names, in the order added; a name read twice is listed twice.</summary>
    public static Dictionary<string, List<string>> Groups { get; } = new(StringComparer.Ordinal);

    /// <summary>Food name to graphic; a later food of the same name wins.</summary>
    public static Dictionary<string, ushort> Names { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds a food to its group; nothing for an empty name or graphic 0.</summary>
    public static void AddFood(string group, string name, int id)
    {
        ushort graphic = (ushort)id;
        if (string.IsNullOrEmpty(group) || string.IsNullOrEmpty(name) || graphic == 0)
        {
            return;
        }

        if (!Groups.TryGetValue(group, out List<string>? foods))
        {
            Groups[group] = foods = [];
        }

        foods.Add(name);
        Names[name] = graphic;
    }

    /// <summary>
    /// The graphics of a group, of a food, or of every food for "any". The same set comes back from every call, so a
    /// caller that keeps it across another call must copy it.
    /// </summary>
    public static HashSet<ushort> GetFoodGraphics(string name)
    {
        _found.Clear();
        if (name == AnyFood)
        {
            _found.UnionWith(Names.Values);
            return _found;
        }

        if (Groups.TryGetValue(name, out List<string>? foods))
        {
            foreach (string food in foods)
            {
                _found.Add(Names[food]);
            }
        }

        if (Names.TryGetValue(name, out ushort graphic))
        {
            _found.Add(graphic);
        }

        return _found;
    }
}
