using System.Text;
using Velkyn.Assistant.Files;

namespace Velkyn.Assistant.Window.Pages;

/// <summary>The action names that a choice in the Hotkeys page's tree stands for.</summary>
public static class HotkeyActionNames
{
    /// <summary>The first entry of the tree's Macros list, which stops the running macro.</summary>
    public const string StopMacro = "macro.stop";

    /// <summary>
    /// Title and entry, each enclosing title in front from the nearest outwards, without blanks and in lower case; an
    /// entry loses what follows its first '(' unless <paramref name="wholeEntry"/> (a spell's name is kept whole).
    /// </summary>
    public static string Of(string entry, IEnumerable<string> titlesNearestFirst, bool wholeEntry = false)
    {
        int mark = wholeEntry ? -1 : entry.IndexOf('(', StringComparison.Ordinal);
        var name = new StringBuilder(mark < 0 ? entry : entry[..mark]);
        foreach (string title in titlesNearestFirst)
        {
            if (title.Length > 0)
            {
                name.Insert(0, title + ".");
            }
        }

        return name.Replace(" ", string.Empty).ToString().ToLower(XmlFileParser.Culture);
    }

    /// <summary>A skill's action keeps its blanks: "skills." and the entry in lower case.</summary>
    public static string OfSkill(string title, string entry) => (title + "." + entry).ToLower(XmlFileParser.Culture);

    /// <summary>A macro binding's name is the macro's own; only action names hold a '.'.</summary>
    public static bool IsMacroName(string name) => !name.Contains('.', StringComparison.Ordinal);
}
