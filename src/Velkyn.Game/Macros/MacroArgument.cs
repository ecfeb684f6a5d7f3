namespace Velkyn.Game.Macros;

/// <summary>What a macro action takes besides its type; the numbers are stored in macros.xml.</summary>
public enum MacroArgument : sbyte
{
    Nothing = 0,
    Choice = 1,
    Text = 2,
}
