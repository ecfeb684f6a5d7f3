using Velkyn.Game.Objects.Animation;
using Velkyn.Game.Scenes.Rendering;

namespace Velkyn.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>The circle of transparency opens what reaches this far above the player's feet.</summary>
    private const int ViewerHeight = 5;

    private readonly Camera _camera = new();
    private readonly RenderList _renderList;
    private readonly DeathScreen _deathScreen = new();

    /// <summary>World pixels to one pixel of the view, from 0.5 to 2.5 in tenths.</summary>
    public float Scale
    {
        get => _camera.Scale;
        set => _camera.Scale = value;
    }

    /// <summary>The zoom as a step from 0 to 20.</summary>
    public int ScalePos
    {
        get => _camera.ZoomStep;
        set => _camera.ZoomStep = value;
    }

    /// <summary>The world pixel at the top left of <see cref="ViewportTexture"/>.</summary>
    public Point ScreenOffset => _camera.Offset;

    /// <summary>Set after moving the view, so that every object and text is placed anew.</summary>
    public bool UpdateDrawPosition
    {
        get => _camera.HasMoved;
        set => _camera.HasMoved = value;
    }

    /// <summary>The mark of the foliage that stands in front of the player.</summary>
    public sbyte FoliageIndex => _renderList.Foliage.Index;

    /// <summary>The picture of the world; null until the first fixed step.</summary>
    public RenderTarget2D? ViewportTexture { get; private set; }

    /// <summary>Where drawn objects report their light. The world has no light layer, so this changes nothing.</summary>
    public static void AddLight(GameObject obj, GameObject lightObject, int x, int y)
    {
    }

    public void ZoomIn() => Zoom(closer: true);

    public void ZoomOut() => Zoom(closer: false);

    public void Zoom(bool closer) => ScalePos += closer ? -1 : 1;

    /// <summary>Looks again for a roof or ceiling over the player: after a move, or when forced whatever the move.</summary>
    /// <remarks>A forced look waits for the next rebuild of the render list, the first to read what it finds.</remarks>
    public void UpdateMaxDrawZ(bool force = false)
    {
        if (force)
        {
            _renderList.Ceiling.Invalidate();
        }
        else
        {
            _renderList.Ceiling.Update(force: false);
        }
    }

    public override void FixedUpdate(double totalMS, double frameMS) => FillGameObjectList();

    public override bool Draw(VelkynBatcher2D batcher)
    {
        if (!World.InGame || ProfileManager.Current is not { } profile || ViewportTexture is null)
        {
            return false;
        }

        // The windows learn where the pointer is only after the scene's update, so it may just have come from one.
        if (IsMouseOverViewport)
        {
            TrackPointer(profile);
        }

        _deathScreen.Update(World.Player, profile);
        float uiScale = batcher.scale;
        batcher.scale = 1;
        batcher.GraphicsDevice.SetRenderTarget(ViewportTexture);
        try
        {
            DrawWorld(batcher, World.Player, profile);
        }
        finally
        {
            batcher.GraphicsDevice.SetRenderTarget(null);
            batcher.scale = uiScale;
        }

        return true;
    }

    /// <summary>Draws what floats over the world at the windows' scale, and settles what the pointer is on.</summary>
    public void DrawOverheads(VelkynBatcher2D batcher, int x, int y)
    {
        HealthLinesManager.Draw(batcher, Scale);
        if (!IsMouseOverViewport)
        {
            SelectedObject.Object = null;
        }

        World.WorldTextManager.ProcessWorldText();
        World.WorldTextManager.Draw(batcher, x, y, _renderList.Index);
        SelectedObject.EndPick();
    }

    public void DrawSelection(VelkynBatcher2D batcher) => _dragSelection.Draw(batcher);

    private void FillGameObjectList()
    {
        if (!World.InGame || ProfileManager.Current is not { } profile)
        {
            return;
        }

        _camera.Follow(World.Player, profile.ShownGameWindowSize);
        Point size = _camera.PictureSize;
        if (ViewportTexture?.Width != size.X || ViewportTexture.Height != size.Y)
        {
            ViewportTexture?.Dispose();
            ViewportTexture = new RenderTarget2D(null, size.X, size.Y);
        }

        _renderList.Rebuild(World.Map, World.Player, profile);
    }

    private void DrawWorld(VelkynBatcher2D batcher, PlayerMobile player, Profile profile)
    {
        SelectedObject.Object = null;
        batcher.GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Black, 0, 0);
        batcher.SetBrightlight(profile.Brighlight);
        batcher.Begin();
        if (profile.UseCircleOfTransparency)
        {
            CircleOfTransparency.Draw(
                batcher,
                (int)(player.RealScreenPosition.X + player.Offset.X) + GameObject.HalfTile,
                (int)(player.RealScreenPosition.Y + player.Offset.Y - player.Offset.Z));
        }

        if (!_deathScreen.IsActive)
        {
            RenderedObjectsCount = DrawObjects(batcher, profile.UseCircleOfTransparency, player.Z + ViewerHeight);
            _placementPreview.Draw(batcher);
        }

        Weather.Draw(batcher, _camera.PictureSize);
        batcher.End();
    }

    private int DrawObjects(VelkynBatcher2D batcher, bool hasCircle, int viewerZ)
    {
        int maxGroundZ = _renderList.Ceiling.MaxGroundZ;
        int drawn = 0;
        Chairs.BeginPicture();
        try
        {
            foreach (GameObject obj in _renderList.Objects)
            {
                // The list outlives a frame, and a packet may have removed the object since.
                if (obj.Z <= maxGroundZ && !obj.IsDestroyed)
                {
                    GameObject.DrawTransparent = hasCircle && obj.TransparentTest(viewerZ);
                    drawn += obj.Draw(batcher, obj.RealScreenPosition.X, obj.RealScreenPosition.Y) ? 1 : 0;
                }
            }
        }
        finally
        {
            Chairs.EndPicture();
        }

        return drawn;
    }
}
