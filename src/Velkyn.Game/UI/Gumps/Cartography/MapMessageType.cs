namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>What a message about a map item's course does.</summary>
public enum MapMessageType : byte
{
    AddPin = 1,
    Clear = 5,
    TogglePlotting = 6,
    PlotState = 7,
}
