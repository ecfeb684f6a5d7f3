/*
 * Publishes the names and descriptions of spells and abilities under their text numbers. Schools
 * supply a number for each position, while the ability lists are numbered from a fixed start.
 */
using Velkyn.SampleWorld.Texts;

namespace Velkyn.SampleWorld.Powers;

/// <summary>The names and descriptions that the books and floating buttons show as tooltips.</summary>
public sealed class PowerTexts : ITextSet
{
    public IEnumerable<LocalizedText> Texts =>
    [
        .. School.All.SelectMany(TextsOf),
        .. LocalizedText.From(1028838, [.. Abilities.OfWeapons.Select(ability => ability.Name)]),
        .. LocalizedText.From(1061693, [.. Abilities.OfWeapons.Select(ability => ability.Description)]),
        .. LocalizedText.From(1112198, [.. Abilities.OfRaces.Select(ability => ability.Description)]),
    ];

    /// <summary>
    /// The type arguments are written out because a collection expression has no type of its own
    /// from which they could be inferred.
    /// </summary>
    private static IEnumerable<LocalizedText> TextsOf(School school) =>
        school.Spells.SelectMany<Power, LocalizedText>((spell, i) =>
        [new(school.Texts(i).Name, spell.Name), new(school.Texts(i).Description, spell.Description)]);
}
