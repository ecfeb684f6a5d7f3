using Velkyn.Utility;

namespace Velkyn.Game.Tables.Spells;

public static partial class SpellsMagery
{
    private static string[]? _initials;
    private static int _initialsRevision;

    /// <summary>The eight circles, of eight spells each.</summary>
    public static string[] CircleNames { get; } =
    [
        "First Circle", "Second Circle", "Third Circle", "Fourth Circle",
        "Fifth Circle", "Sixth Circle", "Seventh Circle", "Eighth Circle",
    ];

    /// <summary>The initials of each spell's power words ("K V F"), from spell 1 on.</summary>
    public static string[] SpecialReagentsChars
    {
        get
        {
            if (_initials is null || _initialsRevision != SpellRegistry.Revision)
            {
                _initials = [.. Enumerable.Range(1, SpellRegistry.LastKey(SpellBookType.Magery)).Select(InitialsOf)];
                _initialsRevision = SpellRegistry.Revision;
            }

            return _initials;
        }
    }

    private static string InitialsOf(int key) => StringHelper.RemoveUpperLowerChars(GetSpell(key).PowerWords);
}
