namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>The buttons of a <see cref="LoadingGump"/>; each value is also that button's id.</summary>
[Flags]
public enum LoginButtons
{
    None = 1,
    OK = 2,
    Cancel = 4,
}
