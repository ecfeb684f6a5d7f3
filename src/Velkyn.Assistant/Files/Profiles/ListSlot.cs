using System.Globalization;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The slot of a numbered list, which its name carries after a '-': Dress-3 lies in slot 2.</summary>
public static class ListSlot
{
    /// <summary>The number n of a name "word-n"; false for a blank name, a name without '-', and a number that is 0 or none.</summary>
    public static bool TryGetNumber(string? name, out ushort number)
    {
        number = 0;
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        string[] pieces = name.Split('-');
        return pieces.Length > 1
            && ushort.TryParse(pieces[1], NumberStyles.Integer, XmlFileParser.Culture, out number)
            && number > 0;
    }

    /// <summary>Lists by slot with the slots between them empty, as many slots as the highest number read.</summary>
    public static List<T?> Place<T>(SortedDictionary<int, T> bySlot)
        where T : class
    {
        var slots = new List<T?>();
        foreach ((int slot, T list) in bySlot)
        {
            while (slots.Count < slot)
            {
                slots.Add(null);
            }

            slots.Add(list);
        }

        return slots;
    }
}
