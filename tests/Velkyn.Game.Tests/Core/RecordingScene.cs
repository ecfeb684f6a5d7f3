/*
 * Stands in for a real scene so that tests can see which events reach it and in what order. Mouse
 * events pass through Note, which lists them and answers whether the scene takes them; text and
 * keys are only listed. Tests read and empty the list with TakeSeen, and follow the frame loop
 * through the counters and OnUpdate.
 */
using Velkyn.Game.Scenes;
using Velkyn.Platform.Input;

namespace Velkyn.Game.Tests.Core;

/// <summary>A scene that notes its input and takes only the events named in <see cref="Takes"/>.</summary>
internal sealed class RecordingScene() : Scene(canResize: true, canBeMaximized: true, canLoadAudio: true)
{
    private readonly List<string> _seen = [];

    /// <summary>
    /// Names must equal the noted text exactly, such as "right down".
    /// </summary>
    public HashSet<string> Takes { get; } = [];

    public int FixedSteps { get; private set; }

    public int Unloads { get; private set; }

    public Action? OnUpdate { get; set; }

    /// <summary>What was seen since the last call.</summary>
    public string TakeSeen()
    {
        string seen = string.Join(", ", _seen);
        // Emptied on reading, so the next assertion covers only newer events.
        _seen.Clear();
        return seen;
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        // Runs after the scene's own update, still inside the frame.
        OnUpdate?.Invoke();
    }

    public override void FixedUpdate(double totalMS, double frameMS) => FixedSteps++;

    public override void Unload()
    {
        Unloads++;
        base.Unload();
    }

    public override bool OnLeftMouseDown() => Note("down");

    public override bool OnLeftMouseUp() => Note("up");

    public override bool OnLeftMouseDoubleClick() => Note("double");

    public override bool OnRightMouseDown() => Note("right down");

    public override bool OnRightMouseUp() => Note("right up");

    public override bool OnMiddleMouseDown() => Note("middle down");

    public override bool OnExtraMouseDown(int button) => Note($"{(MouseButtonType)button} down");

    public override bool OnMouseWheel(bool up) => Note(up ? "wheel up" : "wheel down");

    public override bool OnMouseDragging() => Note("drag");

    public override void OnTextInput(string text) => Note($"'{text}'");

    /// <summary>
    /// Key and modifiers are in hex: Backspace without modifiers gives "+8/0".
    /// </summary>
    public override void OnKeyDown(SDL_KeyboardEvent e) => Note($"+{(int)e.keysym.sym:X}/{(int)e.keysym.mod:X}");

    public override void OnKeyUp(SDL_KeyboardEvent e) => Note($"-{(int)e.keysym.sym:X}");

    private bool Note(string what)
    {
        // Noted before the answer, so an event left to others is listed too.
        _seen.Add(what);
        return Takes.Contains(what);
    }
}
