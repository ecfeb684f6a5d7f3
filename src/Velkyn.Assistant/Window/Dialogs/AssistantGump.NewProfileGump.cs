using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;
using Velkyn.Utility.Files;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>Asks for a new profile's name, makes its file and loads it into the window.</summary>
    public sealed class NewProfileGump : NameDialog
    {
        private const string InvalidName = "Invalid name (only alphanumeric or '-_ ', between 3 and 24 chars length)";

        public NewProfileGump()
            : base("Enter the New Profile Name")
        {
        }

        /// <summary>
        /// A name of 3 to 24 letters, digits, spaces, hyphens and underscores, none of those first nor more than half the
        /// name in a row, that is no device name of the system and no profile yet.
        /// </summary>
        protected override string? Refusal(string name)
        {
            bool valid = Engine.CindervaneClient.Validate(name, 3, 24, true, true, name.Length / 2, true, null)
                && ProfileFolder.IsValidName(name);
            return !valid ? InvalidName
                : ProfileFolder.Exists(XmlFileParser.ProfilesFolder, name) ? $"The profile name '{name}' already exist!"
                : null;
        }

        /// <summary>
        /// The profile shown is saved first if it was changed. With "Load linked profile" on, the settings in use become
        /// the new profile; else it starts from the default.
        /// </summary>
        protected override void Create(string name)
        {
            if (Window is not { } window)
            {
                return;
            }

            window.SaveChanges();

            if (!(window.Settings.SmartProfile ? XmlFileParser.SaveProfile(window.Settings, name) : TryWriteDefault(name)))
            {
                CindervaneObjects.Player?.SendMessage(MsgLevel.Error, CannotSaveProfile);
                return;
            }

            window.LoadProfiles(name);
            window.LoadProfile(name);
        }

        private static bool TryWriteDefault(string name)
        {
            if (!ProfileFolder.TryGetPath(XmlFileParser.ProfilesFolder, name, out string? path))
            {
                return false;
            }

            try
            {
                Directory.CreateDirectory(XmlFileParser.ProfilesFolder);
                SafeFile.Write(path, AssistantResources.GetResource("Profile") ?? string.Empty);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
