/*
 * Checks the box that captures a key, wheel turn or mouse button for a hotkey. The constructor
 * puts the box and a chat control in a window, opens the page the box is on and gives the chat
 * line the keyboard focus. Tests click the tiled picture, which is the box's field, to start a
 * capture, then send input and read Key, Mod and the shown label. When the capture ends, the focus
 * has to return to the chat line of UIManager.SystemChat.
 */
using Velkyn.Assistant.Window.Controls;
using Velkyn.Engine.Input;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window;

public sealed class HotkeyBoxTests : IDisposable
{
    private const int Page = 3;

    private readonly WindowBench _bench = new(500, 400);
    private readonly Window _window = new();
    private readonly SystemChatControl _chat = new(0, 250, 300, 40);
    private readonly AssistHotkeyBox _box = new(20, 20, 160, 120, font: 1, hue: 900);
    private readonly HoveredLabel _shown;

    public HotkeyBoxTests()
    {
        _window.Add(_box, Page);
        _window.Add(UIManager.SystemChat = _chat);
        _window.ActivePage = Page;
        _bench.Open(_window);
        // The chat line starts with the focus, so a test can tell whether the box took the
        // keyboard and gave it back.
        UIManager.KeyboardFocusControl = ChatLine;
        _shown = Find<HoveredLabel>();
    }

    private StbTextBox ChatLine => _chat.TextBoxControl;

    private string Shown => _shown.Text.Trim();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void OnlyAClickOnTheFieldStartsTheCaptureAndTakesTheKeyboard()
    {
        // Hovering over the field is not enough: the key must go by with the box inactive and the
        // chat line still focused.
        _bench.Hover(Find<GumpPicTiled>());
        _bench.Input.Press(SDLK_a);
        Assert.Equal((false, "", ChatLine), (_box.IsActive, Shown, UIManager.KeyboardFocusControl));

        _bench.Click(Find<GumpPicTiled>());
        _bench.Input.Press(SDLK_a);
        Assert.Equal((true, "A", _box), (_box.IsActive, Shown, UIManager.KeyboardFocusControl));
    }

    [Fact]
    public void ModifiersComeFirstAndAModifierAloneOrANamelessKeyChangesNothing()
    {
        _bench.Click(Find<GumpPicTiled>());

        // Pressed as Ctrl, Shift, F1 but shown as 'Shift Ctrl F1', so the label's order does not
        // follow the presses. The next two presses, a lone modifier and a key without a name, must
        // leave that binding standing.
        _bench.Input.Press(SDLK_LCTRL, SDLK_LSHIFT, SDLK_F1);
        _bench.Input.Press(SDLK_LCTRL);
        _bench.Input.Press(SDLK_CURRENCYUNIT);

        Assert.Equal(("Shift Ctrl F1", SDLK_F1), (Shown, _box.Key));
        Assert.Equal(SDL_Keymod.KMOD_LSHIFT | SDL_Keymod.KMOD_LCTRL, _box.Mod);
    }

    [Fact]
    public void TabEnterAndEscapeAreKeysToBindWhileTheBoxCaptures()
    {
        _bench.Click(Find<GumpPicTiled>());

        List<string> shown = [];
        // The label is read after each key, as the next one replaces it; the capture must outlast
        // all three.
        foreach (SDL_Keycode key in new[] { SDLK_TAB, SDLK_RETURN, SDLK_ESCAPE })
        {
            _bench.Input.Press(key);
            shown.Add(Shown);
        }

        Assert.Equal(["Tab", "Return", "Esc"], shown);
        Assert.Equal((true, _box), (_box.IsActive, UIManager.KeyboardFocusControl));
    }

    [Fact]
    public void MouseButtonsAndTheWheelAreCapturedAndTheWheelStillScrollsTheParent()
    {
        _bench.Click(Find<GumpPicTiled>());

        _bench.Input.Wheel(1);
        _bench.Step();
        // Wheel and buttons share Key with the keyboard as cast numbers: 257 for a turn up, 2 for
        // the middle button and 4 for Extra2. The one counted scroll shows that the turn was
        // passed on to the parent too.
        Assert.Equal(((SDL_Keycode)257, "Scroll UP", 1), (_box.Key, Shown, _window.Scrolls));

        _bench.Click(Find<GumpPicTiled>(), PointerButton.Middle);
        Assert.Equal(((SDL_Keycode)2, "Middle Mouse"), (_box.Key, Shown));
        _bench.Click(Find<GumpPicTiled>(), PointerButton.Extra2);
        Assert.Equal(((SDL_Keycode)4, "X2 Mouse"), (_box.Key, Shown));
    }

    [Fact]
    public void ClearingShowsItsHandlerTheOldKeyThenEmptiesTheBoxAndEndsTheCapture()
    {
        List<(SDL_Keycode, SDL_Keymod)> heard = [];
        // Reads the box inside the handler, where the old key must still be set; it is emptied
        // after the handler returns.
        _box.HotkeyCleared += (_, _) => heard.Add((_box.Key, _box.Mod));
        // Adds an entry of its own, so the single entry expected below proves that clearing does
        // not raise HotkeyChanged.
        _box.HotkeyChanged += (_, _) => heard.Add((SDLK_UNKNOWN, SDL_Keymod.KMOD_NONE));
        _bench.Click(Find<GumpPicTiled>());
        _bench.Input.Press(SDLK_LALT, SDLK_q);

        _bench.Click(Command("Clear"));

        Assert.Equal([(SDLK_q, SDL_Keymod.KMOD_LALT)], heard);
        Assert.Equal((SDLK_UNKNOWN, SDL_Keymod.KMOD_NONE, "", false), (_box.Key, _box.Mod, Shown, _box.IsActive));
        Assert.Equal(ChatLine, UIManager.KeyboardFocusControl);
    }

    [Fact]
    public void SavingAndAddingAButtonReportTheShownKeyWithItsPassToClientChoice()
    {
        List<string> heard = [];
        _box.HotkeyChanged += (_, _) => heard.Add($"save {_box.Key} {_box.PassToQRV}");
        _box.AddButton += (_, _) => heard.Add($"button {_box.Key}");
        _bench.Click(Find<GumpPicTiled>());
        _bench.Input.Press(SDLK_F5);
        _bench.Click(Find<Checkbox>());

        _bench.Click(Command("Save"));
        _bench.Click(Command("Add Button"));

        Assert.Equal([$"save {SDLK_F5} True", $"button {SDLK_F5}"], heard);
    }

    [Theory]
    [InlineData("press elsewhere")]
    [InlineData("hide the page")]
    [InlineData("close the window")]
    public void TheCaptureEndsAndTheKeyboardGoesBackToTheChatLineWhenTheBoxIsLeft(string how)
    {
        var elsewhere = new HitBox(300, 20, 40, 40);
        _window.Add(elsewhere);
        _bench.Step();
        _bench.Click(Find<GumpPicTiled>());

        Action leave = how switch
        {
            "press elsewhere" => () => _bench.Click(elsewhere),
            "hide the page" => () => _window.ChangePage(Page + 1),
            _ => () => _box.Dispose(),
        };
        leave();
        _bench.Step();

        Assert.Equal((false, ChatLine), (_box.IsActive, UIManager.KeyboardFocusControl));
        // With the capture over, 'b' belongs to the chat line and may not show in the box.
        _bench.Input.Press(SDLK_b);
        Assert.NotEqual("B", Shown);
    }

    [Fact]
    public void PressesInsideTheBoxKeepTheCapture()
    {
        _bench.Click(Find<GumpPicTiled>());
        _bench.Click(Find<HoveredLabel>());
        _bench.Input.Press(SDLK_z);

        Assert.Equal((true, "Z"), (_box.IsActive, Shown));
    }

    /// <summary>A window that counts the wheel turns that reach it.</summary>
    private sealed class Window : Gump
    {
        public Window()
            : base(0, 0) => (Bounds, WantUpdateSize) = (new Rectangle(10, 10, 400, 300), false);

        public int Scrolls { get; private set; }

        protected override void OnMouseWheel(MouseEventType delta) => Scrolls++;
    }

    private T Find<T>()
        where T : Control => WindowBench.Find<T>(_box).First();

    private NiceButton Command(string caption) =>
        WindowBench.Find<NiceButton>(_box).Single(button => button.TextLabel.Text == caption);
}
