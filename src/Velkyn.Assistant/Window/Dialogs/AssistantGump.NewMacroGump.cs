using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>Asks for a new macro's name, adds an empty macro of that name and shows it in the window.</summary>
    public sealed class NewMacroGump : NameDialog
    {
        private const string InvalidName = "Invalid name, only alphanumeric chars allowed (minimum 3 and maximum 24 char length)";
        private static readonly string Full = $"The macro list is full ({ProfileBounds.MostMacros} at most)";
        private static readonly char[] Spaces = [' '];

        public NewMacroGump()
            : base("Enter the New Macro Name")
        {
        }

        /// <summary>
        /// A name of 3 to 24 letters, digits and spaces, no space first nor more than half the name in a row, that no macro
        /// has, while the profile has room for another macro.
        /// </summary>
        protected override string? Refusal(string name) =>
            ScriptManager.MacroDictionary.Count >= ProfileBounds.MostMacros ? Full
            : !Engine.CindervaneClient.Validate(name, 3, 24, true, true, name.Length / 2, true, Spaces) ? InvalidName
            : ScriptManager.MacroDictionary.ContainsKey(name) ? $"The macro name '{name}' already exists!"
            : null;

        protected override void Create(string name)
        {
            ScriptManager.MacroDictionary[name] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, name);
            Window?.UpdateMacroListGump(name);
        }
    }
}
