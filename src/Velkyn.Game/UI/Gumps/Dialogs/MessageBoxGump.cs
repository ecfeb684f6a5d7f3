/*
 * Shows a message on a PanelDialog and passes true to the optional callback on okay; with no
 * second button, false is never passed.
 */
namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>Shows a message until the player confirms it.</summary>
public sealed class MessageBoxGump : PanelDialog
{
    private readonly Action<bool>? _action;

    public MessageBoxGump(int w, int h, string message, Action<bool>? action, bool hasBackground = false)
        : base(w, h)
    {
        _action = action;
        CanMove = true;
        if (hasBackground)
        {
            // Added before the message so that it lies beneath it.
            AddAt(new ResizePic(FieldArt) { Width = w - 60, Height = h - 100 }, 30, 40);
        }

        AddMessage(message);
        AddOkayButton(pressed: 1155, over: 1154);
    }

    protected override void OnOkay() => _action?.Invoke(true);
}
