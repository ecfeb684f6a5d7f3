/*
 * Supplies the fixed strings of character creation under the numbers by which they are looked up.
 * Single entries carry their own number, while LocalizedText.From numbers a run of strings upwards
 * from its first.
 */
namespace Velkyn.SampleWorld.Texts;

/// <summary>The captions, hair styles and complaints of character creation.</summary>
public sealed class CreationTexts : ITextSet
{
    /// <summary>
    /// Order within a run is meaning: 3000111 is Strength, 3000112 Intelligence and 3000113
    /// Dexterity, unlike the order of stats in Professions. Inserting a string moves those after it
    /// and may run into the next group: the eleven hair styles end at 3000350, right before Goatee
    /// at 3000351. Runs are split where numbers are skipped, as between Moustache at 3000354 and
    /// Pointed Beard at 3000357.
    /// </summary>
    public IEnumerable<LocalizedText> Texts =>
    [
        new(3000326, "Choose a Trade for Your Character"),
        .. LocalizedText.From(3000111, "Strength", "Intelligence", "Dexterity"),
        new(1061176, "Advanced"),
        new(1061226, "Choose your own attributes and three skills to begin with."),
        new(1063016, "This trade belongs to an expansion that your account does not have. Please choose another."),
        new(1080032, "Please choose a different skill in every box."),
        new(3000612, "Your character needs a name."),
        .. LocalizedText.From(3000121, "Hair Style", "Facial Hair Style"),
        .. LocalizedText.From(3000183, "Skin Tone", "Hair Color"),
        .. LocalizedText.From(3000440, "Shirt Color", "Pants Color"),
        new(3000446, "Facial Hair Color"),
        .. LocalizedText.From(
            3000340, "None", "Short", "Long", "Ponytail", "Crest", "Bowl Cut", "Knot", "Curly", "Receding", "Braids", "Buns"),
        .. LocalizedText.From(3000351, "Goatee", "Long Beard", "Short Beard", "Moustache"),
        .. LocalizedText.From(1011060, "Trimmed Beard", "Full Beard"),
        new(3000357, "Pointed Beard"),
        .. LocalizedText.From(
            1074385, "Shoulder", "Feathered", "Cropped", "Swept Back", "Blossom", "Flowing", "High Knot", "Plaited", "Coiled",
            "Thorny"),
        .. LocalizedText.From(
            1112309, "Horn Style", "Stubs", "Curved", "Swept", "Twisted", "Crowned", "Ridged", "Forked", "Tall"),
        new(1112322, "Horn Color"),
        .. LocalizedText.From(1112511, "Facial Horn Style", "Facial Horn Color"),
    ];
}
