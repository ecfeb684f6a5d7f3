/*
 * Stores the macros in a list whose order decides which one a search finds first. LoadFor builds a
 * manager, writes any macros of an older profile to the file and then calls Load, which fills the
 * list from that file or creates defaults. Changes to the list reach the file only through Save. A
 * macro found here is started with Run and carried on by Update.
 */
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Macros;

/// <summary>Keeps a character's macros and their file, and runs one of them at a time.</summary>
public sealed partial class MacroManager
{
    private static readonly CharacterXmlFile MacroFile = new("macros.xml", "macros", MacroXml.MacroElement);

    private readonly List<Macro> _macros = [];

    /// <summary>The names of the action types, by number.</summary>
    public static IReadOnlyList<string> MacroNames { get; } = Enum.GetNames<MacroType>();

    /// <summary>The macros of the character's file, into which those of an older profile are moved first.</summary>
    public static MacroManager LoadFor(Profile profile)
    {
        var manager = new MacroManager();
        if (profile.Macros is { Count: > 0 } records)
        {
            manager._macros.AddRange(LegacyRecords.ReadMacros(records));
            // Has to come before Load, which clears the list once the file has been read.
            manager.Save();
        }

        profile.Macros = null;
        manager.Load();
        return manager;
    }

    /// <summary>
    /// The list is a copy, so it can be walked while macros are added or removed, but the macros in
    /// it are the manager's own.
    /// </summary>
    public List<Macro> GetAllMacros() => [.. _macros];

    public void AppendMacro(Macro macro) => _macros.Add(macro);

    /// <summary>
    /// Compares references, since Macro defines no == operator; another macro with the same name
    /// and keys stays. Null removes nothing.
    /// </summary>
    public void RemoveMacro(Macro? macro) => _macros.RemoveAll(other => other == macro);

    public void Clear() => _macros.Clear();

    /// <summary>The first macro on a key combination; a macro without a key is never found.</summary>
    public Macro? FindMacro(SDL_Keycode key, bool alt, bool ctrl, bool shift) =>
        key == SDLK_UNKNOWN ? null : _macros.Find(macro => macro.IsBoundTo(key, alt, ctrl, shift));

    /// <summary>
    /// The match is exact, including case, and the first of several macros with one name wins.
    /// </summary>
    public Macro? FindMacro(string name) => _macros.Find(macro => macro.Name == name);

    public void Save() => MacroFile.Write(_macros, MacroXml.Write);

    public void Load()
    {
        // A file that exists but yields null from Read leaves the list as it was and is not
        // overwritten with the defaults.
        if (!MacroFile.Exists)
        {
            Log.Trace("No macros.xml file. Creating a default file.");
            Clear();
            CreateDefaultMacros();
            Save();
        }
        else if (MacroFile.Read() is { } elements)
        {
            Clear();
            _macros.AddRange(elements.Select(MacroXml.Read));
        }
    }

    /// <summary>
    /// Adds to what is already in the list, so Load clears it first.
    /// </summary>
    public void CreateDefaultMacros()
    {
        Append(new Macro("Paperdoll", SDLK_p, alt: true), MacroType.Open, MacroSubType.Paperdoll);
        Append(new Macro("Options", SDLK_o, alt: true), MacroType.Open, MacroSubType.Configuration);
        Append(new Macro("Journal", SDLK_j, alt: true), MacroType.Open, MacroSubType.Journal);
        Append(new Macro("Backpack", SDLK_i, alt: true), MacroType.Open, MacroSubType.Backpack);
        Append(new Macro("Radar", SDLK_r, alt: true), MacroType.Open, MacroSubType.Overview);
        Append(new Macro("Bow", SDLK_b, ctrl: true), MacroType.Bow);
        Append(new Macro("Salute", SDLK_s, ctrl: true), MacroType.Salute);

        void Append(Macro macro, MacroType code, MacroSubType subcode = MacroSubType.MSC_NONE)
        {
            // The new macro has no actions yet, so this one becomes its FirstNode.
            macro.AppendMacro(new MacroObject(code, subcode));
            AppendMacro(macro);
        }
    }
}
