/*
 * Shows a titled list of radio buttons and sends the player's answer to the server. The gump is
 * filled from outside: AddItem returns each entry's height so that the next can be placed below
 * it, then AddButtons and SetHeight finish the layout. Both buttons end in OnButtonClick, which
 * turns the checked entry into a number, and the gump closes.
 */
namespace Velkyn.Game.UI.Gumps.Menus;

/// <summary>The shard's menu of texts, each with a radio button.</summary>
public sealed class GrayMenuGump : Gump
{
    public const int MenuWidth = 400;

    private const int CancelButton = 0;
    private const int ContinueButton = 1;
    private const ushort BackgroundArt = 5100;
    private const ushort InkHue = 902;

    private readonly ResizePic _resizePic = new(BackgroundArt) { Width = MenuWidth };

    /// <summary>Starts as high as its title.</summary>
    public GrayMenuGump(uint local, uint serv, string name)
        : base(local, serv)
    {
        CanMove = true;
        AcceptMouseInput = true;
        CanCloseWithRightClick = false;
        IsFromServer = true;
        Add(_resizePic);
        (Width, Height) = (MenuWidth, AddAt(new Label(name, isunicode: false, InkHue, 370, font: 1), 20, 16).Height);
    }

    protected override int? ClosingButton => CancelButton;

    /// <summary>Gives the height of the entry.</summary>
    public int AddItem(string name, int y) =>
        AddAt(new RadioButton(0, 5002, 5003, name, font: 1, InkHue, isunicode: false, maxWidth: 330), 50, y).Height;

    public void AddButtons(int y)
    {
        AddAt(new Button(CancelButton, 5200, 5201, 5200) { ButtonAction = ButtonAction.Activate }, 70, y);
        AddAt(new Button(ContinueButton, 5042, 5043, 5042) { ButtonAction = ButtonAction.Activate }, 200, y);
    }

    /// <summary>
    /// The constructor sizes only the gump, so the background gets its height here; the two must
    /// stay equal.
    /// </summary>
    public void SetHeight(int h) => Height = _resizePic.Height = h;

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID is not (CancelButton or ContinueButton))
        {
            return;
        }

        // Entries count from 1 because 0 is what Cancel sends: with the third entry checked,
        // FindIndex gives 2 and the choice is 3.
        int choice = buttonID == CancelButton ? 0 : Array.FindIndex(GetControls<RadioButton>(), entry => entry.IsChecked) + 1;
        if (buttonID == CancelButton || choice > 0)
        {
            NetClient.Socket.Send(new PGrayMenuResponse(LocalSerial, (ushort)ServerSerial, (ushort)choice));
        }

        Dispose();
    }
}
