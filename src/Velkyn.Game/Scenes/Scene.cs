/*
 * Gives a client mode its audio, a periodic release of unused resources and input hooks that do
 * nothing until overridden. Load creates the audio, Update drives it, and Dispose calls Unload
 * before it frees the audio. The base mouse handlers return false, so an event stays untaken
 * unless a derived scene claims it. An override of Load, Unload, Update or Dispose has to call its
 * base method to keep this work.
 */
namespace Velkyn.Game.Scenes;

/// <summary>
/// A top-level mode of the client. It sees input before the windows do; a mouse handler that takes its event returns true.
/// </summary>
public abstract class Scene(bool canResize, bool canBeMaximized, bool canLoadAudio) : IDisposable
{
    private const uint FirstCleanupDelay = 5000;
    private const uint CleanupInterval = 500;
    private const int ReleasesPerCleanup = 20;

    /// <summary>
    /// Counted from construction, not from Load, so loading time uses up part of the first delay.
    /// </summary>
    private uint _cleanupTime = Time.Ticks + FirstCleanupDelay;

    public bool CanResize { get; } = canResize;

    public bool CanBeMaximized { get; } = canBeMaximized;

    public bool CanLoadAudio { get; } = canLoadAudio;

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Set at the end of the base Load and not cleared by Unload or Dispose; IsDestroyed tells that
    /// the scene has ended.
    /// </summary>
    public bool IsLoaded { get; private set; }

    /// <summary>How many world objects drew something in the last frame.</summary>
    public int RenderedObjectsCount { get; protected set; }

    /// <summary>
    /// Stays null when CanLoadAudio is false, and until Load has run, hence the null checks here.
    /// </summary>
    public AudioManager? Audio { get; private set; }

    public virtual void Load()
    {
        if (CanLoadAudio)
        {
            Audio = new AudioManager();
            Audio.Initialize();
        }

        IsLoaded = true;
    }

    public virtual void Unload() => Audio?.StopMusic();

    /// <summary>Unloads the scene, once.</summary>
    public virtual void Dispose()
    {
        if (!IsDestroyed)
        {
            // Set before Unload, so that a Dispose called from within Unload does nothing; the
            // audio is freed last because Unload still stops its music.
            IsDestroyed = true;
            Unload();
            Audio?.Dispose();
        }
    }

    public virtual void Update(double totalMS, double frameMS)
    {
        Audio?.Update();
        AnimationsLoader.Instance.DecodeWaitingFrames();
        if (_cleanupTime < Time.Ticks)
        {
            ReleaseUnusedResources();
            // Counted from now and not from the missed due time, so a long frame is followed by
            // one cleanup, not several. After a cleanup at tick 10000, the next comes in the first
            // Update past 10500.
            _cleanupTime = Time.Ticks + CleanupInterval;
        }
    }

    public virtual void FixedUpdate(double totalMS, double frameMS)
    {
    }

    public virtual bool Draw(VelkynBatcher2D batcher) => true;

    public virtual bool OnLeftMouseUp() => false;

    public virtual bool OnLeftMouseDown() => false;

    public virtual bool OnRightMouseUp() => false;

    public virtual bool OnRightMouseDown() => false;

    public virtual bool OnMiddleMouseUp() => false;

    public virtual bool OnMiddleMouseDown() => false;

    /// <summary>The number is that of a <see cref="MouseButtonType"/>.</summary>
    public virtual bool OnExtraMouseUp(int button) => false;

    /// <summary>The number is that of a <see cref="MouseButtonType"/>.</summary>
    public virtual bool OnExtraMouseDown(int button) => false;

    public virtual bool OnLeftMouseDoubleClick() => false;

    public virtual bool OnRightMouseDoubleClick() => false;

    public virtual bool OnMiddleMouseDoubleClick() => false;

    public virtual bool OnMouseWheel(bool up) => false;

    public virtual bool OnMouseDragging() => false;

    public virtual void OnTextInput(string text)
    {
    }

    public virtual void OnKeyDown(SDL_KeyboardEvent e)
    {
    }

    public virtual void OnKeyUp(SDL_KeyboardEvent e)
    {
    }

    private static void ReleaseUnusedResources()
    {
        // The number is passed anew to each loader, so it is not a budget shared among them.
        ArtLoader.Instance.CleaUnusedResources(ReleasesPerCleanup);
        GumpsLoader.Instance.CleaUnusedResources(ReleasesPerCleanup);
        TexmapsLoader.Instance.CleaUnusedResources(ReleasesPerCleanup);
        AnimationsLoader.Instance.CleaUnusedResources(ReleasesPerCleanup);
        World.Map?.ClearUnusedBlocks();
        LightsLoader.Instance.CleaUnusedResources(ReleasesPerCleanup);
    }
}
