namespace Velkyn.Game.Tables.Spells;

public sealed partial record SpellDefinition
{
    private const int IndexesPerSchool = 100;

    /// <summary>Mysticism shares its hundred with spellweaving and starts after this many indexes.</summary>
    private const int MysticismOffset = 77;

    /// <summary>Every spell by its power words, or by its name when it has none.</summary>
    public static IReadOnlyDictionary<string, SpellDefinition> WordToTargettype => SpellRegistry.ByWords;

    /// <summary>Puts the built-in spells back in place of any that were changed or added.</summary>
    public static void ResetTables() => SpellRegistry.Reset();

    /// <summary>Looks a spell up in the one number space of all schools.</summary>
    public static SpellDefinition FullIndexGetSpell(int fullidx)
    {
        SpellBookType school = SchoolOf(fullidx);
        int key = KeyOf(school, fullidx % IndexesPerSchool);
        return school == SpellBookType.Unknown ? EmptySpell : SpellRegistry.Get(school, key);
    }

    /// <summary>Adds or replaces a spell; an icon or cost given as 0 keeps the value of the spell that is replaced.</summary>
    public static void FullIndexSetModifySpell(
        int fullidx, int id, int iconid, int smalliconid, int minskill, int manacost, int tithing,
        string name, string words, TargetType target, Reagents[] regs)
    {
        SpellBookType school = SchoolOf(fullidx);
        if (school == SpellBookType.Unknown)
        {
            return;
        }

        SpellDefinition old = FullIndexGetSpell(fullidx) is var found && found.ID == fullidx ? found : EmptySpell;
        Unwatch(old.PowerWords, unless: words);
        Unwatch(old.Name, unless: name);

        var spell = new SpellDefinition(
            name, fullidx, Or(iconid, old.GumpIconID), Or(smalliconid, old.GumpIconSmallID), words,
            Or(manacost, old.ManaCost), Or(minskill, old.MinSkill), Or(tithing, old.TithingCost), target, regs);
        SpellRegistry.Set(school, KeyOf(school, id), spell);

        static int Or(int value, int fallback) => value != 0 ? value : fallback;
    }

    /// <summary>Enters the spell in <see cref="WordToTargettype"/>; storing it in a school does so too.</summary>
    public void AddToWatchedSpell()
    {
        string key = string.IsNullOrEmpty(PowerWords) ? Name : PowerWords;
        if (!string.IsNullOrEmpty(key))
        {
            SpellRegistry.ByWords[key] = this;
        }
    }

    private static void Unwatch(string key, string unless)
    {
        if (key != unless)
        {
            SpellRegistry.ByWords.Remove(key);
        }
    }

    private static int KeyOf(SpellBookType school, int indexInHundred) =>
        school == SpellBookType.Mysticism ? indexInHundred - MysticismOffset : indexInHundred;

    /// <summary>The school that a number of the one number space of all schools belongs to.</summary>
    public static SpellBookType SchoolOf(int fullIndex) => fullIndex switch
    {
        <= 0 or >= 800 => SpellBookType.Unknown,
        < 100 => SpellBookType.Magery,
        < 200 => SpellBookType.Necromancy,
        < 300 => SpellBookType.Chivalry,
        < 500 => SpellBookType.Bushido,
        < 600 => SpellBookType.Ninjitsu,
        < 678 => SpellBookType.Spellweaving,
        < 700 => SpellBookType.Mysticism,
        _ => SpellBookType.Mastery,
    };
}
