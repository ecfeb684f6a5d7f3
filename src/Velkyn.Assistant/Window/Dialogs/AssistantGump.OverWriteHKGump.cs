/*
 * Puts a key conflict to the player and carries out the answer. OKAY, or a confirm key, binds the
 * key through HotKeys.AddHotkey; CANCEL leaves the bindings alone and resets the key box. Either
 * answer disposes the dialog first and then calls the window's OnFocusEnter.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>Asks whether a key that another action holds should be bound to the selected one instead; only it takes the pointer.</summary>
    public sealed class OverWriteHKGump : AssistantDialog
    {
        private readonly uint _num;
        private readonly HotKeyOpts? _hotkeyOpts;
        /// <summary>
        /// Belongs to the caller; the dialog only changes the key it displays, and only on CANCEL.
        /// </summary>
        private readonly AssistHotkeyBox _hkbox;
        private readonly string? _selHK;

        public OverWriteHKGump(uint keyCode, HotKeyOpts? hotkeyOpts, AssistHotkeyBox hkbox, string? selectedAction, string? boundName)
            : base(320, 120, "Warning!")
        {
            (_num, _hotkeyOpts, _hkbox, _selHK) = (keyCode, hotkeyOpts, hkbox, selectedAction);
            // Without an action on both sides there is nothing to rebind, so the dialog closes
            // before any button exists. Past this point _hotkeyOpts is not null.
            if (string.IsNullOrEmpty(hotkeyOpts?.Action) || string.IsNullOrEmpty(selectedAction))
            {
                Dispose();
                return;
            }

            CanMove = false;
            ControlInfo.IsModal = true;
            // Keeps what follows the last dot: "A.B.Heal" gives "Heal". Without a dot LastIndexOf
            // returns -1, so the slice starts at 0 and keeps the whole name; null gives empty
            // parentheses.
            string shortName = boundName?[(boundName.LastIndexOf('.') + 1)..] ?? string.Empty;
            AddText($"Existant HotKey ({shortName})!", 30);
            AddText("Click on OKAY to overwrite it!", 50);
            AddButton("OKAY", OkayId, 40, 80, 80, 30);
            AddButton("CANCEL", CancelId, 180, 80, 80, 30);

            // It takes the keys from the key box that asked, so that Enter answers here.
            AcceptKeyboardInput = true;
            SetKeyboardFocus();
        }

        public override void OnButtonClick(int buttonID)
        {
            switch (buttonID)
            {
                case OkayId:
                    Dispose();
                    HotKeys.AddHotkey(_num, _hotkeyOpts, overwrite: true);
                    break;
                case CancelId:
                    Dispose();
                    ShowBoundKey();
                    break;
                // An id that is neither answer leaves the dialog open and skips the focus call
                // below.
                default:
                    return;
            }

            Window?.OnFocusEnter();
        }

        protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
        {
            if (IsConfirmKey(key))
            {
                // Takes the button's own path, so that key and click cannot drift apart.
                OnButtonClick(OkayId);
            }
        }

        /// <summary>The box shows again the key the selected action has, or none.</summary>
        private void ShowBoundKey()
        {
            // Looked up by action name at the time of the answer, so the box shows the binding as
            // it stands then.
            HotKeys.GetSDLKeyCodes(_selHK, out int key, out int mod);
            _hkbox.SetKey((SDL_Keycode)key, (SDL_Keymod)mod);
        }

        /// <summary>
        /// A width of 280 placed at 20 leaves equal margins in the 320 wide dialog, which centres
        /// the text.
        /// </summary>
        private void AddText(string text, int y) =>
            AddAt(new Label(text, isunicode: true, TextHue, 280, FONT, align: TEXT_ALIGN_TYPE.TS_CENTER), 20, y);
    }
}
