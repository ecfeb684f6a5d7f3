using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;

namespace Velkyn.Assistant.Window;

// The profile list, and the reading and writing of the configuration and the profiles through the window.
public sealed partial class AssistantGump
{
    private int _rememberedProfileIndex;
    private bool _showingProfile;

    /// <summary>The name the profile list shows.</summary>
    public string ProfileSelected => _profiles.GetSelectedItem;

    /// <summary>The names of the profile files, sorted, from the last listing.</summary>
    public IReadOnlyList<string> ProfileNames { get; private set; } = [];

    /// <summary>
    /// Lists the profile files again; with none, writes the default profile first. The list then shows
    /// <paramref name="selected"/> when it names a profile, else what it showed before, and the settings follow it.
    /// </summary>
    public void LoadProfiles(string? selected = null)
    {
        IReadOnlyList<string> names = ListProfiles();
        string shown = _profiles.GetSelectedItem;
        _profiles.SetItemsValue([.. names]);
        int index = IndexOf(names, selected ?? shown);
        _showingProfile = true;
        try
        {
            // The index is set again when the sorted list moved the shown name, so that it names the shown entry.
            if (index >= 0 && (names[index] != shown || _profiles.SelectedIndex != index))
            {
                _profiles.SelectedIndex = index;
            }

            if (_profiles.GetSelectedItem.Length > 0)
            {
                Settings.LastProfile = _profiles.GetSelectedItem;
            }

            _rememberedProfileIndex = _profiles.SelectedIndex;
        }
        finally
        {
            _showingProfile = false;
        }
    }

    /// <summary>
    /// Reads the configuration into the settings, then takes the place it gives and shows its autoloot list, also when
    /// no profile follows. Until it has been read in full, no configuration is written, so that nothing in it is lost.
    /// </summary>
    public void LoadConfig()
    {
        XmlFileParser.LoadConfig(Settings);
        ShowWindowPosition();
        UpdateAutolootList(_lootSelected);
    }

    /// <summary>What a new window does first: read the configuration, then the profile that the list shows.</summary>
    public void LoadConfigAndProfile()
    {
        LoadConfig();
        LoadProfile(ProfileSelected);
    }

    /// <summary>Reads a profile over the settings and the lists, and shows them; false when there was none to read.</summary>
    public bool LoadProfile(string name)
    {
        if (!XmlFileParser.LoadProfile(Settings, name))
        {
            return false;
        }

        RefreshFromSettings();
        OnProfileChanged();
        return true;
    }

    /// <summary>Writes the configuration, once it has been read.</summary>
    public void SaveConfig() => XmlFileParser.SaveConfig(Settings);

    private static bool ProfileFileExists(string name) => ProfileFolder.Exists(XmlFileParser.ProfilesFolder, name);

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>With two profiles or more the list starts on the second, else on the first.</summary>
    private static int StartingProfile(IReadOnlyList<string> names) => names.Count >= 2 ? 1 : 0;

    /// <summary>The profile files' names, sorted; with none, the default profile is written and named.</summary>
    private IReadOnlyList<string> ListProfiles() => ProfileNames = XmlFileParser.ListProfiles();

    /// <summary>The settings chose a profile, the configuration for one: the list shows it, and nothing is loaded here.</summary>
    private void ShowLastProfile()
    {
        if (Settings.LastProfile != _profiles.GetSelectedItem)
        {
            LoadProfiles(Settings.LastProfile);
        }
    }

    private void OnBeforeProfileList(object? sender, EventArgs e)
    {
        LoadProfiles();
        _rememberedProfileIndex = _profiles.SelectedIndex;
    }

    /// <summary>The player chose a profile: it is loaded, and the configuration remembers it.</summary>
    private void OnProfileSelected(object? sender, int index)
    {
        if (_showingProfile || index == _rememberedProfileIndex)
        {
            return;
        }

        _rememberedProfileIndex = index;
        LoadProfiles(_profiles.GetSelectedItem);
        LoadProfile(_profiles.GetSelectedItem);
        SaveConfig();
    }

}
