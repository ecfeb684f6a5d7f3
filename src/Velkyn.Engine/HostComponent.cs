using System.Collections;

namespace Velkyn.Engine;

/// <summary>
/// A piece of the program that the engine calls on the main thread, once added with <see cref="Application.Add"/>.
/// </summary>
public abstract class HostComponent
{
    private readonly List<Routine> _routines = [];
    private bool _enabled = true;
    private bool _started;

    /// <summary>Whether the per-frame callbacks run. Disabling a component also stops its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAlive)
            {
                AnnounceEnabled();
            }
        }
    }

    /// <summary>True from being added to the engine until being destroyed.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>Runs the first step at once and one more in each later frame, after the updates.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Disables the component and takes it out of the engine.</summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }

        Enabled = false;
        IsAlive = false;
        StopRoutines();
        OnDestroy();
    }

    /// <summary>Called on being added, enabled or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, in the first frame in which the component is enabled and before that frame's updates.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Draws on the cleared screen.</summary>
    protected virtual void AfterRender()
    {
    }

    /// <summary>Draws over all that any component drew in <see cref="AfterRender"/>.</summary>
    protected virtual void DrawOverlay()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called when the program ends, enabled or not, while the window and every other component still exist.</summary>
    protected virtual void OnQuit()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Create()
    {
        bool enabled = _enabled;
        IsAlive = true;
        OnCreate();
        if (enabled && _enabled)
        {
            OnEnable();
        }
    }

    internal void Run(ComponentPhase phase)
    {
        bool active = _enabled && _started;
        switch (phase)
        {
            case ComponentPhase.Start when _enabled && !_started:
                _started = true;
                Start();
                break;
            case ComponentPhase.Update when active:
                Update();
                break;
            case ComponentPhase.Routines:
                ResumeRoutines();
                break;
            case ComponentPhase.AfterRender when active:
                AfterRender();
                break;
            case ComponentPhase.Overlay when active:
                DrawOverlay();
                break;
            case ComponentPhase.Quit:
                OnQuit();
                break;
        }
    }

    internal void BeginFrame()
    {
        _routines.RemoveAll(static routine => !routine.IsRunning);
        foreach (Routine routine in _routines)
        {
            routine.IsDue = true;
        }
    }

    private void ResumeRoutines()
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsDue)
            {
                Application.Guard(static routine => routine.Advance(), _routines[i]);
            }
        }
    }

    private void AnnounceEnabled()
    {
        if (_enabled)
        {
            OnEnable();
        }
        else
        {
            StopRoutines();
            OnDisable();
        }
    }

    private void StopRoutines()
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            _routines[i].Stop();
        }
    }
}
