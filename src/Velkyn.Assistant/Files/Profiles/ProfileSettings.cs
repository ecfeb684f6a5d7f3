using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Core.Settings;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The settings entries of a profile: one <c>data</c> element per packet filter, then one per option it keeps.</summary>
public static class ProfileSettings
{
    private const string FilterPrefix = "Filter";

    public static void Write(XmlWriter writer, AssistantSettings settings)
    {
        foreach (FilterSwitch filter in settings.Filters.All)
        {
            AssistantXml.WriteData(writer, filter.XmlName, AssistantXml.Text(filter.Enabled));
        }

        foreach (SettingsOption option in SettingsOptions.Stored)
        {
            AssistantXml.WriteData(writer, option.StoredAs!, option.ToText(settings));
        }
    }

    /// <summary>
    /// Reads every entry below the root, later ones over earlier ones. An unknown name is ignored; an option whose entry is
    /// missing keeps its value.
    /// </summary>
    public static void Read(XElement profile, AssistantSettings settings)
    {
        foreach (XElement data in profile.Descendants("data"))
        {
            string name = XmlFileParser.GetAttribute(data, "name", null) ?? string.Empty;
            if (name.StartsWith(FilterPrefix, StringComparison.Ordinal))
            {
                if (settings.Filters.Find(name) is { } filter)
                {
                    settings.Filters.Set(filter, bool.TryParse(data.Value, out bool enabled) && enabled);
                }
            }
            else if (SettingsOptions.FindStored(name) is { } option)
            {
                option.Write(settings, ValueOf(data, option.Format));
            }
        }
    }

    /// <summary>The entry's value as its kind is read; an empty or unreadable text gives 0, which the setter may raise.</summary>
    private static uint ValueOf(XElement data, StoredFormat format) => format switch
    {
        StoredFormat.Boolean => XmlFileParser.GetBool(data, false) ? 1u : 0u,
        StoredFormat.Decimal16 => XmlFileParser.GetUShort(data, 0),
        StoredFormat.Hex2 => XmlFileParser.GetByte(data, 0),
        _ => XmlFileParser.GetUInt(data, 0),
    };
}
