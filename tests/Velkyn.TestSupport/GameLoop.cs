using Velkyn.Engine;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.SampleWorld;

namespace Velkyn.TestSupport;

/// <summary>Drives the real game from a <see cref="TestEngine"/>'s frames, in place of the host and its shell.</summary>
public sealed class GameLoop(GameController game) : HostComponent
{
    public GameController Game { get; } = game;

    public static Settings SampleSettings() => new()
    {
        VelkynOnlineDirectory = SampleGameFiles.Folder,
        ClientVersion = SampleFiles.ClientVersion,
        Plugins = [],
    };

    /// <summary>Starts a game with the current settings. Unload it before the engine is disposed.</summary>
    public static GameLoop Launch()
    {
        Client.Run();
        return Application.Add(new GameLoop(Client.Game!));
    }

    protected override void Update() => Game.Tick(Application.DeltaTime);

    protected override void AfterRender() => Game.DrawHostbed(Application.DeltaTime);
}
