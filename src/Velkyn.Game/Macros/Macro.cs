/*
 * Holds a key combination and a doubly linked chain of actions that starts at FirstNode.
 * MacroManager finds a macro through IsBoundTo and runs it by following Right from FirstNode, one
 * action at a time. AppendMacro, Replace and Remove change the chain through Link, which keeps
 * both directions and FirstNode in step. GetBoundByCode tells the MacroObject constructor which
 * sub-type a new action starts with.
 */
namespace Velkyn.Game.Macros;

/// <summary>A named list of actions that a key combination or a quick button runs.</summary>
public sealed class Macro(
    string name, SDL_Keycode key = SDL_Keycode.SDLK_UNKNOWN, bool alt = false, bool ctrl = false, bool shift = false)
{
    public string Name { get; set; } = name;

    public SDL_Keycode Key { get; private set; } = key;

    public bool Alt { get; private set; } = alt;

    public bool Ctrl { get; private set; } = ctrl;

    public bool Shift { get; private set; } = shift;

    public MacroObject? FirstNode { get; private set; }

    public IEnumerable<MacroObject> Actions
    {
        get
        {
            // Right is read only after the caller is done with an action. Removing the current
            // action inside a foreach therefore ends the walk, as Remove clears its Right.
            for (MacroObject? action = FirstNode; action is not null; action = action.Right)
            {
                yield return action;
            }
        }
    }

    /// <summary>A new action of a type, with its first choice or an empty text.</summary>
    public static MacroObject Create(MacroType code) =>
        MacroObject.TakesText(code) ? new MacroObjectString(code, MacroSubType.MSC_NONE, "") : new MacroObject(code);

    /// <summary>
    /// The chain starts with one None action, so a later AppendMacro puts its action second.
    /// </summary>
    public static Macro CreateEmptyMacro(string name) => new(name) { FirstNode = Create(MacroType.None) };

    /// <summary>The run of sub-types that a type offers; empty for a type without a choice.</summary>
    public static (MacroSubType First, int Count) GetBoundByCode(MacroType code) => code switch
    {
        MacroType.Walk => Between(MacroSubType.NW, MacroSubType.W),
        MacroType.Open or MacroType.Close or MacroType.Minimize or MacroType.Maximize =>
            Between(MacroSubType.Configuration, MacroSubType.BardSpellbook),
        MacroType.UseSkill => Between(MacroSubType.Anatomy, MacroSubType.Tracking),
        MacroType.CastSpell => Between(MacroSubType.Clumsy, MacroSubType.Despair),
        MacroType.ArmDisarm => Between(MacroSubType.LeftHand, MacroSubType.RightHand),
        MacroType.InvokeVirtue => Between(MacroSubType.Honor, MacroSubType.Valor),
        MacroType.SelectNext or MacroType.SelectPrevious or MacroType.SelectNearest =>
            Between(MacroSubType.Hostile, MacroSubType.Mobile),
        MacroType.Zoom => Between(MacroSubType.DefaultZoom, MacroSubType.ZoomOut),
        MacroType.UsePotion => Between(MacroSubType.ConfusionBlastPotion, MacroSubType.ExplosionPotion),
        _ => default,
    };

    public void Bind(SDL_Keycode key, bool alt, bool ctrl, bool shift) => (Key, Alt, Ctrl, Shift) = (key, alt, ctrl, shift);

    public bool IsBoundTo(SDL_Keycode key, bool alt, bool ctrl, bool shift) => (Key, Alt, Ctrl, Shift) == (key, alt, ctrl, shift);

    /// <summary>Whether the other macro has the same name and key combination.</summary>
    public bool Equals(Macro? other) => other is not null && other.Name == Name && other.IsBoundTo(Key, Alt, Ctrl, Shift);

    public void AppendMacro(MacroObject action)
    {
        Link(Actions.LastOrDefault(), action);
        // Whatever followed the action in another chain is cut off, so it becomes the end of this
        // one.
        action.Right = null;
    }

    /// <summary>
    /// The old action must belong to this macro: without a Left it is taken for the first, and
    /// FirstNode is overwritten.
    /// </summary>
    public void Replace(MacroObject old, MacroObject action)
    {
        Link(old.Left, action);
        Link(action, old.Right);
        old.Left = old.Right = null;
    }

    public void Remove(MacroObject action)
    {
        // For an only action both neighbours are null, which leaves FirstNode null.
        Link(action.Left, action.Right);
        action.Left = action.Right = null;
    }

    /// <summary>
    /// Both ends count, so equal ends give 1.
    /// </summary>
    private static (MacroSubType, int) Between(MacroSubType first, MacroSubType last) => (first, last - first + 1);

    private void Link(MacroObject? left, MacroObject? right)
    {
        right?.Left = left;
        if (left is null)
        {
            FirstNode = right;
        }
        else
        {
            left.Right = right;
        }
    }
}
