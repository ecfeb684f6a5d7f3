namespace Velkyn.Game.Objects.Texts;

/// <summary>One line of speech, a label or a damage number floating over an object.</summary>
public class TextObject : BaseGameObject
{
    private static readonly QueuedPool<TextObject> Pool = new(1000);

    public RenderedText? RenderedText { get; set; }

    public GameObject? Owner { get; set; }

    public MessageType Type { get; set; }

    public ushort Hue { get; set; }

    public byte Alpha { get; set; }

    /// <summary>Whether a newer text overlaps this one, or it is fading.</summary>
    public bool IsTransparent { get; set; }

    /// <summary>Whether the text belongs to a window and not to the world.</summary>
    public bool IsTextGump { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The tick at which the text expires.</summary>
    public long Time { get; set; }

    /// <summary>The tick at which a damage number next rises.</summary>
    public long SecondTime { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int OffsetY { get; set; }

    /// <summary>The next newer text in the renderer's list, or the renderer itself.</summary>
    public TextObject? DLeft { get; internal set; }

    /// <summary>The next older text in the renderer's list.</summary>
    public TextObject? DRight { get; internal set; }

    public bool IsExpired => Time < Utility.Timing.Time.Ticks;

    public static TextObject Create()
    {
        TextObject text = Pool.GetOne();
        text.IsDestroyed = text.IsTransparent = text.IsTextGump = false;
        text.Time = text.SecondTime = text.X = text.Y = text.OffsetY = text.Hue = text.Alpha = 0;
        text.Type = 0;
        return text;
    }

    public virtual void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        UnlinkD();
        ListOwner?.Remove(this);
        RealScreenPosition = Point.Zero;
        RenderedText?.Destroy();
        RenderedText = null;
        Owner = null;
        Pool.ReturnOne(this);
    }

    public void UnlinkD()
    {
        DLeft?.DRight = DRight;
        DRight?.DLeft = DLeft;
        DLeft = DRight = null;
    }

    /// <summary>Brings the text in front of the others of its renderer.</summary>
    public void ToTopD()
    {
        TextObject head = this;
        while (head.DLeft is { } newer)
        {
            head = newer;
        }

        (head as TextRenderer)?.MoveToTop(this);
    }
}
