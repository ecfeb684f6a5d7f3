/*
 * Shows a caption and, right of it, a value that is read from the player at intervals. Update
 * calls Refresh, which takes a reading, rewrites the text if the reading has changed, and passes
 * its hue either to the text or to the warning lines that Draw adds. The width follows the text,
 * and InfoBarGump places the neighbouring entries by it.
 */
namespace Velkyn.Game.UI.Gumps.Shortcuts;

/// <summary>One entry on the info bar: its label, and its value marked by how critical it is.</summary>
public sealed class InfoBarControl : Control
{
    private const int RefreshInterval = 125;
    private const int LineHeight = 2;
    private const int HighlightByText = 0;
    private const int HighlightByLines = 1;

    private readonly Label _data;
    private readonly InfoBarVars _var;
    /// <summary>
    /// Null until the first reading, so that one always counts as changed and writes the text.
    /// </summary>
    private InfoBarReading? _shown;
    private ushort _warningLinesHue = InfoBarReading.CalmHue;
    private long _refreshTime;

    public InfoBarControl(string label, InfoBarVars var, ushort hue)
    {
        _var = var;
        AcceptMouseInput = CanMove = WantUpdateSize = false;
        Height = InfoBarGump.StripHeight;
        Label caption = AddAt(new Label(label, isunicode: true, hue), 0, 0);
        _data = AddAt(new Label("", isunicode: true, InfoBarReading.CalmHue), caption.Width, 0);
        Refresh();
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (!IsDisposed && totalMS > _refreshTime)
        {
            // After a refresh at 1000 ms the next one comes in the first update later than 1125
            // ms.
            _refreshTime = (long)totalMS + RefreshInterval;
            Refresh();
        }

        base.Update(totalMS, frameMS);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        base.Draw(batcher, x, y);
        if (_warningLinesHue != InfoBarReading.CalmHue)
        {
            Vector3 hue = HueVector.Of(_warningLinesHue);
            // One line lies along the top and one along the bottom, under the value only and not
            // the caption: in a strip 20 high they start at y and y + 18.
            batcher.Fill(Color.White, x + _data.X, y, _data.Width, LineHeight, hue);
            batcher.Fill(Color.White, x + _data.X, y + Height - LineHeight, _data.Width, LineHeight, hue);
        }

        return true;
    }

    private void Refresh()
    {
        // With no player or profile the last text and hues stay as they are.
        if (World.Player is not { } player || ProfileManager.Current is not { } profile)
        {
            return;
        }

        var reading = InfoBarReading.Take(_var, player);
        if (reading != _shown)
        {
            _shown = reading;
            _data.Text = reading.ToString();
            Width = _data.X + _data.Width;
        }

        // The notoriety entry colours its text whatever the profile says. The hues are set outside
        // the check above because the profile's setting can change while the reading stays the
        // same.
        int highlight = _var == InfoBarVars.NameNotoriety ? HighlightByText : profile.InfoBarHighlightType;
        _data.Hue = highlight == HighlightByText ? reading.Hue : InfoBarReading.CalmHue;
        _warningLinesHue = highlight == HighlightByLines ? reading.Hue : InfoBarReading.CalmHue;
    }
}
