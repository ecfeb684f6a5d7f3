/*
 * Keeps the edited label, variable and hue in its child controls, from which the three properties
 * read them on demand. The InfoBarItem is read only in the constructor and is not written back, so
 * whoever wants the edits must collect them from the properties. The Delete button disposes of the
 * row and leaves the item alone.
 */
namespace Velkyn.Game.UI.Gumps.Shortcuts;

/// <summary>The row of the options window that edits one entry of the info bar.</summary>
public sealed class InfoBarBuilderControl : Control
{
    private const ushort FrameArt = 3000;
    private const int LongestLabel = 10;
    private const int DeleteButton = 999;

    private readonly StbTextBox _infoLabel;
    private readonly Combobox _varStat;
    private readonly ClickableColorBox _labelColor;

    public InfoBarBuilderControl(InfoBarItem item)
    {
        _infoLabel = new StbTextBox(RenderedText.DefaultFont, LongestLabel, maxWidth: 80)
        {
            Width = 130,
            Height = 30,
            Text = item.Label,
        };
        // The enum value serves as the list index, and Var casts the index back, so GetVars must
        // list its names in the order of the enum's values, starting at 0.
        _varStat = new Combobox(200, 0, 170, InfoBarManager.GetVars(), (int)item.Var);
        _labelColor = new ClickableColorBox(150, 0, 13, 14, item.Hue, ClickableColorBox.ColorOf(item.Hue));

        Add(new ResizePic(FrameArt) { Width = 140, Height = 24 });
        AddAt(_infoLabel, 5, 0);
        Add(_varStat);
        Add(_labelColor);
        Add(new NiceButton(390, 0, 60, 25, ButtonAction.Activate, "Delete") { ButtonParameter = DeleteButton });
    }

    public string LabelText => _infoLabel.Text;

    public InfoBarVars Var => (InfoBarVars)_varStat.SelectedIndex;

    public ushort Hue => _labelColor.Hue;

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == DeleteButton)
        {
            Dispose();
        }
    }
}
