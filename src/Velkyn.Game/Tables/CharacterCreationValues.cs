using Velkyn.IO.Resources;

namespace Velkyn.Game.Tables;

/// <summary>The skin tones, hair colours and hair styles from which a new character of each race may choose.</summary>
public static partial class CharacterCreationValues
{
    public static ushort[] GetSkinPallet(RaceType race) => race switch
    {
        RaceType.HUMAN => HumanSkinTone,
        RaceType.ELF => ElfSkinTone,
        RaceType.GARGOYLE => GargoyleSkinTone,
        _ => [],
    };

    public static ushort[] GetHairPallet(RaceType race) => race switch
    {
        RaceType.HUMAN => HumanHairColor,
        RaceType.ELF => ElfHairColor,
        RaceType.GARGOYLE => GargoyleHairColor,
        _ => [],
    };

    public static ComboContent GetHairComboContent(bool isFemale, RaceType race) => new(race switch
    {
        RaceType.HUMAN => isFemale ? HumanFemaleHairStyles : HumanHairStyles,
        RaceType.ELF => isFemale ? ElfFemaleHairStyles : ElfHairStyles,
        RaceType.GARGOYLE => isFemale ? GargoyleFemaleHairStyles : GargoyleHairStyles,
        _ => [],
    });

    public static ComboContent GetFacialHairComboContent(RaceType race) => new(race switch
    {
        RaceType.HUMAN => HumanFacialStyles,
        RaceType.GARGOYLE => GargoyleFacialStyles,
        _ => [],
    });

    /// <summary>The entries of a style list: each style's localized name and its art.</summary>
    public sealed class ComboContent((int Label, int Graphic)[] styles)
    {
        /// <summary>Null where the localized strings lack a name.</summary>
        public string?[] Labels { get; } = [.. styles.Select(style => ClilocLoader.Instance.GetString(style.Label))];

        public int GetGraphic(int index) => styles[index].Graphic;
    }
}
