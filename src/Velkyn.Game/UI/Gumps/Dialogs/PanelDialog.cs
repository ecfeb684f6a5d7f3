/*
 * Builds the centred panel and leaves the message, the okay button and the reaction to the
 * subclass. The click handler is sealed to fix the order: OnOkay runs first, while the controls
 * can still be read, then the dialog is disposed.
 */
namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>A panel in the middle of the screen with a message, which only its one button closes.</summary>
public abstract class PanelDialog : DialogGump
{
    protected const ushort FieldArt = 3000;
    protected const int TextX = 40;
    protected const int TextMargins = 90;

    private const ushort PanelArt = 2600;
    private const ushort OkayArt = 1153;
    private const int TextY = 45;
    private const int OkayFromBottom = 45;
    private const int Okay = 0;

    protected PanelDialog(int w, int h)
    {
        CanCloseWithRightClick = false;
        ControlInfo.Layer = UILayer.Over;
        // Must precede the Add helpers, which measure from Width and Height.
        CenterOnScreen(w, h);
        Add(new ResizePic(PanelArt) { Width = w, Height = h });
    }

    public sealed override void OnButtonClick(int buttonID)
    {
        if (buttonID == Okay)
        {
            OnOkay();
            Dispose();
        }
    }

    protected abstract void OnOkay();

    protected Label AddMessage(string message) =>
        AddAt(new Label(message, isunicode: false, InkHue, Width - TextMargins, font: 1), TextX, TextY);

    /// <summary>
    /// Centres the button by its art: 300 wide with art of 60 gives 120. Missing art counts as 0.
    /// </summary>
    protected void AddOkayButton(ushort pressed, ushort over) =>
        AddButton(Okay, (Width - (GumpTexture(OkayArt)?.Width ?? 0)) >> 1, Height - OkayFromBottom, OkayArt, pressed, over);
}
