/*
 * Connects the list screen and the edit screen with each other and with ServerConfigurationModel.
 * A choice in the list hands a configuration to the edit screen, whose saved, canceled and deleted
 * events lead back to the list. A new configuration joins the model only when it is saved, so
 * canceling drops it.
 */
namespace Velkyn.Host.Servers.Screens;

/// <summary>Switches between the list and the edit screen, and carries out what the player decides there.</summary>
public sealed class ServerConfigurationPresenter
{
    private readonly ServerConfigurationListPresenter _list;
    private readonly ServerConfigurationEditPresenter _edit;

    public ServerConfigurationPresenter(Widget parent)
    {
        _list = Application.Add(new ServerConfigurationListPresenter(parent));
        _edit = Application.Add(new ServerConfigurationEditPresenter(parent));
        _list.AddNewConfigurationButtonClicked +=
            () => SetConfigurationAndSwitchToEdit(ServerConfigurationModel.CreateNewServerConfiguration());
        _list.EditButtonClicked += SetConfigurationAndSwitchToEdit;
        _edit.OnConfigurationEditSaved += OnConfigurationEditSaved;
        _edit.OnConfigurationEditCanceled += SwitchToList;
        _edit.OnConfigurationDeleted += OnConfigurationDeleted;
        _edit.OnConfigurationFilesDeleted += ServerConfigurationModel.DeleteConfigurationFiles;
    }

    public void SwitchToList()
    {
        _edit.Enabled = false;
        _list.Enabled = true;
    }

    public void Hide() => _list.Enabled = _edit.Enabled = false;

    private void SetConfigurationAndSwitchToEdit(ServerConfiguration configuration)
    {
        // Set before the screen is enabled, so that it does not open on the configuration edited
        // before.
        _edit.ServerConfigurationToEdit = configuration;
        _list.Enabled = false;
        _edit.Enabled = true;
    }

    private void OnConfigurationEditSaved(ServerConfiguration configuration)
    {
        // Contains compares references: the list's own object already carries the edits and only
        // needs writing, while a new one is added, which also saves it.
        if (ServerConfigurationModel.Contains(configuration))
        {
            ServerConfigurationModel.SaveServerConfigurations();
        }
        else
        {
            ServerConfigurationModel.AddServerConfiguration(configuration);
        }

        SwitchToList();
    }

    private void OnConfigurationDeleted(ServerConfiguration configuration)
    {
        ServerConfigurationModel.DeleteConfiguration(configuration);
        SwitchToList();
    }
}
