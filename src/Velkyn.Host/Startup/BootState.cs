namespace Velkyn.Host.Startup;

/// <summary>Starts with the default configuration, or lets the player choose when there is none.</summary>
public sealed class BootState : IState
{
    public void Enter()
    {
        if (ServerConfigurationModel.DefaultConfiguration is { } configuration)
        {
            ServerConfigurationModel.ActiveConfiguration = configuration;
            StateManager.GoToState<DownloadState>();
        }
        else
        {
            StateManager.GoToState<ServerConfigurationState>();
        }
    }

    public void Exit()
    {
    }
}
