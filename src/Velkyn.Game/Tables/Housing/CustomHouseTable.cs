namespace Velkyn.Game.Tables.Housing;

/// <summary>Reads a house-design table, leaving out the rows that the account may not use; a missing file is empty.</summary>
public static class CustomHouseTable
{
    public static List<TRow> ReadRows<TRow>(string path, LockedFeatureFlags features)
        where TRow : CustomHouseObject, new()
    {
        List<TRow> rows = [];
        foreach (string line in ReadLines(path))
        {
            var row = new TRow();
            if (row.Parse(line) && (row.FeatureMask == 0 || (features & (LockedFeatureFlags)row.FeatureMask) != 0))
            {
                rows.Add(row);
            }
        }

        return rows;
    }

    /// <summary>The rows by category, in the order in which the file first names each.</summary>
    public static List<TCategory> ReadCategories<TRow, TCategory>(string path, LockedFeatureFlags features)
        where TRow : CustomHouseObject, new()
        where TCategory : CustomHouseObjectCategory<TRow>, new()
    {
        List<TCategory> categories = [];
        foreach (IGrouping<int, TRow> rows in ReadRows<TRow>(path, features).GroupBy(row => row.Category))
        {
            var category = new TCategory { Index = rows.Key };
            category.Items.AddRange(rows);
            categories.Add(category);
        }

        return categories;
    }

    private static string[] ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not read {path}: {error.Message}");
            return [];
        }
    }
}
