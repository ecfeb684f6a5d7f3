/*
 * Joins a colour box, a brightness slider and a preview into a hue picker. Moving the slider sets
 * the box's graduation, and the box's selection event recolours the preview. Okay sends the hue to
 * the shard if there is a serial, then calls the optional callback and closes.
 */
namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>Lets the player pick a hue: for a dye tub, whose serial then answers the shard, or for the client alone.</summary>
public sealed class ColorPickerGump : Gump
{
    public const ushort BackgroundArt = 2310;

    private const ushort DyeTub = 4011;
    private const int Okay = 0;

    private readonly ColorPickerBox _box = new(34, 34);
    private readonly ushort _graphic;
    private readonly Action<ushort>? _okClicked;

    public ColorPickerGump(uint serial, ushort graphic, int x, int y, Action<ushort>? okClicked)
        : base(serial, 0)
    {
        (_graphic, _okClicked) = (graphic, okClicked);
        Location = new Point(x, y);
        CanMove = true;

        var brightness = new HSliderBar(39, 142, 145, min: 0, max: 4, value: 1, HSliderBarStyle.BlueWidgetNoBar);
        var preview = new StaticPic(DyeTub, 0);
        brightness.ValueChanged += (_, _) => _box.Graduation = brightness.Value;
        _box.ColorSelectedIndex += (_, _) => preview.Hue = PickedHue;

        Add(new GumpPic(0, 0, BackgroundArt));
        AddAt(new Button(Okay, 2311, 2312, 2313) { ButtonAction = ButtonAction.Activate }, 208, 138);
        Add(brightness);
        Add(_box);
        AddAt(preview, 200, 58);
    }

    /// <summary>
    /// The preview, the packet and the callback all take the hue from here, so they agree; a
    /// SelectedHue of 0 becomes 1.
    /// </summary>
    private ushort PickedHue => (ushort)(_box.SelectedHue + 1);

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID != Okay)
        {
            return;
        }

        // Serial 0 means that no object awaits an answer, so only the callback hears of the
        // choice.
        if (LocalSerial != 0)
        {
            NetClient.Socket.Send(new PDyeDataResponse(LocalSerial, _graphic, PickedHue));
        }

        _okClicked?.Invoke(PickedHue);
        Dispose();
    }
}
