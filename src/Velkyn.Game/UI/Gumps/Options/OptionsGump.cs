/*
 * Holds the option pages, one button for each, and the four buttons along the bottom. Open allows
 * a single window and builds it only when the scene, its managers and a profile exist. Each page
 * reads the stored values into its controls when it is built. Apply works in a fixed order: every
 * page stores, every page takes effect, then macros, info bar and profile are saved. Ok does the
 * same and closes, while Cancel closes without storing.
 */
using Velkyn.Engine.Storage;
using Velkyn.Game.UI.Gumps.Options.Pages;

namespace Velkyn.Game.UI.Gumps.Options;

/// <summary>The settings dialog: its pages edit copies of the character's options, which Apply stores and saves.</summary>
public sealed class OptionsGump : Gump
{
    private const string LogoName = "Quorvane.qrvlogo";
    private const int FrameWidth = 700;
    private const int FrameHeight = 500;
    private const int PageButtonPitch = 30;
    private const int ButtonsTop = 465;

    private static readonly (Buttons Id, int X, ushort Normal, ushort Pressed, ushort Over)[] BottomButtons =
    [
        (Buttons.Cancel, 214, 243, 241, 242),
        (Buttons.Apply, 308, 239, 240, 238),
        (Buttons.Default, 406, 246, 244, 245),
        (Buttons.Ok, 503, 249, 248, 247),
    ];

    private static Texture2D? _logoTexture2D;

    private readonly Profile _profile;
    private readonly MacroManager _macros;
    private readonly InfoBarManager _infoBars;
    private readonly List<IOptionsPage> _pages = [];
    private readonly VideoPage _video;

    private OptionsGump(Profile profile, GameScene scene, MacroManager macros, InfoBarManager infoBars)
        : base(0, 0)
    {
        (_profile, _macros, _infoBars) = (profile, macros, infoBars);
        AcceptMouseInput = true;
        CanMove = true;
        AddFrame();

        // The order of these calls fixes both the page numbers and the order of the buttons down
        // the left side.
        AddPage("General", new GeneralPage(scene, profile));
        AddPage("Sound", new SoundPage(profile));
        AddPage("Video", _video = new VideoPage(scene, profile));
        AddPage("Macros", new MacrosPage(macros));
        AddPage("Tooltip", new TooltipPage(profile));
        AddPage("Fonts", new FontsPage(profile));
        AddPage("Speech", new SpeechPage(profile));
        AddPage("Combat-Spells", new CombatPage(profile));
        AddPage("Counters", new CountersPage(profile));
        AddPage("Info Bar", new InfoBarPage(infoBars, profile));
        AddPage("Containers", new ContainersPage(profile));
        AddPage("Experimental", new ExperimentalPage(profile));
        ChangePage(1);
    }

    private enum Buttons
    {
        /// <summary>
        /// Ids start at 1, so a click that carries id 0 matches no case in OnButtonClick.
        /// </summary>
        Cancel = 1,
        Apply,
        Default,
        Ok,
    }

    public static Texture2D? LogoTexture
    {
        get
        {
            // The texture is static and outlives the window; it is loaded again only if it was
            // disposed or if no picture has been found so far.
            if (_logoTexture2D is null or { IsDisposed: true })
            {
                using Stream? picture = NamedResources.Open(LogoName);
                _logoTexture2D = picture is null ? null : Texture2D.FromStream(Client.Game?.GraphicsDevice, picture);
            }

            return _logoTexture2D;
        }
    }

    /// <summary>Opens the window, or brings the open one into view; does nothing outside the world.</summary>
    public static void Open()
    {
        if (UIManager.GetGump<OptionsGump>() is { } open)
        {
            open.SetInScreen();
            open.BringOnTop();
        }
        else if (Client.GetScene<GameScene>() is { Macros: { } macros, InfoBars: { } infoBars } scene
            && ProfileManager.Current is { } profile)
        {
            Point screen = UIManager.ScreenSize;
            // The window stays inside the screen, and its left and top edges win if the screen is
            // too small. For a width of 1920, X is min(660, 1220) = 660; for 720 it is min(60, 20)
            // = 20; for 640 it is min(20, -60), raised to 0.
            UIManager.Add(new OptionsGump(profile, scene, macros, infoBars)
            {
                X = Math.Max(Math.Min((screen.X / 2) - 300, screen.X - FrameWidth), 0),
                Y = Math.Max((screen.Y - FrameHeight) / 2, 0),
            });
        }
    }

    /// <summary>Stores every page, carries out what the changes call for and saves the profile with the open windows.</summary>
    public void Apply()
    {
        // An effect may read the options of any page, so all are stored first.
        _pages.ForEach(page => page.Store());
        _pages.ForEach(page => page.TakeEffect());
        Save("macros", _macros.Save);
        Save("info bar", _infoBars.Save);
        // The open windows are gathered only now, after the effects have run, so a window that an
        // effect has just opened is already with the manager.
        Save("options", () => _profile.Save(UIManager.GetSavableGumps()));
    }

    /// <summary>Resets the controls of the page that is shown.</summary>
    public void SetDefault() => _pages[ActivePage - 1].SetDefault();

    /// <summary>Shows the place and size that the view of the world has now.</summary>
    public void UpdateVideo() => _video.ShowViewBounds();

    public override void OnButtonClick(int buttonID)
    {
        switch ((Buttons)buttonID)
        {
            case Buttons.Cancel:
                Dispose();
                break;
            case Buttons.Apply:
                Apply();
                break;
            // Changes only what the shown page's controls display; nothing is stored until Apply
            // or Ok.
            case Buttons.Default:
                SetDefault();
                break;
            case Buttons.Ok:
                Apply();
                Dispose();
                break;
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        // Drawn ahead of the base call, so that the pages and buttons appear over the logo.
        batcher.DrawStretched(LogoTexture, x + 190, y + 20, 450, 400);
        batcher.Outline(Color.Gray, x, y, Width, Height);
        return base.Draw(batcher, x, y);
    }

    /// <summary>
    /// Each save is guarded by itself, so a file that cannot be written does not keep the next ones
    /// from being saved. Exceptions of other kinds still reach the caller.
    /// </summary>
    private static void Save(string what, Action save)
    {
        try
        {
            save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the {what}: {error}");
        }
    }

    private void AddFrame()
    {
        Add(new AlphaBlendControl(0.05f) { Bounds = new Rectangle(1, 1, FrameWidth - 2, FrameHeight - 2) });
        Add(new Line(160, 5, 1, 490, Color.Gray.PackedValue));
        // Pages start at 20 and a list page is 420 high, so it ends at 440, just above this line.
        Add(new Line(160, 441, 540, 1, Color.Gray.PackedValue));
        foreach ((Buttons id, int x, ushort normal, ushort pressed, ushort over) in BottomButtons)
        {
            AddAt(new Button((int)id, normal, pressed, over) { ButtonAction = ButtonAction.Activate }, x, ButtonsTop);
        }
    }

    private void AddPage<TPage>(string caption, TPage page)
        where TPage : Control, IOptionsPage
    {
        // Uses the count before the page is added, so the first button sits at 10 and the second
        // at 40.
        int top = 10 + (PageButtonPitch * _pages.Count);
        _pages.Add(page);
        // Taken after the page is added, so numbers start at 1; SetDefault subtracts 1 to get back
        // to the list index.
        int number = _pages.Count;
        Add(new NiceButton(10, top, 140, 25, ButtonAction.SwitchPage, caption)
        {
            ButtonParameter = number,
            IsSelected = number == 1,
        });
        AddAt(page, 190, 20, number);
    }
}
