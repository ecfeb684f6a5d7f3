namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>A modal window of fixed size that waits for the player's answer.</summary>
public abstract class DialogGump : Gump
{
    /// <summary>The dark grey in which dialogs are lettered.</summary>
    protected const ushort InkHue = 902;

    protected DialogGump(uint serial = 0)
        : base(serial, 0)
    {
        ControlInfo.IsModal = true;
        WantUpdateSize = false;
    }

    protected void AddButton(int id, int x, int y, ushort normal, ushort pressed, ushort over) =>
        AddAt(new Button(id, normal, pressed, over) { ButtonAction = ButtonAction.Activate }, x, y);

    protected void CenterOnScreen(int width, int height)
    {
        (Width, Height) = (width, height);
        Location = new Point((UIManager.ScreenSize.X - width) >> 1, (UIManager.ScreenSize.Y - height) >> 1);
    }
}
