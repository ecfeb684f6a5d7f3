using Velkyn.Engine.Windowing;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Platform.Tests;

public sealed class GameTests
{
    [Fact]
    public void TheClockAdvancesInWholeMicrosecondsAndOnlyInTheUpdatePass()
    {
        var game = new RecordingGame();

        game.Run();
        game.Tick(0.016f);
        game.Tick(0.0000004f);
        game.DrawHostbed(0.016f);
        game.Tick(0.016f);

        Assert.Equal(["load", "update 0", "update 160000", "update 160000", "draw 160000", "update 320000"], game.Calls);
    }

    [Fact]
    public void TheGameFollowsTheWindowsFocus()
    {
        using var engine = new TestEngine(16, 16);
        var game = new Game();
        var seen = new List<string>();
        game.Activated += (_, _) => seen.Add($"activated {game.IsActive}");
        game.Deactivated += (_, _) => seen.Add($"deactivated {game.IsActive}");
        game.Run();

        foreach (bool focused in new[] { true, false, false, true })
        {
            engine.Input.Focus(focused);
            engine.Step();
            game.Tick(0.02f);
        }

        Assert.Equal(["deactivated False", "activated True"], seen);
    }

    [Fact]
    public void TheScaleDividesTheResizedScreenAndThePointer()
    {
        using var engine = new TestEngine(16, 16);
        var game = new Game();
        var window = (HostbedGameWindow)game.Window;
        int changes = 0;
        window.ClientSizeChanged += (_, _) => changes++;

        new GraphicsDeviceManager(game) { PreferredBackBufferWidth = 1001, PreferredBackBufferHeight = 603 }.ApplyChanges();
        window.Scale = 2;
        window.Scale = 2;
        engine.Input.MoveMouse(401, 201);
        engine.Step();
        Mouse.Update(window);

        Assert.Equal((1001, 603), (Screen.Width, Screen.Height));
        Assert.Equal((new Rectangle(0, 0, 500, 302), 1), (window.ClientBounds, changes));
        Assert.Equal(new Point(200, 100), Mouse.Position);
    }

    private sealed class RecordingGame : Game
    {
        public List<string> Calls { get; } = [];

        protected override void LoadContent() => Calls.Add(IsActive ? "load" : "load before initialising");

        protected override void Update(GameTime gameTime) => Calls.Add($"update {gameTime.TotalGameTime.Ticks}");

        protected override void Draw(GameTime gameTime) => Calls.Add($"draw {gameTime.TotalGameTime.Ticks}");
    }
}
