using System.Globalization;
using System.Text.Json.Nodes;

namespace Velkyn.Game.Configuration;

/// <summary>Reads the macros and info-bar entries that older profiles kept inside profile.json.</summary>
internal static class LegacyRecords
{
    public static IEnumerable<Macro> ReadMacros(JsonArray records) => records.OfType<JsonObject>().Select(ReadMacro);

    public static IEnumerable<InfoBarItem> ReadInfoBarItems(JsonArray records) => records.OfType<JsonObject>()
        .Select(record => new InfoBarItem(record.Text("label"), record.Choice<InfoBarVars>("var"), record.Value<ushort>("hue")));

    private static Macro ReadMacro(JsonObject record)
    {
        var macro = new Macro(
            record.Text("name"), record.Choice<SDL_Keycode>("key"),
            record.Value<bool>("alt"), record.Value<bool>("ctrl"), record.Value<bool>("shift"));
        for (var node = record.Member("firstnode") as JsonObject; node is not null; node = node.Member("right") as JsonObject)
        {
            macro.AppendMacro(MacroObject.FromStored(
                node.Choice<MacroType>("code"), node.Choice<MacroSubType>("subcode"), node.Member("text")?.ToString()));
        }

        return macro;
    }

    // Members have been written both as "FirstNode" and as "first_node".
    private static JsonNode? Member(this JsonObject record, string name) => record
        .FirstOrDefault(member => member.Key.Replace("_", "").Equals(name, StringComparison.OrdinalIgnoreCase))
        .Value;

    private static string Text(this JsonObject record, string name) => record.Member(name)?.ToString() ?? "";

    private static T Value<T>(this JsonObject record, string name)
        where T : struct, IParsable<T> =>
        T.TryParse(record.Text(name), CultureInfo.InvariantCulture, out T value) ? value : default;

    private static T Choice<T>(this JsonObject record, string name)
        where T : struct, Enum =>
        Enum.TryParse(record.Text(name), out T value) ? value : default;
}
