/*
 * Shows the progress of a download as a percentage, a bar and a file count, with a tip below, over
 * a panel of embers. The widgets hang under _content, which ArrangeChildren shows only while
 * DownloadPresenter.Aktif is set, and Draw goes by the same flag. Each layout pass reads the
 * presenter's values anew through UpdateTexts, so nothing has to notify the overlay.
 */
namespace Velkyn.Host.Downloads;

/// <summary>The loading overlay, drawn over the upper part of the download screen.</summary>
public sealed class VykYukleme : Widget
{
    /// <summary>The overlay's share of the window's height.</summary>
    public const float PanelHeight = 0.62f;

    private static readonly Paint Night = Theme.Color(0.04f, 0.06f, 0.09f);
    private static readonly Paint Gold = Theme.Color(0.79f, 0.64f, 0.29f);
    private static readonly Paint Sand = Theme.Color(0.75f, 0.72f, 0.62f);

    private readonly Widget _content = new() { Visible = false };
    private readonly Embers _embers = new();
    private readonly LoadingTips _tips = new();
    private readonly Label _subtitle = Centred(new TextStyle(15), Sand);
    private readonly Label _percentage = Centred(new TextStyle(48, Bold: true), Paint.White);
    private readonly Label _counter = Centred(new TextStyle(15), Sand);
    private readonly Label _tip = Centred(new TextStyle(16), Theme.Color(0.9f, 0.88f, 0.8f), wraps: true);
    private readonly ProgressBar _bar = new() { Color = Gold };
    /// <summary>
    /// The values last written to the labels; null at first, so the first update always writes
    /// them.
    /// </summary>
    private (int Percent, int Done, int Total, string File)? _shown;

    public VykYukleme()
    {
        Add(_content);
        Label title = Centred(new TextStyle(34, Bold: true), Gold);
        title.Text = "Lanternfall Mobile Shard";
        Place(title, side: 0, top: 0.08f, below: 0, height: 44);
        Place(_subtitle, side: 0, top: 0.08f, below: 44, height: 24);
        // In a window 1000 units high the percentage starts at 240 and the bar at 240 + 70 = 310.
        // Rows with the same top share keep their distances at any height.
        Place(_percentage, side: 0, top: 0.24f, below: 0, height: 60);
        Place(_bar, side: 0.1f, top: 0.24f, below: 70, height: 14);
        Place(_counter, side: 0, top: 0.24f, below: 88, height: 22);
        Place(_tip, side: 0.08f, top: 0.44f, below: 0, height: 60);
    }

    /// <summary>How much of a download is done, from 0 to 1.</summary>
    public static float Progress(int done, int total, float currentFile) =>
        total == 0 ? 0 : Math.Clamp((Math.Clamp(currentFile, 0, 1) + done) / total, 0, 1);

    protected override void ArrangeChildren()
    {
        _content.Visible = DownloadPresenter.Aktif;
        if (_content.Visible)
        {
            // The texts come before the arranging, so that the layout works with the current ones.
            UpdateTexts();
            base.ArrangeChildren();
        }
    }

    protected override void Draw(Painter painter)
    {
        if (_content.Visible)
        {
            Box panel = Bounds with { Bottom = Bounds.Height * PanelHeight };
            // The order is the stacking: background, embers, then the texts on top.
            painter.Fill(panel, Night);
            _embers.AdvanceAndDraw(painter, panel);
            base.Draw(painter);
        }
    }

    private static Label Centred(TextStyle style, Paint color, bool wraps = false) =>
        new() { Style = style, Color = color, Align = TextAlign.Center, Wraps = wraps };

    /// <summary>The side margins and the top are shares of the window; the rest is in layout units.</summary>
    private void Place(Widget widget, float side, float top, float below, float height) =>
        _content.Add(widget).Placement = window =>
            Box.Sized(0, (top * window.Height) + below, window.Width, height).Inset(side * window.Width, 0);

    private void UpdateTexts()
    {
        (int done, int total, string file) =
            (DownloadPresenter.IndirilenSayi, DownloadPresenter.ToplamSayi, DownloadPresenter.SonDosya);
        // With 3 of 8 files done and the current one half loaded, this is 3.5 / 8 = 0.4375, shown
        // as 44%.
        _bar.Value = Progress(done, total, DownloadPresenter.DosyaIlerleme);
        int percent = (int)MathF.Round(_bar.Value * 100);
        // Layout passes come often, so the strings are built only when something visible has
        // changed.
        if (_shown != (percent, done, total, file))
        {
            _shown = (percent, done, total, file);
            _percentage.Text = $"{percent}%";
            _counter.Text = total == 0 ? "" : $"{done}/{total} · {file}";
        }

        // The tip depends on the time and the subtitle on the language, so both stay outside the
        // check above.
        _tip.Text = _tips.At(Application.ElapsedTime);
        _subtitle.Text = VykDil.IsTurkish
            ? "Dünya hazırlanıyor… ilk seferde oyun dosyaları indirilir"
            : "Preparing the world… game files are downloaded once";
    }
}
