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

    /// <summary>Binds a key code, moving the binding's name off any key it had; a key that another name holds is kept unless overwritten.</summary>
    public static void AddHotkey(uint key, HotKeyOpts? keyopt, bool overwrite = false)
    {
        if (keyopt is null || string.IsNullOrEmpty(keyopt.Action) || !_HotKeyActions.ContainsKey(keyopt.Action))
        {
            return;
        }

        string name = keyopt.Name;
        string? oldName = _HotKeyContainer.GetValueOrDefault(key)?.Name;
        if (!string.IsNullOrEmpty(oldName) && oldName != name && !overwrite)
        {
            // TODO(#24): ask through the overwrite question, whose OK binds again with overwrite and whose cancel restores the box.
            return;
        }

        if (oldName is not null)
        {
            RemoveHotKey(oldName);
        }

        RemoveHotKey(name);
        _HotKeyContainer[key] = keyopt;
        _RevHotKeyContainer[name] = key;
        // TODO(#24): bring the other page's key box up to date with the new key.
    }

    /// <summary>Unbinds the key of a binding name.</summary>
    public static void RemoveHotKey(string realkeyname)
    {
        if (_RevHotKeyContainer.Remove(realkeyname, out uint code))
        {
            _HotKeyContainer.Remove(code);
        }

        // TODO(#24): a selected hotkey name in the window that equals realkeyname becomes none.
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
        // TODO(#24): while a key box of the window captures, the key goes to the box: answer true.
        if (!_HotKeyContainer.TryGetValue(vkey, out HotKeyOpts? binding) || string.IsNullOrEmpty(binding.Action))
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
        StopLooting();
        _RegisteredSkills.Clear();
        m_LastSync = DateTime.MinValue;
    }
}
