using Velkyn.Assistant.Files;
using Velkyn.Assistant.WorldModel;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Automation;

/// <summary>The named actions, the key bindings that run them, and the way from a key or button to its binding.</summary>
public static partial class HotKeys
{
    private const string SpellPrefix = "spells.";

    private static readonly Dictionary<string, Func<string?, bool>> _HotKeyActions = new(StringComparer.Ordinal);
    private static readonly Dictionary<uint, HotKeyOpts> _HotKeyContainer = [];
    private static readonly Dictionary<string, uint> _RevHotKeyContainer = new(StringComparer.Ordinal);

    /// <summary>Every binding by key code, for the profile writer.</summary>
    public static IReadOnlyDictionary<uint, HotKeyOpts> AllHotKeys => _HotKeyContainer;

    /// <summary>Whether an action of that name is registered.</summary>
    public static bool HasAction(string name) => _HotKeyActions.ContainsKey(name);

    internal static IReadOnlyCollection<string> ActionNames => _HotKeyActions.Keys;

    /// <summary>Registers a handler under a name, replacing an earlier one of that name.</summary>
    public static void AddHotKeyFunc(string keyname, Func<string?, bool> action) => _HotKeyActions[keyname] = action;

    public static void RemoveHotKeyFunc(string keyname) => _HotKeyActions.Remove(keyname);

    /// <summary>Runs the action of that name, ignoring its answer; an unknown name does nothing.</summary>
    public static void PlayFunc(string funcname, string? param = "")
    {
        if (_HotKeyActions.TryGetValue(funcname, out var action))
        {
            action(param);
        }
    }

    /// <summary>Told the name of a binding that got a key; set by the assistant window, whose key boxes show it.</summary>
    public static Action<string>? KeyBound { get; set; }

    /// <summary>Told the name of a binding whose key was removed; set by the assistant window.</summary>
    public static Action<string>? KeyUnbound { get; set; }

    /// <summary>Whether a key box of the assistant window takes the keys; while it does, no binding runs.</summary>
    public static Func<bool> KeyBoxCapturing { get; set; } = static () => false;

    /// <summary>
    /// Binds a key code, moving the binding's name off any key it had. False, and nothing changed, when another name holds
    /// the key and <paramref name="overwrite"/> is not given, so that the caller can ask the player first.
    /// </summary>
    public static bool AddHotkey(uint key, HotKeyOpts? keyopt, bool overwrite = false)
    {
        if (keyopt is null || string.IsNullOrEmpty(keyopt.Action) || !_HotKeyActions.ContainsKey(keyopt.Action))
        {
            return true;
        }

        string name = keyopt.Name;
        string? oldName = _HotKeyContainer.GetValueOrDefault(key)?.Name;
        if (!string.IsNullOrEmpty(oldName) && oldName != name && !overwrite)
        {
            return false;
        }

        if (oldName is not null)
        {
            Unbind(oldName);
        }

        Unbind(name);
        _HotKeyContainer[key] = keyopt;
        _RevHotKeyContainer[name] = key;
        KeyBound?.Invoke(name);
        return true;
    }

    /// <summary>Unbinds the key of a binding name.</summary>
    public static void RemoveHotKey(string realkeyname)
    {
        Unbind(realkeyname);
        KeyUnbound?.Invoke(realkeyname);
    }

    private static void Unbind(string name)
    {
        if (_RevHotKeyContainer.Remove(name, out uint code))
        {
            _HotKeyContainer.Remove(code);
        }
    }

    /// <summary>Empties both binding tables; the actions stay.</summary>
    public static void ClearHotkeys()
    {
        _HotKeyContainer.Clear();
        _RevHotKeyContainer.Clear();
    }

    /// <summary>The key code of a key, or mouse capture code, with its modifiers; false for a key the tables do not know.</summary>
    public static bool GetVKfromSDL(int key, int mod, out uint vkey) =>
        XmlFileParser.TryGetKeyCode((SDL_Keycode)key, (SDL_Keymod)mod, out vkey);

    /// <summary>The key and modifier mask a key code stands for, for showing a binding in a key box.</summary>
    public static void GetSDLfromVK(uint vkey, out int key, out int mod)
    {
        (SDL_Keycode sdlKey, SDL_Keymod sdlMod) = XmlFileParser.ToSDL(vkey);
        (key, mod) = ((int)sdlKey, (int)sdlMod);
    }

    /// <summary>The key and modifiers bound to a name; both 0 when the name is empty or unbound.</summary>
    public static void GetSDLKeyCodes(string? hkname, out int key, out int mod)
    {
        (key, mod) = (0, 0);
        if (!string.IsNullOrEmpty(hkname) && _RevHotKeyContainer.TryGetValue(hkname, out uint code))
        {
            GetSDLfromVK(code, out key, out mod);
        }
    }

    /// <summary>Runs the action bound to a key code; true lets the client have the key as well, false swallows it.</summary>
    public static bool NonBlockHotKeyAction(uint vkey)
    {
        if (KeyBoxCapturing() || !_HotKeyContainer.TryGetValue(vkey, out HotKeyOpts? binding) || string.IsNullOrEmpty(binding.Action))
        {
            return true;
        }

        string action = binding.Action;
        if ((CindervaneObjects.Settings.ToggleHotKeys && action is not (ToggleHotKeysAction or MacroPlayAction))
            || !_HotKeyActions.TryGetValue(action, out var handler))
        {
            return true;
        }

        string? param = binding.Param;
        if (param is null && action.StartsWith(SpellPrefix, StringComparison.Ordinal))
        {
            param = action[(action.LastIndexOf('.') + 1)..];
        }

        return !handler(param) || binding.PassToVyk;
    }

    /// <summary>Forgets every action and binding; a new install registers its own.</summary>
    internal static void Reset()
    {
        _HotKeyActions.Clear();
        ClearHotkeys();
        (KeyBound, KeyUnbound, KeyBoxCapturing) = (null, null, static () => false);
        StopLooting();
        _RegisteredSkills.Clear();
        m_LastSync = DateTime.MinValue;
    }
}
