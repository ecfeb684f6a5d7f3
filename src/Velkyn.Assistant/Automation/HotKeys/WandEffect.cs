namespace Velkyn.Assistant.Automation;

/// <summary>The wand kinds, each numbered by the localized text of its charges line in the wand's property list.</summary>
public enum WandEffect
{
    None = 0,
    Clumsiness = 1017326,
    Identification = 1017350,
    Healing = 1017329,
    Feeblemindedness = 1017327,
    Weakness = 1017328,
    MagicArrow = 1060492,
    Harming = 1060489,
    Fireball = 1060487,
    GreaterHealing = 1060488,
    Lightning = 1060491,
    ManaDraining = 1017339,
}
