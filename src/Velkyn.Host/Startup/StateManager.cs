namespace Velkyn.Host.Startup;

/// <summary>Holds the start-up states, of which at most one is entered.</summary>
public static class StateManager
{
    private static readonly List<IState> States = [];

    public static IState? CurrentState { get; private set; }

    public static void AddState<T>(T state)
        where T : IState => States.Add(state);

    /// <summary>Leaves the current state and enters another, which may itself move on before this returns.</summary>
    public static void GoToState<T>()
        where T : IState
    {
        CurrentState?.Exit();
        CurrentState = States.Find(state => state is T);
        CurrentState?.Enter();
    }

    /// <summary>Leaves the current state and forgets all of them.</summary>
    public static void Reset()
    {
        States.Clear();
        GoToState<IState>();
    }
}
