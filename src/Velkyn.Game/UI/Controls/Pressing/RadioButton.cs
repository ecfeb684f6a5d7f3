namespace Velkyn.Game.UI.Controls.Pressing;

/// <summary>A check box that unchecks the siblings of its group, and reports only being checked.</summary>
public class RadioButton : Checkbox
{
    public RadioButton(
        int group,
        ushort inactive,
        ushort active,
        string? text = "",
        byte font = 0,
        ushort color = 0,
        bool isunicode = true,
        int maxWidth = 0)
        : base(inactive, active, text, font, color, isunicode, maxWidth) => GroupIndex = group;

    /// <summary>The layout entry "radio x y inactive active checked id".</summary>
    public RadioButton(int group, IReadOnlyList<string> parts, IReadOnlyList<string> lines)
        : base(parts, lines) => GroupIndex = group;

    public int GroupIndex { get; set; }

    protected override void OnCheckedChanged()
    {
        if (!IsChecked || Parent == null)
        {
            return;
        }

        foreach (RadioButton other in Parent.FindControls<RadioButton>())
        {
            if (other != this && other.GroupIndex == GroupIndex)
            {
                other.IsChecked = false;
            }
        }

        base.OnCheckedChanged();
    }
}
