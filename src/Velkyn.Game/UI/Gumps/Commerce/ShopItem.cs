/*
 * Shows one offer in the shop's list and holds the units that are left of it. The serial decides
 * the picture: a mobile gets a frame of its animation, which Update fetches again on each pass,
 * and anything else gets its art. SetName writes name and price together and derives the row's
 * height from caption and picture, so it needs both Price and _picture to be set. ShopGump changes
 * Amount as units move, and the setter keeps the label in step.
 */
using System.Globalization;
using Velkyn.Game.Objects.Animation;

namespace Velkyn.Game.UI.Gumps.Commerce;

/// <summary>One offer of a shop: the picture of an item or an animal, its name and price, and how many are left.</summary>
public sealed class ShopItem : Control
{
    private const ushort NormalHue = 537;
    private const ushort SelectedHue = 33;
    private const int AnimalSize = 35;
    private const int Padding = 10;
    private const byte Facing = 1;

    private readonly ushort _graphic;
    private readonly TextureControl _picture;
    private readonly Label _name = new("", isunicode: true, NormalHue, maxwidth: 110, font: 1, ishtml: true);
    private readonly Label _amountLabel =
        new("", isunicode: true, NormalHue, maxwidth: 35, font: 1, align: TEXT_ALIGN_TYPE.TS_RIGHT);

    public ShopItem(uint serial, ushort graphic, ushort hue, int amount, uint price, string? name)
    {
        (LocalSerial, _graphic, Amount, Price) = (serial, graphic, amount, price);
        (Width, WantUpdateSize) = (220, false);

        // Both methods read _graphic, so it has to be assigned before this, and SetName below
        // needs the picture's height.
        _picture = SerialHelper.IsMobile(serial) ? PictureOfAnimal() : PictureOfItem();
        _picture.Hue = hue;
        _picture.IsPartial = TileDataLoader.Instance.GetStatic(graphic).IsPartialHue;
        _picture.AcceptMouseInput = false;
        Add(_picture);
        AddAt(_name, 55, 0);
        AddAt(_amountLabel, 168, 0);
        // The capitals are added here and not in SetName, so a name that is set later appears as
        // it was given.
        SetName(StringHelper.CapitalizeAllWords(name));
        if (World.ClientFeatures.TooltipsEnabled)
        {
            SetTooltip(serial);
        }
    }

    public uint Price { get; }

    public int Amount
    {
        get;
        set
        {
            field = value;
            _amountLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Holds the whole caption with the price, and a deal row takes it over as its own.
    /// </summary>
    public string ShopItemName => _name.Text;

    public void SetName(string name)
    {
        _name.Text = string.Create(CultureInfo.InvariantCulture, $"{name} at {Price}gp");
        // A caption 18 high beside a picture 35 high gives a row of 45, with the amount at 45 / 4
        // = 11.
        Height = Math.Max(_name.Height, _picture.Height) + Padding;
        _amountLabel.Y = Height / 4;
    }

    public void Highlight(bool isSelected) => _name.Hue = _amountLabel.Hue = isSelected ? SelectedHue : NormalHue;

    public override void Update(double totalMS, double frameMS)
    {
        if (SerialHelper.IsMobile(LocalSerial))
        {
            // Fetching the frame keeps its animation in the cache.
            _picture.Texture = StandingFrame();
        }

        base.Update(totalMS, frameMS);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button) => true;

    /// <summary>
    /// The group to show depends on the kind of animation the graphic has, since the kinds number
    /// their groups differently.
    /// </summary>
    private static byte GetAnimGroup(ushort graphic) => AnimationsLoader.Instance.GetGroupIndex(graphic) switch
    {
        ANIMATION_GROUPS.AG_LOW => 2,
        ANIMATION_GROUPS.AG_PEOPLE => 4,
        _ => 1,
    };

    /// <summary>
    /// Works on local copies because OfBody takes body and hue by reference. The hue that comes
    /// back is dropped, as the picture keeps the one from the constructor. Null means that there is
    /// no frame to show.
    /// </summary>
    private AnimationFrameTexture? StandingFrame()
    {
        (ushort body, ushort hue) = (_graphic, 0);
        return Frames.OfBody(ref body, GetAnimGroup(body), Facing, ref hue, isParent: true) is { } frames
            ? Frames.At(frames, 0)
            : null;
    }

    private TextureControl PictureOfAnimal()
    {
        AnimationFrameTexture? frame = StandingFrame();
        // Each side is capped by itself, so a frame of 60 by 20 gets bounds of 35 by 20. Without a
        // frame the bounds are 35 by 35, and they stay so when Update finds one later.
        int width = Math.Min(frame?.Width ?? AnimalSize, AnimalSize);
        int height = Math.Min(frame?.Height ?? AnimalSize, AnimalSize);
        return new TextureControl { Texture = frame, Bounds = new Rectangle(5, 5, width, height) };
    }

    private TextureControl PictureOfItem()
    {
        ArtTexture? art = ArtLoader.Instance.GetTexture(_graphic);
        Rectangle image = art?.ImageRectangle ?? Rectangle.Empty;
        // Subtracting the image's own offset cancels it: an image rectangle that starts at 12, 8
        // gives bounds at -2, -3, which puts its corner at 10, 5. Missing art gives empty bounds,
        // and the caption alone then sets the row's height.
        Rectangle bounds = image with { X = Padding - image.X, Y = (Padding / 2) - image.Y };
        return new TextureControl { Texture = art, ScaleTexture = false, Bounds = bounds };
    }
}
