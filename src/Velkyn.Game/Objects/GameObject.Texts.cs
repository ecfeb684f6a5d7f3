using Velkyn.Game.Objects.Texts;

namespace Velkyn.Game.Objects;

public abstract partial class GameObject
{
    // The world's picture lies this far inside the viewport's frame.
    private const int ViewportInset = 6;

    /// <summary>The overhead texts; made with the first one.</summary>
    public TextContainer? TextContainer { get; private set; }

    protected bool HasTexts => TextContainer is { IsEmpty: false };

    private bool IsInsideContainer => this is Item { OnGround: false };

    public void AddMessage(MessageType type, string message, TEXT_TYPE textType)
    {
        if (ProfileManager.Current is { } profile)
        {
            AddMessage(type, message, profile.ChatFont, profile.SpeechHue, isunicode: true, textType);
        }
    }

    public void AddMessage(MessageType type, string? text, byte font, ushort hue, bool isunicode, TEXT_TYPE textType)
    {
        if (!string.IsNullOrEmpty(text))
        {
            AddMessage(MessageManager.CreateMessage(text, hue, font, isunicode, type, textType));
        }
    }

    public void AddMessage(TextObject msg)
    {
        TextContainer ??= new TextContainer();
        msg.Owner = this;
        TextContainer.Add(msg);
        if (IsInsideContainer)
        {
            UpdateTextCoordsV();
            return;
        }

        IsPositionChanged = true;
        World.WorldTextManager.AddMessage(msg);
    }

    /// <summary>Places the overhead texts for the object's current screen position.</summary>
    public virtual void UpdateTextCoordsV()
    {
    }

    /// <summary>Pushes texts that stick out of the game window back inside.</summary>
    public void FixTextCoordinatesInScreen()
    {
        if (IsInsideContainer || ProfileManager.Current is not { } profile)
        {
            return;
        }

        int minX = profile.ShownGameWindowPosition.X + ViewportInset;
        int maxX = minX + profile.ShownGameWindowSize.X;
        int shift = 0;
        for (var text = (TextObject?)TextContainer?.Items; text is not null; text = (TextObject?)text.Next)
        {
            if (text.IsExpired || text.RenderedText is not { IsDestroyed: false, Texture: not null } rendered)
            {
                continue;
            }

            ref Point position = ref text.RealScreenPosition;
            position.X = Math.Max(position.X, minX) + Math.Min(0, maxX - position.X - rendered.Width);
            if (shift == 0)
            {
                shift = Math.Max(0, profile.ShownGameWindowPosition.Y - position.Y);
            }

            position.Y += shift;
        }
    }

    /// <summary>Stacks the texts above a point of the world's picture, moved by a shift that zoom does not affect.</summary>
    protected void PlaceTextsAbove(int x, int y, Point shift = default)
    {
        float scale = SceneContext.Scale;
        Point window = ProfileManager.Current?.ShownGameWindowPosition ?? Point.Zero;
        TextContainer?.Stack(window + shift + new Point((int)(x / scale) + ViewportInset, (int)(y / scale) + ViewportInset));
        FixTextCoordinatesInScreen();
    }

    /// <summary>
    /// Stacks the texts above the middle of the object's art, whose foot lies <paramref name="footY"/> below its position.
    /// </summary>
    protected void PlaceTextsAboveArt(int footY)
    {
        int artHeight = ArtLoader.Instance.GetTexture(Graphic)?.Height ?? 0;
        PlaceTextsAbove(
            RealScreenPosition.X + HalfTile,
            RealScreenPosition.Y + footY - (artHeight / 2),
            new Point((int)Offset.X, (int)(Offset.Y - Offset.Z)));
    }
}
