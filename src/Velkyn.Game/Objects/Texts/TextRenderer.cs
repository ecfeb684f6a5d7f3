namespace Velkyn.Game.Objects.Texts;

/// <summary>Fades and draws floating texts, newer over older. It is itself the head of their list.</summary>
public class TextRenderer : TextObject
{
    private const ushort PointedAtHue = 53;
    private const int FadeTime = 1000;
    private const byte OverlappedAlpha = 127;

    private readonly List<Rectangle> _bounds = [];

    /// <summary>Does nothing: the head is not one of the pooled texts.</summary>
    public override void Destroy()
    {
    }

    public void AddMessage(TextObject? obj) => MoveToTop(obj);

    public void MoveToTop(TextObject? obj)
    {
        if (obj is null || obj == this)
        {
            return;
        }

        obj.UnlinkD();
        (obj.DLeft, obj.DRight) = (this, DRight);
        DRight?.DLeft = obj;
        DRight = obj;
    }

    /// <summary>Marks the texts that newer ones overlap, and fades those about to expire.</summary>
    public void ProcessWorldText()
    {
        _bounds.Clear();
        for (TextObject? text = DRight; text is not null; text = text.DRight)
        {
            if (text is { IsExpired: false, Owner: not null, RenderedText: { IsDestroyed: false } rendered })
            {
                (int x, int y) = text.RealScreenPosition;
                text.IsTransparent = Collides(new Rectangle(x, y, rendered.Width, rendered.Height));
                Fade(text);
            }
        }
    }

    /// <summary>Draws the texts whose owner was drawn in the given render pass, or all of them for a window.</summary>
    public virtual void Draw(VelkynBatcher2D batcher, int startX, int startY, int renderIndex, bool isGump = false)
    {
        TextObject oldest = this;
        while (oldest.DRight is { } older)
        {
            oldest = older;
        }

        BaseGameObject? pointedAt = isGump ? null : SelectedObject.LastObject;
        for (TextObject text = oldest; text != this; text = text.DLeft!)
        {
            if (text is { IsExpired: false, RenderedText: { IsDestroyed: false, Texture: { } texture } rendered }
                && (isGump || text.Owner?.UseInRender == renderIndex))
            {
                (int x, int y) = text.RealScreenPosition + new Point(startX, startY);
                if (texture.Contains(Mouse.Position.X - x, Mouse.Position.Y - y))
                {
                    Select(text, isGump);
                }

                byte alpha = text is { Alpha: byte.MaxValue, IsTransparent: true } ? OverlappedAlpha : text.Alpha;
                ushort hue = text == pointedAt && text.Owner is Entity ? PointedAtHue : (ushort)0;
                rendered.Draw(batcher, x, y, 1 - (alpha / 255f), hue);
            }
        }
    }

    public override void Clear()
    {
        while (DRight is { } text)
        {
            text.UnlinkD();
            text.Destroy();
        }
    }

    private static void Select(TextObject text, bool isGump)
    {
        if (isGump)
        {
            SelectedObject.LastObject = text;
        }
        else
        {
            SelectedObject.Object = text;
        }
    }

    private static void Fade(TextObject text)
    {
        long left = text.Time - Utility.Timing.Time.Ticks;
        if (left > FadeTime || ProfileManager.Current is not { TextFading: true })
        {
            return;
        }

        // An overlapped text is half see-through already and must not brighten as its fading begins.
        byte alpha = (byte)(left / 10 * byte.MaxValue / 100);
        if (alpha <= OverlappedAlpha || !text.IsTransparent)
        {
            text.Alpha = alpha;
        }

        text.IsTransparent = true;
    }

    private bool Collides(Rectangle area)
    {
        bool collides = false;
        for (int i = 0; i < _bounds.Count && !collides; i++)
        {
            collides = _bounds[i].Intersects(area);
        }

        _bounds.Add(area);
        return collides;
    }
}
