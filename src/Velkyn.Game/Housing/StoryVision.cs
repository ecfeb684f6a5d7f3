namespace Velkyn.Game.Housing;

/// <summary>How the designer shows one story, in the order in which its button goes through the modes.</summary>
public enum StoryVision
{
    Shown,
    FaintPieces,
    HiddenPieces,
    FaintFloors,
    HiddenFloors,
    FaintFloorsAgain,
    Hidden,
}
