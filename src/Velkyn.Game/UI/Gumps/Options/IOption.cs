namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>An option of any kind, as its page handles it.</summary>
internal interface IOption
{
    void Store();

    /// <summary>Runs the option's effect if the last <see cref="Store"/> changed the stored value.</summary>
    void TakeEffect();

    void SetDefault();
}
