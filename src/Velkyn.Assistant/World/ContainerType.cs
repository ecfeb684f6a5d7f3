namespace Velkyn.Assistant.WorldModel;

/// <summary>Where an item found by graphic may lie: nowhere, on the ground, in a holder, or anywhere.</summary>
public enum ContainerType
{
    None = 0,
    Ground = 1,
    Serial = 2,
    Any = 3,
}
