using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Core.Settings;
using Velkyn.IO.Resources.Tiles;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>
/// assistant.xml: what holds across profiles and characters. The last profile, the profile links, the death-snapshot
/// switches, the autoloot list and the place of the assistant window.
/// </summary>
public static class ConfigFile
{
    private const ushort DefaultPlace = 300;

    /// <summary>The character whose linked profile is looked for: the player's serial and the account it plays on.</summary>
    public readonly record struct Character(uint Serial, string Account);

    public static void Write(XmlWriter writer, AssistantSettings settings)
    {
        writer.WriteStartElement("config");
        AssistantXml.WriteData(writer, "LastProfile", settings.LastProfile + ProfileFolder.Extension);
        AssistantXml.WriteData(writer, "SmartProfile", AssistantXml.Text(settings.SmartProfile));
        WriteLinks(writer, settings.ProfileLinks);
        writer.WriteStartElement("snapshots");
        writer.WriteElementString("ownDeath", AssistantXml.Text(settings.SnapOwnDeath));
        writer.WriteElementString("othersDeath", AssistantXml.Text(settings.SnapOtherDeath));
        writer.WriteEndElement();
        WriteAutoLoot(writer, settings);
        WindowPlace place = settings.WindowPosition ?? new WindowPlace(DefaultPlace, DefaultPlace);
        writer.WriteStartElement("gump");
        writer.WriteAttributeString("x", place.X.ToString(XmlFileParser.Culture));
        writer.WriteAttributeString("y", place.Y.ToString(XmlFileParser.Culture));
        writer.WriteEndElement();
        writer.WriteEndElement();
    }

    /// <summary>
    /// Reads the document into the settings; false, with nothing changed, when it has no <c>config</c> root. A profile the
    /// file names but the folder lacks leaves the selection as it is.
    /// </summary>
    public static bool Read(XDocument document, AssistantSettings settings, string profileFolder, Character? character)
    {
        if (document.Element("config") is not { } config)
        {
            return false;
        }

        foreach (XElement data in config.Descendants("data"))
        {
            switch (XmlFileParser.GetAttribute(data, "name", null))
            {
                case "LastProfile":
                    SelectProfile(settings, profileFolder, data.Value.Replace(ProfileFolder.Extension, string.Empty, StringComparison.Ordinal));
                    break;
                case "SmartProfile":
                    settings.SmartProfile = XmlFileParser.GetBool(data, false);
                    break;
            }
        }

        ReadLinks(config, settings, profileFolder, character);
        if (config.Element("snapshots") is { } snapshots)
        {
            settings.SnapOwnDeath = XmlFileParser.GetBool(snapshots.Element("ownDeath"), false);
            settings.SnapOtherDeath = XmlFileParser.GetBool(snapshots.Element("othersDeath"), false);
        }

        ReadAutoLoot(config, settings);
        if (config.Element("gump") is { } gump)
        {
            settings.WindowPosition = new WindowPlace(ReadPlace(gump, "x"), ReadPlace(gump, "y"));
        }

        return true;
    }

    /// <summary>
    /// One coordinate of the window's place. The writer puts a place left of or above the screen as a negative number,
    /// which is read back as written; anything else is read as any other number of the file.
    /// </summary>
    private static int ReadPlace(XElement gump, string name) =>
        XmlFileParser.GetAttribute(gump, name, null) is { } text
            && int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, XmlFileParser.Culture, out int place)
            && place is < 0 and >= short.MinValue
            ? place
            : XmlFileParser.GetAttributeUShort(gump, name, DefaultPlace);

    private static void SelectProfile(AssistantSettings settings, string profileFolder, string name)
    {
        if (ProfileFolder.Exists(profileFolder, name))
        {
            settings.LastProfile = name;
        }
    }

    private static void WriteLinks(XmlWriter writer, List<ProfileLink> links) =>
        AssistantXml.WriteList(writer, "links", links, static (writer, link) =>
        {
            writer.WriteStartElement("link");
            writer.WriteAttributeString("serial", $"0x{link.Serial:X8}");
            writer.WriteAttributeString("account", link.Account);
            writer.WriteAttributeString("profile", link.Profile);
            writer.WriteEndElement();
        });

    /// <summary>
    /// Keeps every usable link for the next save; with linked profiles on, the first link of this character to a profile
    /// that exists selects it.
    /// </summary>
    private static void ReadLinks(XElement config, AssistantSettings settings, string profileFolder, Character? character)
    {
        settings.ProfileLinks.Clear();
        bool selected = false;
        foreach (XElement element in config.Element("links")?.Descendants("link") ?? [])
        {
            string? profile = XmlFileParser.GetAttribute(element, "profile", null);
            string? account = XmlFileParser.GetAttribute(element, "account", null);
            uint serial = XmlFileParser.GetAttributeUInt(element, "serial", 0);
            if (string.IsNullOrWhiteSpace(profile) || string.IsNullOrWhiteSpace(account) || serial == 0)
            {
                continue;
            }

            settings.ProfileLinks.Add(new ProfileLink(serial, account, profile));
            string name = Path.GetFileNameWithoutExtension(profile);
            if (!selected && settings.SmartProfile && Serials.IsMobile(serial) && character is { } player
                && serial == player.Serial && account == player.Account
                && profile == name + ProfileFolder.Extension && ProfileFolder.Exists(profileFolder, name))
            {
                settings.LastProfile = name;
                selected = true;
            }
        }
    }

    private static void WriteAutoLoot(XmlWriter writer, AssistantSettings settings) =>
        AssistantXml.WriteList(writer, "autoloot", settings.ItemsToLoot, static (writer, pair) =>
        {
            writer.WriteStartElement("item");
            writer.WriteAttributeString("type", pair.Key.ToString(XmlFileParser.Culture));
            writer.WriteAttributeString("limit", pair.Value.Limit.ToString(XmlFileParser.Culture));
            writer.WriteAttributeString("name", pair.Value.Text);
            writer.WriteEndElement();
        });

    /// <summary>Replaces the autoloot list; an entry of no graphic, one beyond the tile data or one without a name is dropped.</summary>
    private static void ReadAutoLoot(XElement config, AssistantSettings settings)
    {
        settings.ItemsToLoot.Clear();
        int graphics = TileDataLoader.Instance.StaticData.Length;
        foreach (XElement entry in config.Element("autoloot")?.Elements() ?? [])
        {
            ushort graphic = XmlFileParser.GetAttributeUShort(entry, "type", 0);
            ushort limit = Math.Min(XmlFileParser.GetAttributeUShort(entry, "limit", 0), AssistantSettings.MostLootLimit);
            if (graphic != 0 && graphic < graphics && XmlFileParser.GetAttribute(entry, "name", null) is { Length: > 0 } name)
            {
                settings.ItemsToLoot[graphic] = new LootItem(limit, name);
            }
        }
    }
}
