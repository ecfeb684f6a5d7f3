using System.Runtime.InteropServices;
using Velkyn.Engine.Input;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL;
using static Velkyn.Platform.Input.SDL_Keycode;
using static Velkyn.Platform.Input.SDL_Keymod;

namespace Velkyn.Platform.Tests.Input;

public sealed class InputStateTests
{
    [Theory]
    [InlineData(SDLK_a, KMOD_LCTRL | KMOD_RSHIFT | KMOD_LALT, "Shift Ctrl Alt A")]
    [InlineData(SDLK_F12, KMOD_LGUI, "F12")]
    [InlineData(SDLK_KP_9, KMOD_NUM, "NUM 9")]
    [InlineData(SDLK_KP_0, KMOD_NONE, "NUM 0")]
    [InlineData(SDLK_UNKNOWN, KMOD_CTRL, "Ctrl NONE")]
    [InlineData(SDLK_LSHIFT, KMOD_LSHIFT, "")]
    public void KeysAreNamedBehindTheirModifiers(SDL_Keycode key, SDL_Keymod mod, string name) =>
        Assert.Equal(name, KeysTranslator.TryGetKey(key, mod));

    [Theory]
    [InlineData(KMOD_LCTRL | KMOD_RALT | KMOD_LSHIFT | KMOD_CAPS, false)]
    [InlineData(KMOD_RCTRL | KMOD_RALT | KMOD_LSHIFT, true)]
    public void AltGrCountsAsNoModifier(SDL_Keymod mod, bool held)
    {
        Keyboard.OnKeyDown(new SDL_KeyboardEvent { keysym = { mod = mod } });

        Assert.Equal((held, held, held), (Keyboard.Shift, Keyboard.Ctrl, Keyboard.Alt));
    }

    [Fact]
    public void EventsHaveTheLayoutThatPluginsRead()
    {
        Assert.Equal(
            "01040000" + "000000000000000000000000" + "03010100" + "05000000" + "06000000",
            Hex(new(InputEventKind.MouseDown) { Button = PointerButton.Right, Position = new(5, 6) }, 28));
        Assert.Equal(
            "00030000" + "0000000000000000" + "01000000" + "52000040" + "0000",
            Hex(new(InputEventKind.KeyDown) { Key = KeyCode.Up }, 22));
        Assert.EndsWith("C3A90000", Hex(new(InputEventKind.Text) { Text = new string('é', 40) }, 44));
    }

    [Fact]
    public void TheClipboardKeepsText()
    {
        using var engine = new TestEngine(16, 16);
        Assert.Null(SDL_GetClipboardText());

        Assert.Equal(0, SDL_SetClipboardText("çağ"));

        Assert.Equal((SDL_bool.SDL_TRUE, "çağ"), (SDL_HasClipboardText(), SDL_GetClipboardText()));
    }

    [Fact]
    public void ASurfaceConvertsToTextureOrderAndRefusesAHostileSize()
    {
        SDL_Surface surface = SDL_CreateRGBSurface(0, 1, 1, 32, 0xFF0000, 0xFF00, 0xFF, 0xFF000000)!;
        surface.Pixels[0] = 0x11223344;

        Assert.Equal([0x11443322u], SDL_ConvertSurfaceFormat(surface, SDL_PIXELFORMAT_ABGR8888, 0)!.Pixels);
        Assert.Null(SDL_CreateRGBSurface(0, int.MaxValue, 2, 32, 0xFF0000, 0xFF00, 0xFF, 0xFF000000));
    }

    private static string Hex(InputEvent input, int length)
    {
        SDL_Event[] record = [SDL_Event.From(input)!.Value];
        return Convert.ToHexString(MemoryMarshal.AsBytes(record.AsSpan())[..length]);
    }
}
