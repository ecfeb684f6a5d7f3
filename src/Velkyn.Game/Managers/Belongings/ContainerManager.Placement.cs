/*
 * Chooses the screen position of a container's new window and leaves it in X and Y for the caller
 * to read. A position cached for the serial wins; otherwise the player's chosen rule applies, or
 * else a cascade that steps on from the previous placement. X and Y are thus both result and
 * input: a path that sets neither leaves the last placement standing.
 */
namespace Velkyn.Game.Managers.Belongings;

// Where a new container window goes.
public static partial class ContainerManager
{
    public const int DefaultX = 40;
    public const int DefaultY = 40;

    // The values of Profile.OverrideContainerLocationSetting.
    public const int NearContainer = 0;
    public const int TopRight = 1;
    public const int LastDragged = 2;
    public const int RememberEach = 3;

    private const int CascadeStep = 20;
    private const int CascadeLineStep = 800;
    private const int CascadeAttempts = 4;
    private const int GapToHolder = 40;

    /// <summary>The last placement, from which the cascade goes on.</summary>
    public static int X { get; set; } = DefaultX;

    /// <inheritdoc cref="X"/>
    public static int Y { get; set; } = DefaultY;

    /// <summary>Leaves the place for a container's new window in <see cref="X"/> and <see cref="Y"/>.</summary>
    public static void CalculateContainerPosition(uint serial, ushort graphic)
    {
        if (UIManager.GetGumpCachePosition(serial, out Point remembered))
        {
            (X, Y) = remembered;
        }
        else if (GumpsLoader.Instance.GetTexture(graphic) is { } art)
        {
            if (ProfileManager.Current is { OverrideContainerLocation: true } profile)
            {
                // Scaled sizes are passed because this path centres and flips the window by its
                // size on screen.
                PlaceAsChosen(
                    profile, serial, (int)(art.Width * UIManager.ContainerScale), (int)(art.Height * UIManager.ContainerScale));
            }
            else
            {
                Cascade(art.Width, art.Height);
            }
        }
    }

    private static void PlaceAsChosen(Profile profile, uint serial, int width, int height)
    {
        Point screen = UIManager.ScreenSize;
        switch (profile.OverrideContainerLocationSetting)
        {
            case NearContainer:
                SetPositionNearGameObject(profile, serial, width, height);
                break;
            case TopRight:
                (X, Y) = (screen.X - width, 0);
                break;
            // Both settings read the same stored point and centre the window on it.
            case LastDragged or RememberEach:
                (X, Y) = profile.OverrideContainerLocationPosition - new Point(width >> 1, height >> 1);
                break;
        }

        // A window that would cross the right or bottom edge moves back by its own size: at X 900
        // and width 200 on a screen 1000 wide, it goes to 700.
        X -= X + width > screen.X ? width : 0;
        Y -= Y + height > screen.Y ? height : 0;
    }

    private static void SetPositionNearGameObject(Profile profile, uint serial, int width, int height)
    {
        // For an unknown item the last placement stays, subject to the caller's edge check.
        if (World.Items.Get(serial) is not { } item)
        {
            return;
        }

        // The bank box needs no rule of its own: the player wears it.
        Entity? holder = item.OnGround ? item : World.Mobiles.Get(item.Container);
        // The holder is the item itself on the ground, or the mobile that has it. An item inside
        // another container finds no mobile, and is placed by that container's open window if
        // there is one.
        if (holder is not null)
        {
            (X, Y) = holder.RealScreenPosition + profile.ShownGameWindowPosition + new Point(GapToHolder, -(height >> 1));
        }
        else if (UIManager.GetGump<ContainerGump>(item.Container) is { } outer)
        {
            // Beside where the player has the holder's window, which a smaller screen may show elsewhere for now.
            Point place = outer.PlayerPlace;
            (X, Y) = (place.X + (width >> 1), place.Y);
        }
    }

    /// <summary>
    /// Each attempt either accepts the place or jumps to a new column or row and tests again; when
    /// the attempts run out, the defaults are used. On a 1920 by 1080 screen, a 200 by 200 window
    /// after (870, 870) is too low, so it jumps to (1670, 40), which the second attempt accepts.
    /// </summary>
    private static void Cascade(int width, int height)
    {
        Point screen = UIManager.ScreenSize;
        for (int attempt = 0; attempt < CascadeAttempts; attempt++)
        {
            if (X + width + CascadeStep > screen.X)
            {
                (X, Y) = (DefaultX, Y + height + CascadeLineStep > screen.Y ? DefaultY : Y + CascadeLineStep);
            }
            else if (Y + height + CascadeStep > screen.Y)
            {
                (X, Y) = (X + width + CascadeLineStep > screen.X ? DefaultX : X + CascadeLineStep, DefaultY);
            }
            else
            {
                // Only the first attempt adds the step, to keep the new window off the last one;
                // after a jump the place already differs.
                int step = attempt == 0 ? CascadeStep : 0;
                (X, Y) = (X + step, Y + step);
                return;
            }
        }

        (X, Y) = (DefaultX, DefaultY);
    }
}
