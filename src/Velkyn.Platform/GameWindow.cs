namespace Velkyn.Platform;

/// <summary>The window as the game sees it.</summary>
public abstract class GameWindow
{
    /// <summary>Raised when a new screen size or scale has given <see cref="ClientBounds"/> another size.</summary>
    public event EventHandler? ClientSizeChanged;

    public abstract bool AllowUserResizing { get; set; }

    /// <summary>The logical screen, which every layout is measured against: the real one divided by the UI scale.</summary>
    public abstract Rectangle ClientBounds { get; set; }

    public abstract nint Handle { get; }

    public string Title
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SetTitle(value);
            }
        }
    } = "";

    protected abstract void SetTitle(string title);

    protected void OnClientSizeChanged() => ClientSizeChanged?.Invoke(this, EventArgs.Empty);
}
