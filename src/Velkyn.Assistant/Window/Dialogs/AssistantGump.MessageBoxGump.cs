using Velkyn.Assistant.Scripting;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.IO.Resources.Writing;
using Velkyn.IO.Text;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>A message from a macro, with a title and an OKAY button; the assistant window takes no input while it shows.</summary>
    public sealed class MessageBoxGump : AssistantDialog
    {
        private const int MessageOkayId = 222;
        private const int MaxBodyWidth = 300;
        private const int MinWidth = 160;
        private const int MinHeight = 80;

        public MessageBoxGump(string? title, string? body)
            : base(WidthFor(body), HeightFor(body), title)
        {
            if (Window is not { } window || string.IsNullOrEmpty(body))
            {
                Dispose();
                return;
            }

            CanMove = true;
            window.IsEnabled = false;
            Add(new Label(body, isunicode: true, TextHue, Width - 40, FONT, align: TEXT_ALIGN_TYPE.TS_CENTER)
            {
                X = 20,
                Y = 20,
                Height = Height - 40,
            });
            AddButton("OKAY", MessageOkayId, (Width / 2) - 29, Height - 32, 60, 20);
        }

        public override void OnButtonClick(int buttonID) => Dispose();

        public override void Dispose()
        {
            if (!IsDisposed)
            {
                // The messagebox command waits on this box until it closes.
                Commands.HasMessageGump = false;
                Window?.IsEnabled = true;
            }

            base.Dispose();
        }

        /// <summary>Half the text's width, at most 300.</summary>
        private static int BodyWidth(string? body) =>
            Math.Min(MaxBodyWidth, FontsLoader.Instance.GetWidthUnicode(FONT, body) / 2);

        private static int WidthFor(string? body) => Math.Max(MinWidth, BodyWidth(body) + 20);

        /// <summary>Measured at the width the body is shown at, so that no line of it runs under the button.</summary>
        private static int HeightFor(string? body) => Math.Max(
            MinHeight,
            FontsLoader.Instance.GetHeightUnicode(FONT, body, WidthFor(body) - 40, TEXT_ALIGN_TYPE.TS_CENTER, FontStyle.None) + 60);
    }
}
