namespace Velkyn.Game.Objects.Texts;

/// <summary>The newest few overhead texts of one object, oldest first.</summary>
public sealed class TextContainer : LinkedObject
{
    public int MaxSize { get; set; } = 5;

    public int Size
    {
        get
        {
            int size = 0;
            for (LinkedObject? text = Items; text is not null; text = text.Next)
            {
                size++;
            }

            return size;
        }
    }

    public void Add(TextObject obj)
    {
        PushToBack(obj);
        if (Size > MaxSize)
        {
            DropOldest();
        }
    }

    public override void Clear()
    {
        while (!IsEmpty)
        {
            DropOldest();
        }
    }

    /// <summary>Stacks the texts upward from an anchor, newest lowest; without one, each uses its own X and Y.</summary>
    internal void Stack(Point? anchor)
    {
        int height = 0;
        for (var text = (TextObject?)GetLast(); text is not null; text = (TextObject?)text.Previous)
        {
            if (text.RenderedText is { IsDestroyed: false } rendered && (height != 0 || !text.IsExpired))
            {
                text.OffsetY = height;
                height += rendered.Height;
                text.RealScreenPosition = (anchor ?? new Point(text.X, text.Y)) - new Point(rendered.Width / 2, height);
            }
        }
    }

    private void DropOldest()
    {
        var oldest = (TextObject)Items!;
        Remove(oldest);
        oldest.Destroy();
    }
}
