using LootTable = Velkyn.Utility.Collections.OrderedDictionary<ushort, Velkyn.Assistant.Core.Settings.LootItem>;

namespace Velkyn.Assistant.Core.Settings;

public sealed partial class AssistantSettings
{
    /// <summary>The most a loot limit can be.</summary>
    public const ushort MostLootLimit = 60000;

    /// <summary>The kinds of item that autoloot takes, by graphic, in the order they were listed.</summary>
    public LootTable ItemsToLoot { get; } = new();

    /// <summary>Which profile each character uses when <see cref="SmartProfile"/> is on.</summary>
    public List<ProfileLink> ProfileLinks { get; } = [];

    /// <summary>Where the assistant window stands; none until the configuration or the window gives a place.</summary>
    public WindowPlace? WindowPosition { get; set => Store(ref field, value); }

    /// <summary>
    /// Whether assistant.xml has been read in full. Until it has, nothing writes it, so that a save made while it is being
    /// read, or before a player is known, cannot lose what the file holds.
    /// </summary>
    public bool ConfigLoaded { get; set; }

    /// <summary>The text the autoloot list shows for an item of that name and graphic.</summary>
    public static string LootText(string name, ushort graphic) => $"{name}: 0x{graphic:X}";

    /// <summary>Links the profile to the character, in place of any profile it was linked to.</summary>
    public void LinkProfile(uint serial, string account, string profile)
    {
        ProfileLinks.RemoveAll(link => link.Serial == serial && link.Account == account);
        ProfileLinks.Add(new ProfileLink(serial, account, profile));
    }
}

/// <summary>One entry of the autoloot list: its loot limit and the text the list shows.</summary>
public readonly record struct LootItem(ushort Limit, string Text);

/// <summary>A character, by serial and account, and the file name of the profile it uses.</summary>
public sealed record ProfileLink(uint Serial, string Account, string Profile);

/// <summary>The top-left corner of a window on the screen.</summary>
public readonly record struct WindowPlace(int X, int Y);
