using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;

namespace Velkyn.Assistant.Window;

// The profile list, and the reading and writing of the configuration and the profiles through the window.
public sealed partial class AssistantGump
{
    private int _rememberedProfileIndex;
    private bool _showingProfile;

    // The profile whose options and lists the settings hold, and those as they were read or last saved: what the player
    // changed since is whatever the writer would now write differently. None until a profile has been read.
    private string? _heldProfile;
    private string _heldContent = string.Empty;

    // The configuration as it was read or last written, so that a change of its switches or lists is not lost either.
    private string _savedConfig = string.Empty;

    /// <summary>The name the profile list shows.</summary>
    public string ProfileSelected => _profiles.GetSelectedItem;

    /// <summary>The names of the profile files, sorted, from the last listing.</summary>
    public IReadOnlyList<string> ProfileNames { get; private set; } = [];

    /// <summary>Whether the player changed the profile the window holds since it was read or saved.</summary>
    public bool IsProfileChanged => _heldProfile is not null && ProfileFile.ContentOf(Settings) != _heldContent;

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
        _savedConfig = ConfigContent();
    }

    /// <summary>
    /// What a new window does first: read the configuration, then the profile that the list shows. When that one was set
    /// aside as unreadable, the list's first choice among those left is read in its place, and so on, once for each
    /// profile there was and the default profile that an emptied folder gets.
    /// </summary>
    public void LoadConfigAndProfile()
    {
        LoadConfig();
        for (int left = ProfileNames.Count;
             !LoadProfile(ProfileSelected) && !ProfileNames.Contains(ProfileSelected) && ProfileNames.Count > 0 && left >= 0;
             left--)
        {
            LoadProfiles(ProfileNames[StartingProfile(ProfileNames)]);
        }
    }

    /// <summary>
    /// Reads a profile over the settings and the lists, and shows them; false when there was none to read, and the list
    /// then shows again the profile that the window still holds, so that no save puts it under the other's name.
    /// </summary>
    public bool LoadProfile(string name)
    {
        if (!XmlFileParser.LoadProfile(Settings, name))
        {
            LoadProfiles(_heldProfile);
            return false;
        }

        RefreshFromSettings();
        OnProfileChanged();
        HoldProfile(name);
        return true;
    }

    /// <summary>
    /// Saves the profile the window holds, as "Save" does, when the player changed it, else the configuration when that
    /// changed; before another profile takes its place and when the game is left. What was not changed is not written.
    /// The shown macro's edited lines count as a change, as though Play had stored them.
    /// </summary>
    public void SaveChanges()
    {
        TakeTypedText();
        if (IsProfileChanged)
        {
            SaveConfigAndProfile();
        }
        else if (ConfigContent() != _savedConfig)
        {
            SaveConfig();
        }
    }

    /// <summary>Writes the configuration, once it has been read.</summary>
    public void SaveConfig()
    {
        XmlFileParser.SaveConfig(Settings);
        _savedConfig = ConfigContent();
    }

    /// <summary>From now on the window holds that profile, as it stands, and the configuration written with it.</summary>
    private void HoldProfile(string name)
    {
        (_heldProfile, _heldContent) = (name, ProfileFile.ContentOf(Settings));
        _savedConfig = ConfigContent();
    }

    private string ConfigContent() => AssistantXml.ToText(writer => ConfigFile.Write(writer, Settings));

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

    /// <summary>The player chose a profile: the one shown is saved if changed, the chosen one loaded and remembered.</summary>
    private void OnProfileSelected(object? sender, int index)
    {
        if (_showingProfile || index == _rememberedProfileIndex)
        {
            return;
        }

        _rememberedProfileIndex = index;
        string chosen = _profiles.GetSelectedItem;
        SaveChanges();
        LoadProfiles(chosen);
        LoadProfile(chosen);
        SaveConfig();
    }

}
