namespace Velkyn.Game.Scenes.Interaction;

/// <summary>The rectangle dragged over the world to open the health bars of the mobiles inside it.</summary>
internal sealed class DragSelection
{
    private const float FillTransparency = 0.3f;
    private const float OutlineTransparency = 0.7f;

    private Point? _start;

    /// <summary>Whether the option is on and its modifier key is held; Ctrl with Shift belongs to the name plates.</summary>
    public static bool IsAskedFor => ProfileManager.Current is { EnableDragSelect: true } profile
        && (profile.DragSelectModifierKey, Keyboard.Ctrl, Keyboard.Shift)
            is (0, false, _) or (0 or 1, true, false) or (2, false, true);

    /// <summary>The mobiles whose picture touches a rectangle of the screen.</summary>
    public static IEnumerable<Mobile> MobilesIn(Rectangle area, Profile profile, float scale)
    {
        Point corner = WorldViewportGump.ViewCorner(profile);
        var inPicture = new Rectangle(
            (int)((area.X - corner.X) * scale),
            (int)((area.Y - corner.Y) * scale),
            (int)(area.Width * scale),
            (int)(area.Height * scale));
        return World.Mobiles.Where(mobile =>
            mobile != World.Player && (mobile.IsHuman || !profile.DragSelectHumanoidsOnly)
                && mobile.FrameInPicture().Intersects(inPicture));
    }

    /// <summary>Starts at the pointer, unless it is on something that a drag would move.</summary>
    public void BeginOn(BaseGameObject? pointed)
    {
        if (pointed is not GameObject or Land or Fixture or Item { IsLocked: true })
        {
            _start = Mouse.Position;
        }
    }

    /// <summary>Ends the selection; false when there was none, or only a click.</summary>
    public bool Finish(float scale)
    {
        Point? start = _start;
        _start = null;
        if (start is not { } from || from == Mouse.Position || ProfileManager.Current is not { } profile)
        {
            return false;
        }

        HealthBars.OpenInColumns(MobilesIn(ToPointer(from), profile, scale), profile);
        return true;
    }

    public void Draw(VelkynBatcher2D batcher)
    {
        if (_start is { } start)
        {
            Rectangle area = ToPointer(start);
            batcher.Fill(Color.Black, area.X, area.Y, area.Width, area.Height, HueVector.Plain(FillTransparency));
            batcher.Outline(Color.DeepSkyBlue, area.X, area.Y, area.Width, area.Height, HueVector.Plain(OutlineTransparency));
        }
    }

    private static Rectangle ToPointer(Point start)
    {
        Point end = Mouse.Position;
        return new Rectangle(
            Math.Min(start.X, end.X), Math.Min(start.Y, end.Y), Math.Abs(end.X - start.X), Math.Abs(end.Y - start.Y));
    }
}
