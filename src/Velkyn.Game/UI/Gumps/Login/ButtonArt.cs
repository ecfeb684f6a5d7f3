namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>The three pictures of a button on the login screens.</summary>
public readonly record struct ButtonArt(ushort Normal, ushort Pressed, ushort Over)
{
    /// <summary>Art that is numbered in the usual order: normal, over, pressed.</summary>
    public static ButtonArt From(ushort normal) => new(normal, (ushort)(normal + 2), (ushort)(normal + 1));

    /// <summary>Makes a button that reports its id to the window.</summary>
    public Button Create(int id) => new(id, Normal, Pressed, Over) { ButtonAction = ButtonAction.Activate };
}
