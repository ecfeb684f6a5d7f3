/*
 * Stores spells by school and key, with a second index by power words or name. Reset builds both
 * from the schools' BuiltIn arrays, and later changes go through Set, which keeps the index and
 * Revision in step.
 */
namespace Velkyn.Game.Tables.Spells;

/// <summary>Holds the spells of all eight schools, built together so that any power words are known from the start.</summary>
internal static class SpellRegistry
{
    private static readonly Dictionary<SpellBookType, Dictionary<int, SpellDefinition>> Schools = [];

    /// <summary>
    /// Static initializers run before this body, so both dictionaries exist when Reset fills them.
    /// </summary>
    static SpellRegistry() => Reset();

    public static Dictionary<string, SpellDefinition> ByWords { get; } = [];

    /// <summary>Grows with every change, which tells a cache that it is stale.</summary>
    public static int Revision { get; private set; }

    public static void Reset()
    {
        ByWords.Clear();
        Fill(SpellBookType.Magery, SpellsMagery.BuiltIn());
        Fill(SpellBookType.Necromancy, SpellsNecromancy.BuiltIn());
        Fill(SpellBookType.Chivalry, SpellsChivalry.BuiltIn());
        Fill(SpellBookType.Bushido, SpellsBushido.BuiltIn());
        Fill(SpellBookType.Ninjitsu, SpellsNinjitsu.BuiltIn());
        Fill(SpellBookType.Spellweaving, SpellsSpellweaving.BuiltIn());
        Fill(SpellBookType.Mysticism, SpellsMysticism.BuiltIn());
        Fill(SpellBookType.Mastery, SpellsMastery.BuiltIn());
    }

    public static int Count(SpellBookType school) => Schools[school].Count;

    public static int LastKey(SpellBookType school) => Schools[school].Keys.Max();

    /// <summary>
    /// An unused key gives EmptySpell, not null.
    /// </summary>
    public static SpellDefinition Get(SpellBookType school, int key) =>
        Schools[school].GetValueOrDefault(key, SpellDefinition.EmptySpell);

    public static void Set(SpellBookType school, int key, SpellDefinition spell)
    {
        // The replaced spell's words stay indexed unless the caller removes them first, as
        // FullIndexSetModifySpell does.
        Schools[school][key] = spell;
        spell.AddToWatchedSpell();
        Revision++;
    }

    private static void Fill(SpellBookType school, SpellDefinition[] spells)
    {
        Schools[school] = [];
        for (int i = 0; i < spells.Length; i++)
        {
            // Keys start at 1, so the array's first spell gets key 1.
            Set(school, i + 1, spells[i]);
        }
    }
}
