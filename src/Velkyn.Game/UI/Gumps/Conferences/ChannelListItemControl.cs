/*
 * Shows a channel's name as a row that turns cyan under the mouse. A mouse release only reports
 * the name to the enclosing VykChatGump, which then sets IsSelected on its rows, so a row does not
 * mark itself.
 */
namespace Velkyn.Game.UI.Gumps.Conferences;

/// <summary>One channel in the list of the <see cref="VykChatGump"/>.</summary>
public sealed class ChannelListItemControl : Control
{
    private const int RowWidth = 195;
    private const ushort PlainHue = 73;
    private const ushort SelectedHue = 34;

    private readonly Label _label;

    public ChannelListItemControl(string text)
    {
        Text = text;
        _label = AddAt(new Label(text, isunicode: false, PlainHue, RowWidth, font: 3), 3, 0);
        (Width, Height) = (RowWidth, _label.Height);
        WantUpdateSize = false;
    }

    public string Text { get; }

    public bool IsSelected
    {
        // The label's hue is the only record of the selection; giving the label another hue would
        // also deselect the row.
        get => _label.Hue == SelectedHue;
        set => _label.Hue = value ? SelectedHue : PlainHue;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (MouseIsOver)
        {
            // Filled before the base draws, so that the label lies on top.
            batcher.Fill(Color.Cyan, x, y, Width, Height);
        }

        return base.Draw(batcher, x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        base.OnMouseUp(x, y, button);
        (RootParent as VykChatGump)?.OnChannelSelected(Text);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        OnButtonClick(VykChatGump.JoinButton);
        return true;
    }
}
