using Velkyn.Game.UI.Controls.Pressing;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>A check box of the assistant's window, whose caption and caption hue can change after it is made.</summary>
/// <remarks>A box whose pictures are missing disposes itself, as every check box does.</remarks>
public class AssistCheckbox : Checkbox
{
    /// <param name="maxWidth">The width the caption is laid out in; 0 for none.</param>
    public AssistCheckbox(
        ushort inactive, ushort active, string? text = "", byte font = 0, ushort color = 0, bool isunicode = true,
        int maxWidth = 0)
        : base(inactive, active, text, font, color, isunicode, maxWidth) => WantUpdateSize = false;

    /// <summary>The caption; an empty text leaves the old one, and the box keeps its width.</summary>
    public override string Text
    {
        get => base.Text;
        set
        {
            if (!string.IsNullOrEmpty(value))
            {
                base.Text = value;
            }
        }
    }
}
