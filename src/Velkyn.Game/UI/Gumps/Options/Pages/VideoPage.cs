/*
 * Covers the program window, the world view, zoom, light and auras. The size and place of the view
 * are left to ViewBoundsFields, which shares a row with the lock option and is driven by the
 * full-size checkbox. Store settles that checkbox and the view before the base class runs, and
 * TakeEffect then sets the world's light from the profile. Zoom is bound to the scene as well as
 * the profile, which is why the scene is kept.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>The program's window, the view of the world, zoom, light and auras.</summary>
internal sealed class VideoPage : ListPage
{
    private const int StandardZoom = 5;
    private const int WidestZoom = 20;
    private const int Darkest = 30;

    private readonly GameScene _scene;
    private readonly ViewBoundsFields _view;
    private readonly Option<Checkbox, bool> _fullSize;

    public VideoPage(GameScene scene, Profile profile)
        : base(profile)
    {
        _scene = scene;
        Check("Borderless window", p => p.WindowBorderless).Default(false).OnChange(on => Client.Game?.SetWindowBorderless(on));
        _fullSize = Check("Always use fullsize game window", p => p.GameWindowFullSize).Default(false);

        OptionRow row = Row();
        row.Check("Lock game window moving/resizing", Bind(p => p.GameWindowLock), Indent, 15).Default(false)
            .OnChange(isLocked => UIManager.GetGump<WorldViewportGump>()?.CanMove = !isLocked);
        _view = new ViewBoundsFields(row, profile);
        // The row holds the lock box and the four number boxes, so all of them disappear while
        // full size is on. The same change makes the view fill the screen or return to its default
        // place.
        _fullSize.OnChange(_view.SwitchFullSize).Hides(row);

        AddZoom();
        AddDeathAndStatus();
        AddLight();
        AddEffects();
    }

    /// <summary>
    /// Lets the owner of the page refresh the boxes from the profile, which discards numbers typed
    /// but not stored.
    /// </summary>
    public void ShowViewBounds() => _view.ShowStored();

    public override void Store()
    {
        // Typing a position leaves the full-size mode.
        if (Profile.GameWindowFullSize && !_view.HasFullSizePosition)
        {
            _fullSize.Value = false;
        }

        _view.Store();
        base.Store();
    }

    public override void TakeEffect()
    {
        base.TakeEffect();
        // A custom level replaces the overall light and sets the personal light to 0. With the
        // option off, both return to the real values, so no earlier custom level remains.
        World.Light.Overall = Profile.UseCustomLightLevel ? Profile.LightLevel : World.Light.RealOverall;
        World.Light.Personal = Profile.UseCustomLightLevel ? 0 : World.Light.RealPersonal;
    }

    /// <summary>
    /// The boxes only show the default bounds; the view itself moves when they are stored. The
    /// scale, in contrast, becomes 1 in the scene and the profile immediately.
    /// </summary>
    public override void SetDefault()
    {
        base.SetDefault();
        _view.ShowDefault();
        _scene.Scale = Profile.DefaultScale = 1;
    }

    private void AddZoom()
    {
        // Written by hand because one step has two destinations. The scene takes the slider
        // position first, and the profile then receives the scale that the scene has as a result.
        var zoom = new Binding<int>(() => _scene.ScalePos, step =>
        {
            _scene.ScalePos = step;
            Profile.DefaultScale = _scene.Scale;
        });
        OptionRow row = Row();
        Label label = row.Label("Default zoom (5 for standard zoom):");
        row.Slider(zoom, 0, WidestZoom, 0, label.Height + 5, width: 250).Default(StandardZoom);

        var wheel = Check("Enable mousewheel for in game zoom scaling (Ctrl + Scroll)", p => p.EnableMousewheelScaleZoom, y: 5)
            .Default(false);
        // The dependent checkbox is created while the argument is evaluated, so it is added after
        // the wheel option.
        wheel.Shows(
            Check("Releasing Ctrl Restores Scale", p => p.RestoreScaleAfterUnpressCtrl, Indent, 5).Default(false).Control);
    }

    private void AddDeathAndStatus()
    {
        Check("Enable Death Screen", p => p.EnableDeathScreen, y: 12).Default(true);
        Check("Black & White mode for dead player", p => p.EnableBlackWhiteEffect).Default(true);
        if (!QRVEnviroment.IsFarreach)
        {
            Check("Use old status gump", p => p.UseOldStatusGump).Default(false).OnChange(_ => WindowSwaps.Status());
        }
    }

    private void AddLight()
    {
        // Never shown, but Default is the one way to undo a brightness that was written into the profile.
        OptionRow hidden = Row();
        hidden.IsVisible = false;
        Label label = hidden.Label("- Brighlight:", y: 30);
        // Turns the stored fraction into a whole percentage and back: 0.25 shows as 25, and 25 is
        // written as 0.25. The cast drops decimals, so 0.255 also shows as 25.
        var percent = Bind(p => p.Brighlight).As(share => (int)(share * 100), value => value / 100f);
        hidden.Slider(percent, 0, 100, label.Width + 10, label.Y + 5, width: 250).Default(0);

        var alternative = Check("Alternative lights", p => p.UseAlternativeLights)
            .WithTooltip("Sets light level to max but still renders lights");
        OptionRow row = Row();
        Checkbox custom = row.Check("Light level", Bind(p => p.UseCustomLightLevel), y: 0).Default(false).Control;
        // The slider counts brightness while the profile counts darkness, so both directions
        // subtract from 30: level 10 shows as 20, and 20 writes 10 again. The slider's range of 0
        // to 30 keeps the byte cast from overflowing, and the default of 0 means level 30.
        var brightness = Bind(p => p.LightLevel).As(level => Darkest - level, value => (byte)(Darkest - value));
        row.Slider(brightness, 0, Darkest, custom.Width + 10, 5, width: 250).Default(0);
        row.Check("Dark nights", Bind(p => p.UseDarkNights), y: custom.Height).Default(false);
        // The light level and dark nights share this row and are hidden together while alternative
        // lights are on.
        alternative.Hides(row);

        Check("Use colored lights", p => p.UseColoredLights).Default(false);
        Check("Shadows", p => p.ShadowsEnabled).Default(true);
    }

    private void AddEffects()
    {
        OptionRow row = Row();
        Label label = row.Label("- Aura under feet:");
        row.Choice(Bind(p => p.AuraUnderFeetType), ["None", "Warmode", "Ctrl+Shift", "Always"], label.Width + 20, 0, width: 100)
            .Default(0);
        Check("Custom color aura for party members", p => p.PartyAura).Default(true);
        Hue("Party Aura Color", p => p.PartyAuraHue, Indent).Default(68);
        Row().Check("Run mouse in a separate thread", BindGlobal(s => s.RunMouseInASeparateThread))
            .Default(Engine.Application.Device.IsMobile)
            .OnChange(on => Client.Game?.IsMouseVisible = on);
        Check("Aura on mouse target", p => p.AuraOnMouse).Default(true);
        Check("Use xBR effect [BETA]", p => p.UseXBR).Default(true);
        Check("Hide Chat Gradient", p => p.HideChatGradient).Default(false);
    }
}
