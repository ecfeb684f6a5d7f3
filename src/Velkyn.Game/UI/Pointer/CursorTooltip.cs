namespace Velkyn.Game.UI.Pointer;

/// <summary>Decides what the tooltip under the cursor shows: an object's properties, a control's hint, or nothing.</summary>
internal sealed class CursorTooltip
{
    private const int BelowPointer = 24;

    private readonly Tooltip _tooltip = new();
    private Control? _hinted;

    private static bool ShowsObjects =>
        World.InGame
        && World.ClientFeatures.TooltipsEnabled
        && !ItemHold.IsOnPointer
        && !IsPointerOnPopup
        && SelectedObject.LastObject is not Item { IsLocked: true, ItemData: { Weight: byte.MaxValue, IsContainer: false } };

    // A menu opens with its corner on the pointer, and through a rounded corner the object's tooltip would cover the entries.
    private static bool IsPointerOnPopup =>
        UIManager.PopupMenu is { IsDisposed: false } popup && popup.Bounds.Contains(Mouse.Position);

    public void Draw(VelkynBatcher2D batcher)
    {
        if (FillFromObject() || FillFromControl())
        {
            _tooltip.Draw(batcher, Mouse.Position.X, Mouse.Position.Y + BelowPointer);
        }
        else
        {
            _tooltip.Clear();
        }
    }

    private bool FillFromObject() => ShowsObjects
        && ((UIManager.IsMouseOverWorld && SelectedObject.LastObject is Entity entity && FillFrom(entity.Serial))
            || (UIManager.MouseOverControl?.Tooltip is uint serial && FillFrom(serial)));

    private bool FillFrom(uint serial)
    {
        if (!World.OPL.Contains(serial))
        {
            return false;
        }

        _tooltip.SetGameObject(serial);
        return true;
    }

    private bool FillFromControl()
    {
        if (Mouse.IsDragging || UIManager.MouseOverControl is not { Tooltip: string text } control)
        {
            return false;
        }

        if (control == _hinted && _tooltip is { IsEmpty: false, Serial: 0 })
        {
            // A hint that counts down must not blink out at every change.
            _tooltip.ReplaceText(text);
        }
        else if (_tooltip.Text != text)
        {
            _tooltip.Clear();
            _tooltip.SetText(text, control.TooltipMaxLength);
        }

        _hinted = control;
        return true;
    }
}
