namespace Velkyn.Host.Startup;

/// <summary>One station on the way from the program's start to a running game.</summary>
public interface IState
{
    void Enter();

    void Exit();
}
