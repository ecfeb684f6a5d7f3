/*
 * Checks that the game files are present, then enables the runner and starts the game. A failed
 * check and an error from the runner both end in OnError, which turns the runner off and the error
 * page on. The page's Back button and the runner's exit both return to ServerConfigurationState.
 */
namespace Velkyn.Host.Startup;

/// <summary>Starts the game, shows why when that fails, and returns to the configurations when it ends.</summary>
public sealed class GameState : IState
{
    private readonly ClientRunner _runner;
    private readonly ErrorPresenter _errors;

    public GameState(ClientRunner runner, ErrorPresenter errors)
    {
        _runner = runner;
        _errors = errors;
        errors.BackButtonClicked += StateManager.GoToState<ServerConfigurationState>;
        runner.OnExiting += StateManager.GoToState<ServerConfigurationState>;
        runner.OnError += OnError;
    }

    public void Enter()
    {
        ServerConfiguration configuration = ServerConfigurationModel.RequireActive();
        string directory = configuration.GetPathToSaveFiles();
        // Only the data directory is checked, and only by file names; a game folder of the
        // player's own goes to the runner unchecked.
        if (configuration.GetOwnGameDirectory() is null && !UtilityMethods.EssentialVykFilesExist(NamesIn(directory)))
        {
            OnError("Server configuration directory does not contain Vyk files such as anim.mul or animationFrame1.vkp. "
                + $"Make sure that the Vyk files have been downloaded or transferred properly.\nPath: {directory}");
            return;
        }

        _runner.Enabled = true;
        _runner.StartGame(configuration);
    }

    public void Exit()
    {
        _runner.Enabled = false;
        _errors.Enabled = false;
    }

    /// <summary>
    /// A missing directory counts as empty, where listing it would throw. The default options leave
    /// out subfolders and hidden or system files, and pass over entries that deny access.
    /// </summary>
    private static IEnumerable<string> NamesIn(string directory) => Directory.Exists(directory)
        ? new DirectoryInfo(directory).EnumerateFiles("*", new EnumerationOptions()).Select(file => file.Name)
        : [];

    private void OnError(string error)
    {
        _runner.Enabled = false;
        _errors.SetErrorText(error);
        _errors.Enabled = true;
    }
}
