/*
 * Holds the state of the map window and runs its life. The constructor restores the settings,
 * starts a build of the picture and loads the markers; Update then uploads the build band by band,
 * and Draw shows the finished picture with the overlay on top. At most one of _build and _picture
 * is set: Load drops both and starts anew, and ContinueBuild exchanges a finished build for its
 * picture. Update calls Load whenever _mapIndex differs from the world's index, which serves both
 * a change of map and an interrupted build.
 */
namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The whole map in a resizable window, with markers and people on it. Its options are the profile's.</summary>
public sealed partial class WorldMapGump : ResizableGump
{
    private const int SmallestSide = 100;
    /// <summary>
    /// Differs from the index of a real map, so that Update loads again when it finds this in
    /// _mapIndex.
    /// </summary>
    private const int NoMap = -1;
    private const ushort LoadingHue = 0x35;
    private const ushort LoadedHue = 0x48;
    private const ushort FailureHue = 0x21;
    private const ushort MarkersHue = 0x2A;
    private const ushort MarkerFileHue = 0x2B;

    private static readonly Point FirstPosition = new(100, 100);
    /// <summary>
    /// Static, so that it outlives the window and the next one opens in the same place.
    /// </summary>
    private static Point _lastPosition = FirstPosition;

    /// <summary>
    /// Fixed for the life of the window, even if another profile becomes current.
    /// </summary>
    private readonly Profile _profile;
    private readonly MarkerLibrary _markers;
    private readonly Label _coordinates;
    /// <summary>
    /// What the label shows now; null stands for an empty label.
    /// </summary>
    private (int X, int Y, int Z, int Zoom)? _shownCoordinates;
    private WorldMapBuild? _build;
    private WorldMapPicture? _picture;
    private int _mapIndex = NoMap;
    /// <summary>
    /// Not kept in the profile, so each new window starts with icons shown.
    /// </summary>
    private bool _showMarkerIcons = true;

    public WorldMapGump()
        : this(ProfileManager.Current ?? new Profile())
    {
    }

    private WorldMapGump(Profile profile)
        : base(profile.WorldMapWidth, profile.WorldMapHeight, SmallestSide, SmallestSide, 0, 0)
    {
        (CanMove, AcceptMouseInput, CanCloseWithRightClick) = (true, true, false);
        Location = _lastPosition;
        _profile = profile;
        _markers = new MarkerLibrary(profile);
        _coordinates = AddAt(new Label("", isunicode: true, hue: 946, font: 1, style: FontStyle.BlackBorder), 10, 5);
        LoadSettings();
        FollowPlayer();

        GameActions.Print("WorldMap loading...", LoadingHue);
        // Outside a game this starts no build; _mapIndex then stays NoMap, and the first update in
        // a game loads the picture.
        Load();
        LoadMarkers();
        World.WMapManager.SetEnable(true);
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_WORLDMAP;

    /// <summary>The tile in the middle of the view.</summary>
    public Point Centre { get; private set; }

    public bool IsLoading => _build is not null;

    public IReadOnlyList<WMapMarkerFile> MarkerFiles => _markers.Files;

    /// <summary>The window lies over all others, without its frame.</summary>
    public bool TopMost
    {
        get => _profile.WorldMapTopMost;
        set
        {
            _profile.WorldMapTopMost = value;
            ShowBorder = !value;
            ControlInfo.Layer = value ? UILayer.Over : UILayer.Default;
        }
    }

    private int ZoomIndex
    {
        get => _profile.WorldMapZoomIndex;
        // Callers may step past either end: one down from 0 gives -1, which is stored as 0.
        set => _profile.WorldMapZoomIndex = Math.Clamp(value, 0, WorldMapView.ClosestZoom);
    }

    private SpriteFont MarkerFont => _profile.WorldMapFont switch
    {
        2 => Fonts.Map2,
        3 => Fonts.Map3,
        4 => Fonts.Map4,
        5 => Fonts.Map5,
        6 => Fonts.Map6,
        _ => Fonts.Map1,
    };

    /// <summary>Opens the world map, or brings the open one to the front.</summary>
    public static void Open() => UIManager.Show<WorldMapGump>();

    /// <summary>Notes the window's size in the profile; the other options go there as they change.</summary>
    public void SaveSettings() => (_profile.WorldMapWidth, _profile.WorldMapHeight) = (Width, Height);

    public void LoadMarkers()
    {
        if (!World.InGame)
        {
            return;
        }

        GameActions.Print("Loading WorldMap markers..", MarkersHue);
        _markers.Load();
        foreach (WMapMarkerFile file in MarkerFiles)
        {
            GameActions.Print($"..{Path.GetFileName(file.FullPath)} ({file.Markers.Count})", MarkerFileHue);
        }

        GameActions.Print($"WorldMap markers loaded ({MarkerFiles.Sum(file => file.Markers.Count)})", MarkersHue);
    }

    /// <summary>Stops a running build before the blocks that it reads are changed; the next update starts it over.</summary>
    public void InterruptBuild()
    {
        // A finished picture lives in its textures and no longer needs the blocks, so it is kept.
        if (IsLoading)
        {
            DropPicture();
            // Without this Update would see the same map as before and leave the window without a
            // picture.
            _mapIndex = NoMap;
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        // The base may dispose the window, so the check comes after it.
        base.Update(totalMS, frameMS);
        if (IsDisposed || !World.InGame)
        {
            return;
        }

        if (_mapIndex != World.MapIndex)
        {
            Load();
        }

        ContinueBuild();
        UpdateDrag();
        UpdateCoordinates(World.Player);
        World.WMapManager.RequestServerPartyGuildInfo();
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsDisposed || !IsVisible || !World.InGame)
        {
            return false;
        }

        if (_drag is null && !FreeView)
        {
            FollowPlayer();
        }

        WorldMapView view = ViewAt(x, y);
        // This ground is what shows during a build, and later wherever the picture has no painted
        // pixels.
        batcher.Fill(Color.Black, view.Area.X, view.Area.Y, view.Area.Width, view.Area.Height);
        if (_picture is not null)
        {
            // The picture is drawn larger than the view so that it covers it when turned. The clip
            // ends with this block, before the base draws the window's own controls.
            using var clip = new ClipScope(batcher, view.Area.X, view.Area.Y, view.Area.Width, view.Area.Height);
            _picture.Draw(batcher, view);
            DrawAll(new WorldMapOverlay(batcher, view, _profile), World.Player);
        }

        return base.Draw(batcher, x, y);
    }

    /// <summary>
    /// Affects the next window only; an open one stays where it is and notes its place again when
    /// moved.
    /// </summary>
    internal static void ForgetPosition() => _lastPosition = FirstPosition;

    protected override void OnDisposed()
    {
        SaveSettings();
        // The forced cursor belongs to the whole game and would outlast a window closed in the
        // middle of a drag.
        EndDrag();
        DropPicture();
        _markers.Dispose();
        World.WMapManager.SetEnable(false);
        base.OnDisposed();
    }

    /// <summary>
    /// Passes the profile's values through their own setters for the effects: TopMost sets frame
    /// and layer, ZoomIndex is clamped, and an unknown font such as 0 or 7 becomes 1. The corrected
    /// values go back into the profile.
    /// </summary>
    private void LoadSettings()
    {
        TopMost = _profile.WorldMapTopMost;
        ZoomIndex = _profile.WorldMapZoomIndex;
        SetFont(_profile.WorldMapFont);
    }

    private void SetFont(int index) => _profile.WorldMapFont = index is >= 1 and <= FontCount ? index : 1;

    private void Load()
    {
        DropPicture();
        if (World.InGame)
        {
            _mapIndex = World.MapIndex;
            _build = new WorldMapBuild(new WorldMapPainter(World.Map, World.Player.Race == RaceType.GARGOYLE));
        }
    }

    /// <summary>
    /// Runs at each update and does nothing once the build is gone. A build that gave no picture is
    /// not tried again on the same map, because Load has already set _mapIndex.
    /// </summary>
    private void ContinueBuild()
    {
        _build?.UploadNextBand();
        if (_build is not { IsFinished: true })
        {
            return;
        }

        // Taken before the build is disposed; from here on the window owns the picture and frees
        // it in DropPicture.
        _picture = _build.TakePicture();
        _build.Dispose();
        _build = null;
        if (_picture is null)
        {
            GameActions.Print("WorldMap could not be loaded.", FailureHue);
        }
        else
        {
            GameActions.Print("WorldMap loaded!", LoadedHue);
        }
    }

    private void DropPicture()
    {
        _build?.Dispose();
        _picture?.Dispose();
        (_build, _picture) = (null, null);
    }

    /// <summary>
    /// Without a player the centre stays where it was.
    /// </summary>
    private void FollowPlayer() => Centre = World.Player is { } player ? new Point(player.X, player.Y) : Centre;

    private WorldMapView ViewAt(int x, int y) => new(
        new Rectangle(x + BorderSize, y + BorderSize, Width - (2 * BorderSize), Height - (2 * BorderSize)),
        Centre, ZoomIndex, _profile.WorldMapFlipMap);

    private void UpdateCoordinates(PlayerMobile player)
    {
        (int X, int Y, int Z, int Zoom)? current =
            _profile.WorldMapShowCoordinates ? (player.X, player.Y, player.Z, ZoomIndex) : null;
        // The text is set only on a change, which spares the label new text in every update.
        // Switching the option off gives null, which differs once and clears the label.
        if (current != _shownCoordinates)
        {
            _shownCoordinates = current;
            _coordinates.Text = current is var (x, y, z, zoom) ? $"{x}, {y} ({z}) [{zoom}]" : "";
        }
    }

    private void DrawAll(WorldMapOverlay overlay, PlayerMobile player)
    {
        if (_profile.WorldMapShowMarkers)
        {
            overlay.DrawMarkers(_markers.Files, MarkerFont, _showMarkerIcons);
        }

        if (_profile.WorldMapShowMultis)
        {
            overlay.DrawHouses();
        }

        if (_profile.WorldMapShowMobiles)
        {
            overlay.DrawMobiles();
        }

        // Follows DrawMobiles, which notes the names of tracked allies in sight that are written
        // here. What is drawn later lies on top, so the player comes last.
        overlay.DrawGuild();
        if (_profile.WorldMapShowParty)
        {
            overlay.DrawParty();
        }

        overlay.DrawPlayer(player);
    }
}
