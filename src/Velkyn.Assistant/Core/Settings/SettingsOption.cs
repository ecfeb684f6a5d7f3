namespace Velkyn.Assistant.Core.Settings;

/// <summary>One option by name: its kind, its ranges, how it is stored, and its value as a number.</summary>
/// <param name="StoredAs">The name of its profile entry, or null where the profile does not keep it.</param>
/// <param name="Box">The range of its number box; the user's typing and arrows stay inside it.</param>
/// <param name="Setter">The range that writing the option clamps to.</param>
/// <param name="Read">The value: 1 or 0 for a switch, the index for a choice, the number otherwise.</param>
/// <param name="Write">Writes through the option's own rules; ignored for a derived option.</param>
/// <param name="Kept">What its profile entry keeps, where that is not what it reads.</param>
public sealed record SettingsOption(
    string Name,
    OptionKind Kind,
    string? StoredAs,
    StoredFormat Format,
    Func<AssistantSettings, uint> Read,
    Action<AssistantSettings, uint> Write,
    OptionRange? Box = null,
    OptionRange? Setter = null,
    int Choices = 0,
    Func<AssistantSettings, uint>? Kept = null)
{
    /// <summary>The text of its profile entry.</summary>
    public string ToText(AssistantSettings settings)
    {
        uint value = (Kept ?? Read)(settings);
        return Format switch
        {
            StoredFormat.Boolean => value != 0 ? "True" : "False",
            StoredFormat.Hex2 => $"0x{value:X2}",
            StoredFormat.Hex8 => $"0x{value:X8}",
            _ => value.ToString(),
        };
    }
}
