/*
 * Shows an item as a square picture with an amount slider above it, and grabs the chosen amount on
 * a left click. The constructor builds the children and fixes the size, Draw paints an outline and
 * a hover tint over them, and OnPictureUp reads the slider at the moment of the click.
 */
namespace Velkyn.Game.UI.Gumps.Containers;

/// <summary>One item of the loot grid, under a slider that chooses how much of a stack to take.</summary>
public sealed class GridLootItem : Control
{
    private const int SliderHeight = 15;
    private const float HighlightTransparency = 0.7f;

    private readonly HSliderBar _amount;
    private readonly TextureControl _texture;

    public GridLootItem(Item item, int size)
    {
        LocalSerial = item.Serial;
        (Width, Height, WantUpdateSize) = (size, size + SliderHeight, false);

        // An amount of 0 still gives the range 1 to 1, so a click then asks for 1. The slider is
        // shown and enabled only from 2 upwards; hidden, it still supplies the amount.
        int most = Math.Max(1, (int)item.Amount);
        Add(_amount = new HSliderBar(
            0, 0, size, min: 1, max: most, value: most, HSliderBarStyle.MetalWidgetRecessedBar,
            hasText: true, color: FontsLoader.NoHue, drawUp: true));
        _amount.IsVisible = _amount.IsEnabled = most > 1;

        var square = new Rectangle(0, SliderHeight, size, size);
        Add(new AlphaBlendControl { Bounds = square });
        Add(_texture = new TextureControl
        {
            Bounds = square,
            Texture = ArtLoader.Instance.GetTexture(item.DisplayedGraphic),
            Hue = item.Hue,
            IsPartial = item.ItemData.IsPartialHue,
            CanMove = false,
        });
        _texture.MouseUp += OnPictureUp;
        if (World.ClientFeatures.TooltipsEnabled)
        {
            _texture.SetTooltip(item.Serial);
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        // The children go first, so that the outline and the translucent yellow land over the
        // picture.
        base.Draw(batcher, x, y);
        batcher.Outline(Color.Gray, x, y + SliderHeight, Width, Height - SliderHeight);
        if (_texture.MouseIsOver)
        {
            batcher.Fill(
                Color.Yellow, x + 1, y + SliderHeight, Width - 1, Height - SliderHeight, HueVector.Plain(HighlightTransparency));
        }

        return true;
    }

    private void OnPictureUp(object? sender, MouseEventArgs e)
    {
        if (e.Button == MouseButtonType.Left)
        {
            GameActions.GrabItem(LocalSerial, (ushort)_amount.Value);
        }
    }
}
