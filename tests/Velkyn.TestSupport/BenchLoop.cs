/*
 * Runs the user interface alone, without the rest of the game, on an engine's frames. Construction
 * loads the sample files and puts the hue ramps on the graphics device. After that, Update moves
 * the clock, refreshes the mouse, hands the frame's input events to UIManager and updates the
 * windows, and AfterRender draws them. Clock, mouse, keyboard and windows are static state shared
 * with the code under test, so two of these cannot run side by side. Unload ends it.
 */
using Velkyn.Engine;
using Velkyn.Engine.Input;
using Velkyn.Game;
using Velkyn.Game.UI;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Input;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.TestSupport;

/// <summary>The frame of the <see cref="WindowBench"/>: clock, input, then the windows' update and draw.</summary>
internal sealed class BenchLoop : HostComponent
{
    private const int HueTextureSize = 32 * 2048;

    private readonly IDisposable _files = SampleGameFiles.Load();
    private readonly HostbedGameWindow _window = new();

    public BenchLoop()
    {
        // Field and property initialisers have already run, so the files are loaded and the
        // batcher exists before the hues are read.
        Time.Ticks = 0;
        Client.Version = SampleGameFiles.Options.Version;
        uint[] ramps = new uint[2 * HueTextureSize];
        HuesLoader.Instance.CreateShaderColors(ramps);
        for (int half = 0; half < 2; half++)
        {
            var texture = new Texture2D(Batcher.GraphicsDevice, 32, 2048);
            // The second half starts at element 65536 of the shared array. The halves go to
            // texture slots 1 and 2.
            texture.SetData(ramps, half * HueTextureSize, HueTextureSize, invertY: true);
            Batcher.GraphicsDevice.Textures[half + 1] = texture;
        }
    }

    public VelkynBatcher2D Batcher { get; } = new(new GraphicsDevice());

    public void Unload()
    {
        // Switched off first, so that no further frame works on what is disposed below. The
        // windows go before the batcher that draws them.
        Enabled = false;
        UIManager.Dispose();
        Texture2DCache.Dispose();
        Batcher.Dispose();
        _files.Dispose();
    }

    protected override void Update()
    {
        // Rounds to whole milliseconds: a frame of 1/60 s counts as 17.
        uint elapsed = (uint)MathF.Round(Application.DeltaTime * 1000);
        Time.Ticks += elapsed;
        Mouse.Update(_window);
        // The clock and mouse are refreshed before this loop because PressLeft reads Time.Ticks
        // and Mouse.Position.
        foreach (InputEvent e in EngineInput.Events)
        {
            Deliver(e);
        }

        UIManager.Update(Time.Ticks, elapsed);
    }

    protected override void AfterRender()
    {
        Batcher.ResetStates();
        UIManager.Draw(Batcher);
    }

    private static void Deliver(InputEvent e)
    {
        var mod = (SDL_Keymod)e.Modifiers;
        // Events that match no case, such as a move without a drag or a middle button, are
        // dropped, as are keys and text while no control has the focus.
        switch (e.Kind)
        {
            case InputEventKind.MouseMove when Mouse.IsDragging:
                UIManager.OnMouseDragging();
                break;
            case InputEventKind.MouseDown when e.Button == PointerButton.Left:
                PressLeft();
                break;
            case InputEventKind.MouseUp when e.Button == PointerButton.Left:
                Mouse.LButtonPressed = false;
                UIManager.OnLeftMouseButtonUp();
                break;
            case InputEventKind.MouseDown when e.Button == PointerButton.Right:
                UIManager.OnRightMouseButtonDown();
                break;
            case InputEventKind.MouseUp when e.Button == PointerButton.Right:
                UIManager.OnRightMouseButtonUp();
                break;
            case InputEventKind.Wheel:
                // Just the direction is passed on, so an event of several notches scrolls once.
                UIManager.OnMouseWheel(e.Wheel > 0);
                break;
            case InputEventKind.KeyDown:
                // The modifiers are set before the control hears of the key, so that its handler
                // can read them from Keyboard.
                TrackModifiers(mod);
                UIManager.KeyboardFocusControl?.InvokeKeyDown((SDL_Keycode)e.Key, mod);
                break;
            case InputEventKind.KeyUp:
                TrackModifiers(mod);
                UIManager.KeyboardFocusControl?.InvokeKeyUp((SDL_Keycode)e.Key, mod);
                break;
            case InputEventKind.Text:
                UIManager.KeyboardFocusControl?.InvokeTextInput(e.Text!);
                break;
        }
    }

    private static void TrackModifiers(SDL_Keymod mod)
    {
        // The SDL masks cover the left and right key, so either one counts.
        Keyboard.Alt = (mod & SDL_Keymod.KMOD_ALT) != 0;
        Keyboard.Ctrl = (mod & SDL_Keymod.KMOD_CTRL) != 0;
        Keyboard.Shift = (mod & SDL_Keymod.KMOD_SHIFT) != 0;
    }

    private static void PressLeft()
    {
        Mouse.LButtonPressed = true;
        Mouse.LDropPosition = Mouse.Position;
        Mouse.CancelDoubleClick = false;
        // A stored time of 0 means there is no earlier click to pair with. With a delay of 300,
        // say, a click at 1000 pairs with one up to and including 1300.
        bool isSecond = Mouse.LastLeftButtonClickTime != 0
            && Time.Ticks <= Mouse.LastLeftButtonClickTime + Mouse.DoubleClickDelay;
        // A second click that nothing takes as a double click is delivered as an ordinary press.
        if (!isSecond || !UIManager.OnLeftMouseDoubleClick())
        {
            UIManager.OnLeftMouseButtonDown();
        }

        // Storing 0 after a pair makes a third quick click start afresh. It also keeps the next
        // click from pairing when a handler has set CancelDoubleClick, which is why the flag is
        // cleared before the handlers run.
        Mouse.LastLeftButtonClickTime = isSecond || Mouse.CancelDoubleClick ? 0 : Time.Ticks;
    }
}
