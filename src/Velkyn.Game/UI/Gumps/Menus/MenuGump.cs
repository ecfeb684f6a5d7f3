/*
 * Lets the player pick one picture from a strip and reports the pick to the server. AddItem puts
 * each picture into the container and widens the scroll range to match. Two inputs move the strip,
 * both through the container's Value: the slider sets it, and a held arrow changes it on each
 * Update. A double click or a closing right click goes to Answer, which sends one response and
 * disposes the gump.
 */
namespace Velkyn.Game.UI.Gumps.Menus;

/// <summary>The shard's menu of pictures, in a strip that scrolls sideways; a double click chooses.</summary>
public sealed class MenuGump : Gump
{
    private const ushort BackgroundArt = 2320;
    private const uint BackdropColor = 0xFF000001;

    private static readonly Rectangle Strip = new(40, 42, 217, 49);

    private readonly ContainerHorizontal _container = new() { Bounds = Strip };
    private readonly HSliderBar _slider;

    /// <summary>Pixels per frame, while an arrow is held.</summary>
    private int _scrollStep;

    public MenuGump(uint serial, uint serv, string name)
        : base(serial, serv)
    {
        CanMove = true;
        AcceptMouseInput = true;
        IsFromServer = true;

        Add(new GumpPic(0, 0, BackgroundArt));
        AddAt(new ColorBox(Strip.Width, Strip.Height, 0, BackdropColor), Strip.X, Strip.Y);
        AddAt(new Label(name, isunicode: false, hue: 902, 200, font: 1, FontStyle.Fixed), 39, 18);
        Add(_container);
        Add(_slider = new HSliderBar(Strip.X, Strip.Bottom + 12, Strip.Width, 0, 1, 0, HSliderBarStyle.MetalWidgetRecessedBar));
        _slider.ValueChanged += (_, _) => _container.Value = _slider.Value;
        AddArrow(25, step: -1);
        AddArrow(260, step: 1);
    }

    public void AddItem(ushort graphic, ushort hue, string name, int x, int y, int index)
    {
        // A picture without a texture is logged and left out; the others keep their numbers, since
        // the index comes from the caller and not from the place in the strip.
        if (ArtLoader.Instance.GetTexture(graphic) is not { } texture)
        {
            Log.Error($"invalid texture 0x{graphic:X4}");
            return;
        }

        // The container sets X anew on each draw, so of this position only y lasts.
        var picture = new TextureControl
        {
            Texture = texture,
            Hue = hue,
            IsPartial = TileDataLoader.Instance.GetStatic(graphic).IsPartialHue,
            AcceptMouseInput = true,
            Bounds = new Rectangle(x, y, texture.Width, texture.Height),
            ScaleTexture = false,
        };
        picture.SetTooltip(name);
        picture.MouseDoubleClick += (_, e) =>
        {
            Answer((ushort)index, graphic, hue);
            e.Result = true;
        };
        _container.Add(picture);
        // Must follow the Add, because the range is the sum of the children's widths less the
        // strip's: five pictures of 50 pixels give 250 - 217 = 33.
        _container.CalculateWidth();
        _slider.MaxValue = _container.MaxValue;
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        // The setter clamps, so an arrow held at either end leaves the strip at 0 or MaxValue.
        _container.Value += _scrollStep;
    }

    public override void OnButtonClick(int buttonID)
    {
    }

    /// <summary>
    /// Closing the menu still answers the server, with zeros for index, picture and hue.
    /// </summary>
    protected override void CloseWithRightClick() => Answer(0, 0, 0);

    private void Answer(ushort index, ushort graphic, ushort hue)
    {
        NetClient.Socket.Send(new PMenuResponse(LocalSerial, (ushort)ServerSerial, index, graphic, hue));
        Dispose();
    }

    private void AddArrow(int x, int step)
    {
        var arrow = new HitBox(x, 60, 10, 15, alpha: 1);
        arrow.MouseDown += (_, _) => _scrollStep = step;
        arrow.MouseUp += (_, _) => _scrollStep = 0;
        Add(arrow);
    }
}
