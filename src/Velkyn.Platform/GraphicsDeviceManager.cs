using Velkyn.Engine.Windowing;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform;

/// <summary>Collects the game's wishes for the back buffer, and gives the window the size among them.</summary>
public sealed class GraphicsDeviceManager(Game game)
{
    public Game Game { get; } = game;

    /// <summary>In screen pixels; zero leaves the window as it is.</summary>
    public int PreferredBackBufferWidth { get; set; }

    /// <summary>In screen pixels; zero leaves the window as it is.</summary>
    public int PreferredBackBufferHeight { get; set; }

    public DepthFormat PreferredDepthStencilFormat { get; set; }

    /// <summary>A preference only: the engine waits for the display whenever that costs no frames.</summary>
    public bool SynchronizeWithVerticalRetrace { get; set; }

    public void ApplyChanges() => Screen.Resize(PreferredBackBufferWidth, PreferredBackBufferHeight);
}
