namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>What the options window's buttons ask of a page.</summary>
internal interface IOptionsPage
{
    /// <summary>Copies what the controls show to where it is kept.</summary>
    void Store();

    /// <summary>Brings the running game in line with what was stored.</summary>
    void TakeEffect();

    /// <summary>Puts the controls back to their default values.</summary>
    void SetDefault();
}
