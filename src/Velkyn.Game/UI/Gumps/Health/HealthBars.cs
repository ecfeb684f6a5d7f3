namespace Velkyn.Game.UI.Gumps.Health;

/// <summary>Opens health bars in the style that the profile asks for, one to an entity.</summary>
public static class HealthBars
{
    private const int Gap = 2;
    private const int FirstPlace = 100;
    private const int ViewMargin = 100;

    private static readonly Point CustomCell = new(100, 60);

    /// <summary>The size of another mobile's bar.</summary>
    public static Point Size => AreCustom
        ? HealthBarGumpCustom.SmallSize
        : GumpsLoader.Instance.GetTexture(HealthBarGump.OtherArt) is { } art ? new Point(art.Width, art.Height) : Point.Zero;

    private static bool AreCustom => ProfileManager.Current is { CustomBarsToggled: true };

    public static BaseHealthBarGump Create(Entity? entity) =>
        AreCustom ? new HealthBarGumpCustom(entity) : new HealthBarGump(entity);

    /// <summary>Opens the entity's bar in place of the one it may have, at the player's place for it.</summary>
    public static BaseHealthBarGump Open(Entity entity, Point player)
    {
        UIManager.GetGump<BaseHealthBarGump>(entity.Serial)?.Dispose();
        BaseHealthBarGump bar = Create(entity);
        UIManager.OpenAt(bar, player);
        return bar;
    }

    /// <summary>Opens the entity's bar where the left button went down, already being dragged.</summary>
    public static void TearOff(Entity entity)
    {
        if (entity == World.Player)
        {
            StatusGumpBase.GetStatusGump()?.Dispose();
        }

        Point size = Size;
        BaseHealthBarGump bar = Open(entity, Mouse.LDropPosition - new Point(size.X / 2, size.Y / 2));
        UIManager.AttemptDragControl(bar, Mouse.Position, attemptAlwaysSuccessful: true);
    }

    /// <summary>Gives the mobiles that have no bar one each, in columns that step around the open bars.</summary>
    public static void OpenInColumns(IEnumerable<Mobile> mobiles, Profile profile)
    {
        Point cell = AreCustom ? CustomCell : Size;
        Point limit = profile.ShownGameWindowPosition + profile.ShownGameWindowSize - new Point(ViewMargin, ViewMargin);
        var place = new Point(FirstPlace, FirstPlace);
        foreach (Mobile mobile in mobiles.Where(mobile => UIManager.GetGump<BaseHealthBarGump>(mobile.Serial) is null))
        {
            BaseHealthBarGump bar = Create(mobile);
            bar.Location = place = Wrap(place, nextColumn: place.X + cell.X + Gap, limit);
            foreach (BaseHealthBarGump open in All().OrderBy(open => open.X).ThenBy(open => open.Y))
            {
                if (open.Bounds.Intersects(bar.Bounds))
                {
                    bar.Location = place = Wrap(new Point(place.X, open.Bounds.Bottom + Gap), open.Bounds.Right + Gap, limit);
                }
            }

            UIManager.Add(bar);
            place.Y += cell.Y + Gap;
            bar.SetInScreen();
        }
    }

    public static BaseHealthBarGump[] All() => [.. UIManager.Gumps.OfType<BaseHealthBarGump>().Where(bar => !bar.IsDisposed)];

    private static Point Wrap(Point place, int nextColumn, Point limit)
    {
        (int x, int y) = place.Y < limit.Y ? (place.X, place.Y) : (nextColumn, FirstPlace);
        return new Point(x < limit.X ? x : FirstPlace, y);
    }
}
