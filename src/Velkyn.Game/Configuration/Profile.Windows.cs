namespace Velkyn.Game.Configuration;

// The windows that were open when the character last left the world.
public sealed partial class Profile
{
    /// <summary>Writes the windows, given back-most first, and the skill groups into a character's folder.</summary>
    public static void SaveGumps(string path, IEnumerable<Gump> gumps)
    {
        SavedWindowsFile.Write(path, gumps);

        SkillsGroupManager.Save();
    }

    /// <summary>Builds the saved windows again, in the order in which they are to be opened.</summary>
    public List<Gump> ReadGumps()
    {
        string folder = CreateFolder();
        try
        {
            LegacySkillGroupsFile.Convert(folder);
            LegacyWindowsFile.Convert(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.ToString());
        }

        SkillsGroupManager.Load();
        return SavedWindowsFile.Read(folder, this);
    }
}
