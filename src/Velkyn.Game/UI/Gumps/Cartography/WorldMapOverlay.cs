/*
 * Draws the dots, icons, names and health bars that lie over the map picture. The window makes one
 * for each frame and calls the public methods from the bottom layer to the top. Each method
 * chooses whom to show and asks the view for a point: where Place gives none the thing is skipped,
 * while PlaceOrPin gives people a point in every case. Mobiles in sight and tracked entities both
 * end in DrawPerson, so they look alike.
 */
namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Draws what stands on the world map: markers, houses, mobiles, the guild, the party, the player.</summary>
internal readonly ref struct WorldMapOverlay(VelkynBatcher2D batcher, WorldMapView view, Profile options)
{
    private const int DotSize = 4;
    private const ushort PartyHue = 52;
    private const ushort GuildHue = 68;
    private const ushort OtherMapHue = 992;
    /// <summary>
    /// Below this zoom index a marker's name shows only under the pointer.
    /// </summary>
    private const int FirstZoomWithNames = 6;
    private const int MarkerNameLift = 5;
    private const int BarDrop = 5;
    private const int BarWidth = 25;
    private const int BarHeight = 3;

    /// <summary>How far the frame reaches below the view; names may be drawn over it.</summary>
    private const int FrameHeight = 4;

    private static readonly Vector3 Shadow = new(0, HueMode.Hued, 0);

    public void DrawMarkers(List<WMapMarkerFile> files, SpriteFont font, bool showIcons)
    {
        foreach (WMapMarkerFile file in files)
        {
            for (int i = 0; i < file.Markers.Count && !file.Hidden; i++)
            {
                DrawMarker(file.Markers[i], font, showIcons);
            }
        }
    }

    public void DrawHouses()
    {
        foreach (House house in World.HouseManager.Houses)
        {
            // The position comes from the house's item, so a house whose item is not known is left
            // out.
            if (World.Items.Get(house.Serial) is { } item && view.Place(item.X, item.Y) is { } at)
            {
                DrawDot(at, Color.Aquamarine);
            }
        }
    }

    public void DrawMobiles()
    {
        // Looked up once: a crowd puts hundreds of red dots on the map in every frame.
        Texture2D red = Texture2DCache.GetTexture(Color.Red);
        PlayerMobile? player = World.Player;
        foreach (Mobile mobile in World.Mobiles)
        {
            if (mobile == player)
            {
                continue;
            }

            // Anyone but an ally gets just a dot. An ally in sight is drawn here only when
            // untracked; a tracked one is given its name and left to DrawGuild or DrawParty.
            if (mobile.NotorietyFlag != NotorietyFlag.Ally)
            {
                DrawDot(view.PlaceOrPin(mobile.X, mobile.Y), red);
            }
            else if (mobile.Distance <= World.ClientViewRange && !TryToName(mobile.Serial, mobile.Name))
            {
                DrawMobile(mobile, Color.Lime, PartyHue, showName: true, options.WorldMapShowGroupBar);
            }
        }
    }

    public void DrawGuild()
    {
        foreach (WMapEntity entity in World.WMapManager.Entities.Values)
        {
            // Guild members who are in the party are left to DrawParty, or they would be drawn
            // twice.
            if (entity.IsGuild && !World.Party.Contains(entity.Serial))
            {
                DrawWMEntity(entity);
            }
        }
    }

    public void DrawParty()
    {
        foreach (PartyMember? member in World.Party.Members)
        {
            if (member is null || !SerialHelper.IsValid(member.Serial))
            {
                continue;
            }

            // A mobile in sight is preferred to the tracked entity; a member with neither is not
            // drawn.
            if (World.Mobiles.Get(member.Serial) is { } mobile && mobile.Distance <= World.ClientViewRange)
            {
                // The result does not matter here: the name is noted for later, when the member is
                // out of sight and drawn from the entity.
                TryToName(member.Serial, member.Name);
                DrawMobile(mobile, Color.Yellow, PartyHue, options.WorldMapShowGroupName, options.WorldMapShowGroupBar);
            }
            else if (World.WMapManager.GetEntity(member.Serial) is { } entity)
            {
                DrawWMEntity(entity);
            }
        }
    }

    public void DrawPlayer(PlayerMobile player) => DrawMobile(
        player, Color.White, Notoriety.GetHue(player.NotorietyFlag),
        options.WorldMapShowPlayerName, options.WorldMapShowPlayerBar);

    /// <summary>The shard's positions carry no names, so a member's is noted while in sight. False when untracked.</summary>
    private static bool TryToName(uint serial, string? name)
    {
        WMapEntity? entity = World.WMapManager.GetEntity(serial);
        entity?.Name = name;
        return entity is not null;
    }

    private void DrawMarker(WMapMarker marker, SpriteFont font, bool showIcons)
    {
        // A marker for zoom 5 seen at zoom 3 still shows as a dot if it has a colour; a
        // transparent one is skipped.
        bool isCloseEnough = view.ZoomIndex >= marker.ZoomIndex;
        bool hasDot = marker.Color != Color.Transparent;
        if (marker.MapId != World.MapIndex || !(isCloseEnough || hasDot) || view.Place(marker.X, marker.Y) is not { } at)
        {
            return;
        }

        Point pointer = Mouse.Position - at;
        // With a DotSize of 4 this reaches from 4 pixels left of or above the point to 2 right of
        // or below it. A drawn icon replaces it with its own size.
        bool isPointedAt = pointer is { X: >= -DotSize and <= DotSize / 2, Y: >= -DotSize and <= DotSize / 2 };
        if (isCloseEnough && showIcons && marker.MarkerIcon is { } icon)
        {
            batcher.Draw(icon, at.X - (icon.Width / 2), at.Y - (icon.Height / 2));
            isPointedAt = Math.Abs(pointer.X) <= icon.Width / 2 && Math.Abs(pointer.Y) <= icon.Height / 2;
        }
        else if (hasDot)
        {
            DrawDot(at, marker.Color);
        }

        if (isPointedAt || (options.WorldMapShowMarkersNames && view.ZoomIndex >= FirstZoomWithNames))
        {
            DrawName(marker.Name, font, at, HueVector.Plain(), MarkerNameLift);
        }
    }

    private void DrawMobile(Mobile mobile, Color color, ushort hue, bool showName, bool showBar) => DrawPerson(
        view.PlaceOrPin(mobile.X, mobile.Y), color, hue,
        showName ? mobile.Name : null, showBar ? MathHelper.PercetangeOf(mobile.Hits, mobile.HitsMax) : null);

    private void DrawWMEntity(WMapEntity entity)
    {
        (Color color, ushort hue) = entity.Map != World.MapIndex ? (Color.DarkGray, OtherMapHue)
            : entity.IsGuild ? (Color.LimeGreen, GuildHue)
            : (Color.Yellow, PartyHue);
        // The name is null until the member has been in sight once, hence the text in its place.
        DrawPerson(
            view.PlaceOrPin(entity.X, entity.Y), color, hue,
            options.WorldMapShowGroupName ? entity.Name ?? "<out of range>" : null,
            options.WorldMapShowGroupBar ? entity.HP : null);
    }

    /// <summary>
    /// The dot marks the point as given, while the bar hangs from the point that DrawName returns,
    /// so name and bar stay together at the edge of the view. A null name or percentage leaves that
    /// part out.
    /// </summary>
    private void DrawPerson(Point at, Color color, ushort hue, string? name, int? hitsPercent)
    {
        DrawDot(at, color);
        at = DrawName(name, Fonts.Regular, at, HueVector.Of(hue));
        if (hitsPercent is { } hp)
        {
            DrawHpBar(at.X, at.Y + BarDrop, hp);
        }
    }

    private void DrawDot(Point at, Color color) => DrawDot(at, Texture2DCache.GetTexture(color));

    /// <summary>
    /// Centred on the point: at x 100 the dot covers 98 to 101.
    /// </summary>
    private void DrawDot(Point at, Texture2D color) =>
        batcher.DrawStretched(color, at.X - (DotSize / 2), at.Y - (DotSize / 2), DotSize, DotSize);

    /// <summary>Writes a name above a point, which is first moved until the name fits the view; gives that point.</summary>
    private Point DrawName(string? name, SpriteFont font, Point at, Vector3 hue, int lift = 0)
    {
        if (string.IsNullOrEmpty(name))
        {
            return at;
        }

        Vector2 size = font.MeasureString(name);
        (Rectangle area, float half) = (view.Area, size.X / 2);
        int bottom = area.Bottom + (2 * FrameHeight);
        // In a view from 0 to 400, a name 60 wide at x 390 moves to 370, and one at 10 moves to
        // 30.
        at.X = at.X + half > area.Right ? area.Right - (int)half : at.X - half < area.X ? area.X + (int)half : at.X;
        // A text's height is kept free below the point as well as above. With a bottom of 308 and
        // a height of 14, a point at 298 moves up to 294.
        at.Y = at.Y + size.Y > bottom ? bottom - (int)size.Y : at.Y - size.Y < area.Y ? area.Y + (int)size.Y : at.Y;
        (int x, int y) = ((int)(at.X - half), (int)(at.Y - size.Y - lift));
        // The shadow goes first, a pixel down and to the right, so that the name covers it.
        batcher.DrawString(font, name, x + 1, y + 1, in Shadow);
        batcher.DrawString(font, name, x, y, in hue);
        return at;
    }

    private void DrawHpBar(int x, int y, int hp)
    {
        (x, y) = (x - (BarWidth / 2), y - (BarHeight / 2));
        // Leaves a black rim of one pixel; the red under the blue shows the hits lost.
        batcher.Fill(Color.Black, x - 1, y - 1, BarWidth + 2, BarHeight + 2);
        batcher.Fill(Color.Red, x, y, BarWidth, BarHeight);
        // Below 2 the value itself is the width. Otherwise it is capped at 100 and divided in
        // whole numbers: 50 gives 12 pixels, 150 gives the full 25.
        batcher.Fill(Color.CornflowerBlue, x, y, hp < 2 ? hp : Math.Min(hp, 100) * BarWidth / 100, BarHeight);
    }
}
