using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>
    /// What the assistant's small windows share: a black field in a gray titled frame, a quarter of the assistant window's
    /// size in from its corner; a right click closes one, Escape does not.
    /// </summary>
    public abstract class AssistantDialog : Gump
    {
        protected const int OkayId = 123;
        protected const int CancelId = 321;
        protected const ushort TextHue = 900;

        private const int FrameInset = 10;
        private const int FrameThickness = 2;
        private const ushort TitleHue = 999;
        private const byte TitleFont = 255;

        protected AssistantDialog(int width, int height, string? title)
            : base(0, 0)
        {
            (Width, Height) = (width, height);
            WantUpdateSize = false;
            AcceptMouseInput = true;
            CanCloseWithEsc = false;
            CanCloseWithRightClick = true;
            Background = new AlphaBlendControl(0) { X = 1, Y = 1, Width = width - 2, Height = height - 2 };
            Add(Background);
            FrameLines = Line.CreateRectangleArea(
                this, FrameInset, FrameInset, width - (2 * FrameInset), height - (2 * FrameInset), 0, Color.Gray.PackedValue,
                FrameThickness, title, TitleHue, TitleFont);
            if (Window is { } window)
            {
                (X, Y) = (window.X + (window.Width / 4), window.Y + (window.Height / 4));
            }
        }

        /// <summary>The assistant window, while it is open.</summary>
        protected static AssistantGump? Window => CindervaneObjects.OpenGump;

        protected AlphaBlendControl Background { get; }

        /// <summary>The frame's left, right and bottom lines.</summary>
        protected Line[] FrameLines { get; }

        /// <summary>Enter, also on the keypad, confirms as the OKAY button does.</summary>
        protected static bool IsConfirmKey(SDL_Keycode key) => key is SDLK_RETURN or SDLK_KP_ENTER;

        /// <summary>Makes the dialog taller by an amount, with its field and frame.</summary>
        protected void Grow(int by)
        {
            Height += by;
            Background.Height += by;
            FrameLines[0].Height += by;
            FrameLines[1].Height += by;
            FrameLines[2].Y += by;
            Location = UIManager.OnScreen(Location, Width, Height);
        }

        protected NiceButton AddButton(string caption, int id, int x, int y, int width, int height) =>
            AddAt(new NiceButton(0, 0, width, height, ButtonAction.Activate, caption) { ButtonParameter = id, IsSelectable = false }, x, y);
    }
}
