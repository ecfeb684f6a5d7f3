/*
 * Lays a tiled picture over the whole screen and puts the pictures of the current look on top, in
 * the order they are added.
 */
namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>The picture behind every login window.</summary>
public sealed class LoginBackground : LoginScreenGump
{
    internal const ushort OldBannerArt = 5536;

    public LoginBackground()
    {
        ControlInfo.Layer = UILayer.Under;
        if (LoginLayout.IsNew)
        {
            Add(new GumpPicTiled(0, 0, Width, Height, 336));
            Add(new GumpPic(0, 4, 337));
        }
        else
        {
            Add(new GumpPicTiled(0, 0, Width, Height, 3604));
            Add(new GumpPic(0, 0, 5500));
            Add(new GumpPic(0, 4, OldBannerArt));
            AddAt(LoginLayout.Old.QuitArt.Create(0), LoginLayout.Old.Quit.X, LoginLayout.Old.Quit.Y);
        }
    }

    /// <summary>
    /// The id needs no check, since the one button made here is the old look's quit button.
    /// </summary>
    public override void OnButtonClick(int buttonID) => Client.Game?.Exit();
}
