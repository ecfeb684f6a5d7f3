using Velkyn.Engine.Drawing;
using Velkyn.Game.Input;

namespace Velkyn.Game;

/// <summary>The running game: owns the current scene and the batcher, and runs each frame's update and draw passes.</summary>
public sealed partial class GameController : Platform.Game
{
    private const int HueRampLength = 32;
    private const int HuesPerTexture = 2048;
    private const int AuraRadius = 30;

    private readonly Texture2D?[] _hueTextures = new Texture2D?[2];
    private readonly InputTranslator _input;
    private bool _isReleased;

    public GameController()
    {
        GraphicManager = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        Batcher = new VelkynBatcher2D(GraphicsDevice);
        _input = new InputTranslator(this);
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => UIManager.LayOutWindows();
        Window.Title = $"Quorvane - {QRVEnviroment.Version}";
        IsMouseVisible = Settings.GlobalSettings.RunMouseInASeparateThread;
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromMilliseconds(1000 / MaxRefreshRate);
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>The on-screen keyboard that a text box has opened, until its text is taken.</summary>
    public static Engine.Input.TouchScreenKeyboard? TouchScreenKeyboard { get; set; }

    public Scene? Scene { get; private set; }

    public VelkynBatcher2D Batcher { get; }

    public GraphicsDeviceManager GraphicManager { get; }

    /// <summary>The modifiers that the on-screen toggles add to every key.</summary>
    public SDL_Keymod KeymodOverride { get; set; }

    /// <summary>Set by the on-screen Esc button; the next update turns it into a press and a release.</summary>
    public bool EscOverride { get; set; }

    /// <summary>The current scene while it can be updated, drawn and given input.</summary>
    internal Scene? LiveScene => Scene is { IsLoaded: true, IsDestroyed: false } ? Scene : null;

    public T? GetScene<T>()
        where T : Scene => Scene as T;

    /// <summary>Disposes the current scene, announces the next one and then loads it.</summary>
    public void SetScene(Scene? scene)
    {
        Scene?.Dispose();
        Scene = scene;
        Client.InvokeSceneChanged();
        if (scene is not null)
        {
            Window.AllowUserResizing = scene.CanResize;
            scene.Load();
        }

        if (scene is GameScene)
        {
            WarmUpPlay();
        }
    }

    /// <summary>Saves what is to be kept and ends the game. A second call does nothing.</summary>
    public override void UnloadContent()
    {
        if (_isReleased)
        {
            return;
        }

        try
        {
            RememberWindowPosition();
            Scene?.Dispose();
            Settings.GlobalSettings.Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {error.Message}");
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Ends the game without saving the settings.</summary>
    internal void Release()
    {
        _isReleased = true;
        Scene?.Dispose();
        Client.ResetState();
        for (int i = 0; i < _hueTextures.Length; i++)
        {
            _hueTextures[i]?.Dispose();
            GraphicsDevice.Textures[i + 1] = _hueTextures[i] = null;
        }

        Batcher.Dispose();
        TouchScreenKeyboard?.Cancel();
        TouchScreenKeyboard = null;
        base.UnloadContent();
    }

    protected override void Initialize()
    {
        GraphicManager.ApplyChanges();
        SetRefreshRate(Settings.GlobalSettings.FPS);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        Client.Load();
        CreateHueTextures();
        AuraManager.CreateAuraTexture(AuraRadius);
        UIManager.InitializeGameCursor();
        AnimatedStaticsManager.Initialize();

        SetScene(new LoginScene());
        SetWindowPositionBySettings();
    }

    private void CreateHueTextures()
    {
        const int TexelsPerTexture = HueRampLength * HuesPerTexture;
        uint[] colors = new uint[TexelsPerTexture * _hueTextures.Length];
        HuesLoader.Instance.CreateShaderColors(colors);
        for (int i = 0; i < _hueTextures.Length; i++)
        {
            var texture = new Texture2D(GraphicsDevice, HueRampLength, HuesPerTexture);
            texture.SetData(colors, i * TexelsPerTexture, TexelsPerTexture, invertY: true);
            texture.HostbedTexture?.Filter = FilterMode.Point;
            GraphicsDevice.Textures[i + 1] = _hueTextures[i] = texture;
        }
    }
}
