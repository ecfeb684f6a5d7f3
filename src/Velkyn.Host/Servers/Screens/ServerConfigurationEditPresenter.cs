/*
 * Lets the player edit ServerConfigurationToEdit, which must be set before the screen is enabled,
 * because OnEnable loads it into the form. Save validates the form, renames the configuration if
 * needed, copies the inputs and then raises the saved event. The delete buttons only raise events,
 * and the subscribers do the work. All three run through TouchFiles, which turns file errors into
 * a message on the screen. The server search is a routine that fills the form and leaves the
 * configuration alone until the player saves.
 */
using System.Collections;
using Velkyn.Host.Menu;

namespace Velkyn.Host.Servers.Screens;

/// <summary>The screen on which one configuration is changed, renamed or deleted.</summary>
public sealed class ServerConfigurationEditPresenter : ShellScreen
{
    private const double ErrorSeconds = 4;

    private readonly ServerDiscoveryButtonPresenter _discoverButton = new() { Width = 104 };
    private readonly ShakingButton _saveButton = new("Save") { Width = 104 };
    private readonly DeleteButton _deleteButton = new("Delete configuration");
    private readonly DeleteButton _deleteFilesButton = new("Delete game files");
    private readonly Button _markButton = new("Mark files as downloaded");
    private readonly Label _errorText = new() { Color = Theme.Danger, Style = Theme.Small, Wraps = true };
    private readonly Row _documentation = new(
        new OpenUrlButtonView("Documentation", BuildSettings.Current.DocumentationUrl) { Width = 140 });

    private readonly Label _title = new() { Style = Theme.Title };
    private readonly ScrollList _scroll = new(spacing: 16);
    private readonly ServerConfigurationForm _form;
    /// <summary>
    /// Negative infinity makes the time since the last error infinite, so no error shows until
    /// ShowError stores a real time.
    /// </summary>
    private double _errorShownAt = double.NegativeInfinity;

    public ServerConfigurationEditPresenter(Widget parent)
        : base(parent)
    {
        _form = _scroll.Content.Add(new ServerConfigurationForm(_discoverButton));
        _scroll.Content.Add(new Row(_markButton, _deleteFilesButton, _deleteButton));

        Card card = AddCard(widest: 640);
        card.EnterButton = _saveButton;
        card.EscapeButton = new Button("Cancel", () => OnConfigurationEditCanceled?.Invoke()) { Width = 104 };
        card.Add(_title);
        card.Add(_scroll);
        card.Add(new Widget());
        card.Add(new Row(_documentation, _errorText, card.EscapeButton, _saveButton));

        _saveButton.Clicked += OnSaveButtonClicked;
        // The lambda reads the event at the click, so handlers subscribed after construction are
        // called too.
        _deleteButton.Confirmed += () => TouchFiles(OnConfigurationDeleted);
        _deleteFilesButton.Confirmed += () => TouchFiles(OnConfigurationFilesDeleted);
        // Takes effect on the record at once, so Cancel does not undo it. The next Update swaps
        // this button for the one that deletes the files.
        _markButton.Clicked += () => ServerConfigurationToEdit.AllFilesDownloaded = true;
        _discoverButton.Clicked += () => StartRoutine(SearchForDevices());
    }

    public event Action<ServerConfiguration>? OnConfigurationEditSaved;

    public event Action? OnConfigurationEditCanceled;

    public event Action<ServerConfiguration>? OnConfigurationDeleted;

    public event Action<ServerConfiguration>? OnConfigurationFilesDeleted;

    /// <summary>The very record of the stored list, or a new one that is not in it yet.</summary>
    public ServerConfiguration ServerConfigurationToEdit { get; set; } = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        _title.Text = ServerConfigurationModel.Contains(ServerConfigurationToEdit) ? "Edit configuration" : "New configuration";
        _errorShownAt = double.NegativeInfinity;
        _deleteButton.Reset();
        _deleteFilesButton.Reset();
        _scroll.ScrollToTop();
        _form.UpdateInputFields(ServerConfigurationToEdit);
        _form.FocusName();
        // Fits the buttons and the error text to the new configuration now instead of at the next
        // Update.
        Update();
    }

    protected override void Update()
    {
        _deleteButton.ResetWhenStale();
        _deleteFilesButton.ResetWhenStale();
        _deleteFilesButton.Visible = ServerConfigurationToEdit.AllFilesDownloaded;
        _markButton.Visible = !_deleteFilesButton.Visible;
        // An error shown at 10 s stays until 14 s. It takes the place of the documentation button
        // in the same row, so one of the two is visible at a time.
        _errorText.Visible = Application.ElapsedTime - _errorShownAt < ErrorSeconds;
        _documentation.Visible = !_errorText.Visible;
    }

    private void OnSaveButtonClicked()
    {
        if (_form.ValidateFields(ServerConfigurationToEdit) is { } problem)
        {
            ShowError(problem);
        }
        else
        {
            TouchFiles(Save);
        }
    }

    private void Save(ServerConfiguration configuration)
    {
        // Renaming comes first because it can fail on the disk: if it throws, no other field has
        // been changed and the saved event is not raised.
        if (_form.Name != configuration.Name)
        {
            configuration.Rename(_form.Name);
        }

        _form.CopyTo(configuration);
        OnConfigurationEditSaved?.Invoke(configuration);
    }

    /// <summary>
    /// Handlers run synchronously inside the try, so their file errors end up here too. Other
    /// exceptions pass through to the caller.
    /// </summary>
    private void TouchFiles(Action<ServerConfiguration>? change)
    {
        try
        {
            change?.Invoke(ServerConfigurationToEdit);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(error.Message);
            ShowError(error.Message);
        }
    }

    private void ShowError(string message)
    {
        _errorText.Text = message;
        _errorShownAt = Application.ElapsedTime;
        _saveButton.Shake();
    }

    /// <summary>A routine, so that hiding the screen ends the search.</summary>
    private IEnumerator SearchForDevices()
    {
        using var cancellation = new CancellationTokenSource();
        _discoverButton.Toggle(running: true);
        try
        {
            Task<FoundFileServer?> search = FileServerSearch.FindAsync(cancellation.Token);
            // Polled rather than awaited, so that the form is filled from this routine and not
            // from whichever thread completes the search.
            while (!search.IsCompleted)
            {
                yield return null;
            }

            TakeResult(search);
        }
        finally
        {
            // Also reached when the routine is disposed while it waits; the cancelled search then
            // ends with null. After a finished search the call changes nothing.
            cancellation.Cancel();
            _discoverButton.Toggle(running: false);
        }
    }

    private void TakeResult(Task<FoundFileServer?> search)
    {
        // Must be tested first, since reading Result of a failed task throws. A null result means
        // that no file server answered in time; as with a failure, the inputs stay as they were.
        if (search.Exception is { } error)
        {
            EngineLog.Exception(error.GetBaseException());
        }
        else if (search.Result is { } server)
        {
            EngineLog.Info($"VykFileServer device found at {server.Location.Authority}");
            _form.Fill(server);
        }
        else
        {
            EngineLog.Info("VykFileServer device was not found.");
        }
    }
}
