/*
 * Takes the engine's components through their phases, each phase passing over the whole list
 * before the next begins. Update first drops dead components, and QuitAndDestroy ends them all.
 * Phase calls and destruction go through Application.Guard, so one fault need not stop the rest.
 */
namespace Velkyn.Engine;

internal enum ComponentPhase
{
    Start,
    Update,
    Routines,
    AfterRender,
    Overlay,
    Quit,
}

/// <summary>The engine's components in the order of their adding; a callback may add and destroy components.</summary>
internal sealed class ComponentList
{
    private readonly List<HostComponent> _components = [];

    public void Add(HostComponent component)
    {
        // Listed before Create runs, so components that Create adds come after this one.
        _components.Add(component);
        component.Create();
    }

    public void Update()
    {
        _components.RemoveAll(static component => !component.IsAlive);
        // BeginFrame must not add components: changing the list during this foreach would throw.
        foreach (HostComponent component in _components)
        {
            component.BeginFrame();
        }

        Run(ComponentPhase.Start);
        Run(ComponentPhase.Update);
        Run(ComponentPhase.Routines);
    }

    public void Draw()
    {
        Run(ComponentPhase.AfterRender);
        Run(ComponentPhase.Overlay);
    }

    public void QuitAndDestroy()
    {
        try
        {
            Run(ComponentPhase.Quit);
        }
        finally
        {
            DestroyNewestFirst();
        }
    }

    private void DestroyNewestFirst()
    {
        // The copy keeps the pass steady if a Destroy call changes the list.
        HostComponent[] components = [.. _components];
        _components.Clear();
        for (int i = components.Length - 1; i >= 0; i--)
        {
            Application.Guard(static component => component.Destroy(), components[i]);
        }
    }

    private void Run(ComponentPhase phase)
    {
        // Indexing with a fresh Count lets a callback add components, which then get this phase
        // too.
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsAlive)
            {
                Application.Guard(static call => call.Component.Run(call.Phase), (Component: _components[i], Phase: phase));
            }
        }
    }
}
