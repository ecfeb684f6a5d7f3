using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.IO.Text;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>
    /// Asks for the name of something new; a name that cannot be taken keeps the dialog open with a warning below the
    /// field. The assistant window takes no input while it shows.
    /// </summary>
    public abstract class NameDialog : AssistantDialog
    {
        private const ushort FieldEdgeArt = 82;
        private const ushort FieldArt = 3004;
        private const ushort WarningHue = 37;
        private const int WarningHeight = 40;
        private const int MaxNameLength = 30;

        private readonly StbTextBox _box;
        private readonly Label _warning;

        protected NameDialog(string title)
            : base(300, 100, title)
        {
            CanMove = false;
            AddAt(new GumpPicTiled(FieldEdgeArt) { Width = 270, Height = 23 }, 15, 30);
            AddAt(new GumpPicTiled(FieldArt) { Width = 269, Height = 21 }, 16, 31);
            _box = AddAt(
                new StbTextBox(FONT, MaxNameLength, 260, isunicode: true, FontStyle.None, hue: 0) { Width = 260, Height = 21 }, 20, 30);
            int buttonsY = _box.Y + _box.Height + 5;
            AddButton("OKAY", OkayId, _box.X + 15, buttonsY, 80, 30);
            AddButton("CANCEL", CancelId, _box.X + 170, buttonsY, 80, 30);
            _warning = AddAt(
                new Label(string.Empty, isunicode: true, WarningHue, 265, FONT, align: TEXT_ALIGN_TYPE.TS_CENTER)
                {
                    Height = WarningHeight,
                    IsVisible = false,
                },
                15,
                90);
            Window?.IsEnabled = false;
            _box.SetKeyboardFocus();
        }

        /// <summary>The name box.</summary>
        public StbTextBox NameBox => _box;

        /// <summary>The warning under the field; hidden until a name was refused.</summary>
        public Label Warning => _warning;

        public override void OnButtonClick(int buttonID)
        {
            if (buttonID == OkayId && Refusal(_box.Text) is { } warning)
            {
                ShowWarning(warning);
                return;
            }

            if (buttonID == OkayId)
            {
                Create(_box.Text);
            }

            Close();
        }

        public override void Dispose()
        {
            if (!IsDisposed)
            {
                Window?.IsEnabled = true;
            }

            base.Dispose();
        }

        /// <summary>Why the name cannot be taken, or none when it can.</summary>
        protected abstract string? Refusal(string name);

        /// <summary>Makes the new thing of an accepted name.</summary>
        protected abstract void Create(string name);

        protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
        {
            if (IsConfirmKey(key))
            {
                OnButtonClick(OkayId);
            }
        }

        private void Close()
        {
            AssistantGump? window = Window;
            Dispose();
            window?.BringOnTop();
        }

        /// <summary>The text is replaced each time; the dialog grows to hold it only the first time.</summary>
        private void ShowWarning(string text)
        {
            _warning.Text = text;
            if (_warning.IsVisible)
            {
                return;
            }

            _warning.IsVisible = true;
            Grow(WarningHeight);
        }
    }
}
