using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Plugins;

namespace Velkyn.EndToEnd.Assistant;

/// <summary>The whole client with the assistant installed, logged in to the sample shard, on an assistant clock the test steps.</summary>
internal sealed class AssistedPlaythrough : IDisposable
{
    private readonly AssistantClock _previousClock = AssistantClock.Current;

    public AssistedPlaythrough()
    {
        AssistantClock.Current = Clock;
        Play = new Playthrough();
        Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
        Plugin.LoadInternalAssistant();
        Play.LogIn();
    }

    public Playthrough Play { get; }

    public SteppedAssistantClock Clock { get; } = new();

    public static PlayerData Player => CindervaneObjects.Player!;

    public void Say(string text)
    {
        Play.Input.Type(text);
        Play.Input.Press(SDLK_RETURN);
    }

    /// <summary>Moves the assistant's clock on and lets a frame tick its timers.</summary>
    public void Step(TimeSpan by)
    {
        Clock.Step(by);
        Play.Engine.Step();
    }

    public void Dispose()
    {
        Play.Dispose();
        Plugin.InternalAssistantFactory = null;
        AssistantClock.Current = _previousClock;
    }

    /// <summary>A clock that moves only when the test steps it.</summary>
    internal sealed class SteppedAssistantClock : AssistantClock
    {
        private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

        public override DateTime UtcNow => _now;

        public void Step(TimeSpan by) => _now += by;
    }
}
