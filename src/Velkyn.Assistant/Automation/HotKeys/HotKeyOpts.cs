namespace Velkyn.Assistant.Automation;

/// <summary>One key binding: the action it runs with its parameter; also the record of one macro and its script.</summary>
public sealed class HotKeyOpts
{
    public HotKeyOpts(MacroAction options, string action, string? param = null)
    {
        Options = options;
        Action = action;
        Param = param;
        Macro = param is null ? null : string.Empty;
    }

    public MacroAction Options { get; set; }

    /// <summary>The action's name, such as "combat.bandage.self", or "macro.play" for a macro.</summary>
    public string Action { get; set; }

    /// <summary>The text handed to the action; for a macro its name.</summary>
    public string? Param { get; set; }

    /// <summary>The macro's script; none for a binding that is no macro.</summary>
    public string? Macro { get; set; }

    /// <summary>The client gets the key as well after the action ran.</summary>
    public bool PassToVyk => (Options & MacroAction.PassToVyk) != 0;

    public bool Loop
    {
        get => (Options & MacroAction.Loop) != 0;
        set => Options = value ? Options | MacroAction.Loop : Options & ~MacroAction.Loop;
    }

    public bool NoAutoInterrupt
    {
        get => (Options & MacroAction.NoInterrupt) != 0;
        set => Options = value ? Options | MacroAction.NoInterrupt : Options & ~MacroAction.NoInterrupt;
    }

    /// <summary>The name the binding is known by: a macro's name, else the action's.</summary>
    public string Name => string.IsNullOrEmpty(Param) ? Action : Param;
}
