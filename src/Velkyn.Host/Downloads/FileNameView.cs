namespace Velkyn.Host.Downloads;

/// <summary>One file of a download: its name and how far it has come.</summary>
public sealed class FileNameView : Row
{
    private readonly Label _text;
    private readonly ProgressBar _bar;

    public FileNameView(string name)
    {
        _text = Add(new Label(name) { Style = Theme.Small });
        _bar = Add(new ProgressBar { Visible = false });
    }

    public void SetProgress(float progress)
    {
        _bar.Visible = true;
        _bar.Value = progress;
    }

    public void SetDownloaded()
    {
        _text.Color = Theme.Color(0, 1, 0);
        _bar.Visible = false;
    }
}
