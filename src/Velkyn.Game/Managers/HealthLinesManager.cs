/*
 * Draws health over the game view in two passes. The first gives the current targets a
 * full-strength line whatever the profile's health setting; the second runs only if that setting
 * is on, and gives the world's mobiles a percentage, a line or both. PlaceOf turns a mobile's
 * position into the anchor that both drawing methods use, and each of them skips what falls
 * outside the view.
 */
namespace Velkyn.Game.Managers;

/// <summary>Draws the small health lines under mobiles and the percentages over them.</summary>
public static class HealthLinesManager
{
    private const ushort FrameArt = 4200;
    private const ushort FillArt = 4201;
    private const int LineWidth = 34;
    private const int LineHeight = 8;
    private const ushort LostHue = 33;
    private const ushort NormalHue = 90;
    private const ushort PoisonedHue = 63;
    private const ushort YellowHue = 53;
    private const float PassiveTransparency = 0.5f;
    private const int NamePlateRoom = 22;

    // The values of the profile's MobileHPType and MobileHPShowWhen.
    private const int TextOnly = 0;
    private const int LineOnly = 1;
    private const int WhenHurt = 1;
    private const int Smart = 2;

    public static bool IsEnabled => ProfileManager.Current is { ShowMobilesHP: true };

    public static void Draw(VelkynBatcher2D batcher, float scale)
    {
        if (ProfileManager.Current is not { } profile)
        {
            return;
        }

        (Point corner, Point size) = (profile.ShownGameWindowPosition, profile.ShownGameWindowSize);
        var view = new Rectangle(corner.X, corner.Y, size.X, size.Y);
        ReadOnlySpan<uint> targets =
            [TargetManager.LastTargetInfo.Serial, TargetManager.SelectedTarget, TargetManager.LastAttack];
        foreach (uint serial in targets)
        {
            // A target serial may be unset, belong to an item or name a mobile that has gone, so
            // each is checked before drawing.
            if (SerialHelper.IsMobile(serial) && World.Mobiles.Get(serial) is { IsDestroyed: false } target)
            {
                DrawHealthLine(batcher, target, PlaceOf(target, view, scale), view, passive: false);
            }
        }

        if (!IsEnabled || profile.MobileHPType < TextOnly)
        {
            return;
        }

        foreach (Mobile mobile in World.Mobiles)
        {
            bool isFull = mobile.Hits == mobile.HitsMax;
            // With WhenHurt, a mobile at full health gets neither text nor line in this pass.
            if (mobile.IsDestroyed || (isFull && profile.MobileHPShowWhen == WhenHurt))
            {
                continue;
            }

            Point place = PlaceOf(mobile, view, scale);
            // Smart hides only the text at full health and leaves the line; lower settings show
            // the text here, since WhenHurt has already skipped full mobiles.
            bool isTextDue = profile.MobileHPShowWhen < Smart || (profile.MobileHPShowWhen == Smart && !isFull);
            if (profile.MobileHPType != LineOnly && !mobile.IsDead && isTextDue)
            {
                DrawPercentage(batcher, mobile, place, view, scale);
            }

            // Targets have their line from the first pass; a second, half-transparent one would be
            // laid over it.
            if (profile.MobileHPType != TextOnly && !targets.Contains(mobile.Serial))
            {
                DrawHealthLine(batcher, mobile, place, view, passive: mobile != World.Player);
            }
        }
    }

    /// <summary>
    /// Scales about the view's corner, not the screen's. With the view at X 100, a mobile 200
    /// pixels into it and scale 2, the sum is 100 - 12 + 150 - 50 = 188: the 200 pixels become 100,
    /// less the shift of 12. Offset.Z is subtracted from Y, so a raised mobile has its line higher.
    /// </summary>
    private static Point PlaceOf(Mobile mobile, Rectangle view, float scale)
    {
        int x = view.X + mobile.RealScreenPosition.X + (int)mobile.Offset.X + GameObject.HalfTile;
        int y = view.Y + mobile.RealScreenPosition.Y + (int)(mobile.Offset.Y - mobile.Offset.Z) + GameObject.HalfTile;
        return new Point(
            view.X - 12 + (int)(x / scale) - (int)(view.X / scale), view.Y + 1 + (int)(y / scale) - (int)(view.Y / scale));
    }

    private static void DrawPercentage(VelkynBatcher2D batcher, Mobile mobile, Point place, Rectangle view, float scale)
    {
        // No text is drawn at zero percent or before the mobile has a text texture.
        if (mobile is not { HitsPercentage: not 0, HitsTexture: { } text })
        {
            return;
        }

        AnimationsLoader.GetAnimationDimensions(
            mobile.AnimIndex, mobile.GetGraphicForAnimation(), 0, 0, mobile.IsMounted, 0, out _, out int centerY, out _,
            out int height);
        int x = place.X - (text.Width / 2) + 19;
        // Stacks upward from the anchor: head lift, animation height, the text's own height, and
        // room for the name plate if one is open. The world measures are divided by the scale,
        // while the text and plate keep their size.
        int y = place.Y - (int)(mobile.HeadLift() / scale) - (int)((height + centerY + 28) / scale) - text.Height
            - (mobile.ObjectHandlesOpened ? NamePlateRoom : 0);
        if (x >= view.X && x <= view.Right - text.Width && y >= view.Y && y <= view.Bottom)
        {
            text.Draw(batcher, x, y);
        }
    }

    private static void DrawHealthLine(VelkynBatcher2D batcher, Mobile mobile, Point place, Rectangle view, bool passive)
    {
        (int x, int y) = place;
        // The line must fit in the view whole. Without the fill art, the frame is not drawn
        // either.
        if (x < view.X || x > view.Right - LineWidth || y < view.Y || y > view.Bottom - LineHeight
            || GumpsLoader.Instance.GetTexture(FillArt) is not { } fill)
        {
            return;
        }

        float transparency = passive ? PassiveTransparency : 0;
        batcher.Draw(
            GumpsLoader.Instance.GetTexture(FrameArt), x, y,
            HueVector.Of(Notoriety.GetHue(mobile.NotorietyFlag), alpha: transparency));
        int percent = mobile.HitsPercentage;
        // Integer division rounds down: 50 percent of 34 keeps 17 pixels.
        int kept = percent * LineWidth / 100;
        // The lost part goes first so that the kept part covers the overlap. The test for a zero
        // maximum is needed because 0 of 0 hits would otherwise count as full.
        if (mobile.Hits != mobile.HitsMax || mobile.HitsMax == 0)
        {
            // The lost part starts slightly under the kept one, leaving no gap. At 50 percent it
            // starts at 15 and is 16 wide; at 10 percent only 3 pixels are kept, so the overlap is
            // 3 and it starts at 0, not left of the frame.
            int overlap = percent < 12 ? kept : 2;
            batcher.DrawTiled(
                fill, x + kept - overlap, y, LineWidth - kept - (overlap / 2), fill.Height,
                HueVector.Of(LostHue, alpha: transparency));
        }

        // At 2 percent or less, the kept width rounds to 0 and there is nothing to tile.
        if (percent > 2)
        {
            // Poison takes precedence over yellow hits when a mobile has both.
            ushort hue = mobile.IsPoisoned ? PoisonedHue : mobile.IsYellowHits ? YellowHue : NormalHue;
            batcher.DrawTiled(fill, x, y, kept, fill.Height, HueVector.Of(hue, alpha: transparency));
        }
    }
}
