/*
 * Shows the list on entry and moves on to DownloadState as soon as a configuration becomes active.
 */
using Velkyn.Host.Servers.Screens;

namespace Velkyn.Host.Startup;

/// <summary>Shows the configuration screens until the player makes a configuration active.</summary>
public sealed class ServerConfigurationState(ServerConfigurationPresenter screens) : IState
{
    public void Enter()
    {
        screens.SwitchToList();
        ServerConfigurationModel.ActiveConfigurationChanged += OnActiveConfigurationChanged;
    }

    public void Exit()
    {
        screens.Hide();
        // The event is static and would otherwise keep calling the handler after this state is
        // left.
        ServerConfigurationModel.ActiveConfigurationChanged -= OnActiveConfigurationChanged;
    }

    private static void OnActiveConfigurationChanged()
    {
        // Setting the property to null raises the event too, but gives nothing to download.
        if (ServerConfigurationModel.ActiveConfiguration is not null)
        {
            StateManager.GoToState<DownloadState>();
        }
    }
}
