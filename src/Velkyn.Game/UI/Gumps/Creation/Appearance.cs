namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>The player's choices on the first page of the wizard.</summary>
internal sealed class Appearance
{
    /// <summary>The key of the skin among the colours.</summary>
    public const Layer Skin = Layer.Invalid;

    public RaceType Race { get; set; } = RaceType.HUMAN;

    public bool IsFemale { get; set; }

    public int HairStyle { get; set; }

    public int FacialHairStyle { get; set; }

    /// <summary>For each layer, the chosen cell of its palette and that cell's hue.</summary>
    public Dictionary<Layer, (int Index, ushort Hue)> Colors { get; } = [];

    public bool HasFacialHair => !IsFemale && Race != RaceType.ELF;

    public CharacterCreationValues.ComboContent HairStyles => CharacterCreationValues.GetHairComboContent(IsFemale, Race);

    public CharacterCreationValues.ComboContent FacialHairStyles => CharacterCreationValues.GetFacialHairComboContent(Race);

    public ushort HueOf(Layer layer) => Colors.GetValueOrDefault(layer).Hue;

    public void ResetStyles() => (HairStyle, FacialHairStyle) = (1, 0);
}
