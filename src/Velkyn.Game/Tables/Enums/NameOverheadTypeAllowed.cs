namespace Velkyn.Game.Tables;

/// <summary>Which objects get a name plate.</summary>
public enum NameOverheadTypeAllowed
{
    All = 0,
    Mobiles = 1,
    Items = 2,
    Corpses = 3,
    MobilesCorpses = 3,
}
