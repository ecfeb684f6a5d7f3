using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Input;

namespace Velkyn.Platform;

/// <summary>
/// Base of the client's main-loop object. The engine owns the loop; the host calls in once a frame for each pass.
/// </summary>
public class Game : IDisposable
{
    private const float MicrosecondsPerSecond = 1_000_000;

    private TimeSpan _totalTime;
    private bool _isInitialized;

    /// <summary>Raised before the update pass that follows the window's gaining the focus.</summary>
    public event EventHandler? Activated;

    /// <summary>Raised before the update pass that follows the window's losing the focus.</summary>
    public event EventHandler? Deactivated;

    /// <summary>Raised by <see cref="Exit"/>; the host's handler unloads the game.</summary>
    public event EventHandler? Exiting;

    public GameWindow Window { get; } = new HostbedGameWindow();

    public GraphicsDevice GraphicsDevice => field ??= new GraphicsDevice();

    /// <summary>True while the game is initialised and its window has the focus.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether the desktop's cursor shows; false when the game draws its own.</summary>
    public bool IsMouseVisible
    {
        get => Cursor.Visible;
        set => Cursor.Visible = value;
    }

    /// <summary>A preference only: the engine paces the frames.</summary>
    public bool IsFixedTimeStep { get; set; }

    /// <summary>A preference only: the engine paces the frames.</summary>
    public TimeSpan InactiveSleepTime { get; set; }

    /// <summary>A preference only: the engine paces the frames.</summary>
    public TimeSpan TargetElapsedTime
    {
        get;
        set => field = value > TimeSpan.Zero
            ? value
            : throw new ArgumentOutOfRangeException(null, "The time must be positive and non-zero.");
    }

    /// <summary>Initialises, loads and updates once; from then on the host calls <see cref="Tick"/>.</summary>
    public void Run()
    {
        Initialize();
        Begin();
    }

    public void Begin()
    {
        LoadContent();
        Update(default);
    }

    /// <summary>The update pass, for a frame of that many seconds.</summary>
    public void Tick(float deltaTime)
    {
        FollowFocus();
        TimeSpan elapsed = ToWholeMicroseconds(deltaTime);
        _totalTime += elapsed;
        Update(new GameTime(_totalTime, elapsed));
    }

    /// <summary>The draw pass, which does not advance the game's clock.</summary>
    public void DrawHostbed(float delta) => Draw(new GameTime(_totalTime, ToWholeMicroseconds(delta)));

    public virtual void Exit() => Exiting?.Invoke(this, EventArgs.Empty);

    /// <summary>Marks a frame that needs no new picture. The engine draws every frame regardless.</summary>
    public void SuppressDraw()
    {
    }

    /// <summary>Gives the desktop its cursor back, since the game no longer draws one.</summary>
    public virtual void UnloadContent() => IsMouseVisible = true;

    public void Dispose() => Dispose(disposing: true);

    protected virtual void Initialize()
    {
        Mouse.Reset();
        Keyboard.Reset();
        _isInitialized = true;
        IsActive = EngineInput.HasFocus;
    }

    protected virtual void LoadContent()
    {
    }

    protected virtual void Update(GameTime gameTime)
    {
    }

    protected virtual void Draw(GameTime gameTime)
    {
    }

    protected virtual void Dispose(bool disposing)
    {
    }

    private static TimeSpan ToWholeMicroseconds(float seconds) =>
        new((int)(seconds * MicrosecondsPerSecond) * TimeSpan.TicksPerMicrosecond);

    private void FollowFocus()
    {
        if (_isInitialized && IsActive != EngineInput.HasFocus)
        {
            IsActive = EngineInput.HasFocus;
            (IsActive ? Activated : Deactivated)?.Invoke(this, EventArgs.Empty);
        }
    }
}
