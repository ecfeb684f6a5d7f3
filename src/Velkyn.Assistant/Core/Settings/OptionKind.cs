namespace Velkyn.Assistant.Core.Settings;

/// <summary>How an option is shown and written; every member of a kind behaves the same way.</summary>
public enum OptionKind
{
    /// <summary>A check box: 1 ticked, 0 clear.</summary>
    Checkbox,

    /// <summary>The index of a list's entry; a value past the list is ignored.</summary>
    Choice,

    /// <summary>A number box; the setter clamps to its own range, the box to the box's.</summary>
    Number,

    /// <summary>A 16-bit hue.</summary>
    Colour,

    /// <summary>A value with no control, stored as it is given.</summary>
    Field,

    /// <summary>Computed from other options; writing is ignored.</summary>
    Derived,
}
