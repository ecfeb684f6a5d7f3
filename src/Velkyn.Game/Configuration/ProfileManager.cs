using Velkyn.Platform;

namespace Velkyn.Game.Configuration;

/// <summary>Holds the profile of the character that is in the world.</summary>
public static class ProfileManager
{
    private const int MinimumWindowWidth = 600;
    private const int MinimumWindowHeight = 480;

    public static event Action? ProfileLoaded;

    /// <summary>Null before a character enters the world and after the game scene ends.</summary>
    public static Profile? Current { get; set; }

    /// <summary>Makes the character's stored profile current, or a new one when none is stored.</summary>
    public static void Load(string servername, string username, string charactername)
    {
        string file = Path.Combine(Profile.CreateFolder(servername, username, charactername), Profile.FileName);
        Current = ConfigurationResolver.Load<Profile>(file) ?? new Profile();
        Current.Username = username;
        Current.ServerName = servername;
        Current.CharacterName = charactername;
        ValidateFields(Current);
        ProfileLoaded?.Invoke();
    }

    public static void ValidateFields(Profile? profile)
    {
        if (profile is { WindowClientBounds: var size })
        {
            profile.WindowClientBounds = new Point(Math.Max(size.X, MinimumWindowWidth), Math.Max(size.Y, MinimumWindowHeight));
        }
    }

    public static void UnLoadProfile()
    {
        Current = null;
        SkillsGroupManager.Clear();
    }
}
