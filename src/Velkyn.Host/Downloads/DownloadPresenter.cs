/*
 * Shows how a download is going and mirrors its figures in static properties, which can be read
 * without a reference to the screen. Downloaders push names, progress and counts in, and button
 * presses go out as events. Enabling the screen resets the counts and texts for a new run;
 * disabling it clears only Aktif, so the last figures stay readable.
 */
namespace Velkyn.Host.Downloads;

/// <summary>The download screen, which lies under the loading overlay and shares its progress with it.</summary>
public sealed class DownloadPresenter : ShellScreen
{
    private const float ButtonWidth = 104;

    private readonly Label _counterText = new();
    private readonly Label _errorText = new() { Color = Theme.Danger, Wraps = true };
    private readonly ScrollList _errorView = new();
    private readonly Button _backOrCancelButton = new() { Width = ButtonWidth };
    private readonly Button _yesButton = Button.Primary("Yes");
    private readonly Row _status;
    private readonly Row _cellularWarning;
    private readonly Dictionary<string, FileNameView> _rows = [];

    // The overlay names the current file, so the rows stay folded away.
    private readonly ScrollList _files = new() { Visible = false };

    public DownloadPresenter(Widget parent)
        : base(parent)
    {
        // The event is read at the moment of the click, so handlers that subscribe after
        // construction are reached too.
        _backOrCancelButton.Clicked += () => BackButtonPressed?.Invoke();
        _yesButton.Clicked += () => CellularWarningYesButtonPressed?.Invoke();
        _yesButton.Width = ButtonWidth;
        _errorView.Content.Add(_errorText);

        Card card = AddCard(widest: 640, fromHeight: VykYukleme.PanelHeight);
        // Escape acts as this button whether it currently reads "Cancel" or "Back".
        card.EscapeButton = _backOrCancelButton;
        card.Add(_errorView);
        card.Add(_files);
        _status = card.Add(new Row(_counterText, _backOrCancelButton));
        _cellularWarning = card.Add(new Row(
            new Label("You are on mobile data, and the game files are large. Download them now?") { Wraps = true },
            new Button("No", () => CellularWarningNoButtonPressed?.Invoke()) { Width = ButtonWidth },
            _yesButton));
    }

    public event Action? BackButtonPressed;

    public event Action? CellularWarningYesButtonPressed;

    public event Action? CellularWarningNoButtonPressed;

    /// <summary>Whether the screen is shown.</summary>
    public static bool Aktif { get; private set; }

    /// <summary>The number of files downloaded so far.</summary>
    public static int IndirilenSayi { get; private set; }

    /// <summary>The number of files to download; 0 until it is known.</summary>
    public static int ToplamSayi { get; private set; }

    /// <summary>The progress of <see cref="SonDosya"/>, from 0 to 1.</summary>
    public static float DosyaIlerleme { get; private set; }

    /// <summary>The file that was reported last.</summary>
    public static string SonDosya { get; private set; } = "";

    public void SetFileList(IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            // Rows are found again by this exact name, so later reports must use the same text.
            _rows[name] = _files.Content.Add(new FileNameView(name));
        }
    }

    public void SetDownloadProgress(string file, float progress)
    {
        // A name without a row is accepted and changes only the static figures.
        _rows.GetValueOrDefault(file)?.SetProgress(progress);
        // With several files in flight, these two describe whichever was reported last, so they
        // must be set as a pair.
        DosyaIlerleme = progress;
        SonDosya = file;
    }

    public void SetFileDownloaded(string file) => _rows.GetValueOrDefault(file)?.SetDownloaded();

    public void UpdateView(int downloaded, int total)
    {
        _counterText.Text = $"Files downloaded: {downloaded}/{total}";
        IndirilenSayi = downloaded;
        ToplamSayi = total;
    }

    public void ShowError(string error)
    {
        _errorText.Text = error;
        _errorView.Visible = true;
        _errorView.ScrollToTop();
        _backOrCancelButton.Text = "Back";
        // A total of 0 means that no count has arrived, so the text from OnEnable about getting
        // the list would still stand beside the error. A real count, such as 12/40, is left in
        // place.
        if (ToplamSayi == 0)
        {
            _counterText.Text = "";
        }
    }

    /// <summary>
    /// Widgets and lookup are emptied together; otherwise reports would go to rows that are no
    /// longer on the screen.
    /// </summary>
    public void ClearFileList()
    {
        _files.Content.RemoveChildren();
        _rows.Clear();
    }

    /// <summary>
    /// The warning and the status row take each other's place, and the focus moves to a button in
    /// the row that is now visible.
    /// </summary>
    public void ToggleCellularWarning(bool shown)
    {
        _cellularWarning.Visible = shown;
        _status.Visible = !shown;
        (shown ? _yesButton : _backOrCancelButton).Focus();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (Aktif, IndirilenSayi, ToplamSayi, DosyaIlerleme) = (true, 0, 0, 0);
        // Undoes what ShowError and an earlier run left behind: the counter text, the "Back" label
        // and the visible error.
        _counterText.Text = "Getting list of files to download...";
        _backOrCancelButton.Text = "Cancel";
        _errorView.Visible = false;
        ToggleCellularWarning(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Aktif = false;
    }
}
