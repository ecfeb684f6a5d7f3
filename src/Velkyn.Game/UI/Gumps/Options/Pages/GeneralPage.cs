/*
 * Fills a long page of general options, one builder method for each group, called from the
 * constructor in the order in which the rows are added. Most options bind a profile property to a
 * control; some also carry an OnChange handler that acts on the game, its windows or the server.
 * Dependent options are tied to their checkbox with Shows. The scene is passed only to the scenery
 * group, which needs it to recalculate roof drawing.
 */
using Velkyn.Game.UI.Gumps.Hud;

namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>Frame rate, movement, windows, and how the world and those in it are shown.</summary>
internal sealed class GeneralPage : ListPage
{
    public GeneralPage(GameScene scene, Profile profile)
        : base(profile)
    {
        AddFrameRate();
        AddMovement();
        AddKeys();
        AddAppearance();
        AddWindows();
        AddDragSelection();
        AddAutomation();
        AddScenery(scene);
        AddCircleOfTransparency();
        AddGridLoot();
        AddHitPoints();
    }

    /// <summary>
    /// The skills window is handled here and not by an OnChange handler, so it is matched to the
    /// profile value each time the page takes effect. The base class runs first.
    /// </summary>
    public override void TakeEffect()
    {
        base.TakeEffect();
        WindowSwaps.Skills(Profile.StandardSkillsGump);
    }

    private void AddFrameRate()
    {
        OptionRow row = Row();
        row.Label("- FPS:");
        // The rate is bound through BindGlobal to the global settings and not to the profile. A
        // change is passed to the client if there is one.
        row.Slider(BindGlobal(s => s.FPS), 15, 250, x: 90, y: 5, width: 250)
            .Default(60).OnChange(rate => Client.Game?.SetRefreshRate(rate));
        Check("Reduce FPS when game is inactive", p => p.ReduceFPSWhenInactive).Default(false);
    }

    private void AddMovement()
    {
        Check("Highlight game objects", p => p.HighlightGameObjects, y: NewGroup).Default(true);
        Check("Enable pathfinding", p => p.EnablePathfind).Default(false);
        Check("Use SHIFT for pathfinding", p => p.UseShiftToPathfind).Default(false);
        var alwaysRun = Check("Always run", p => p.AlwaysRun).Default(false);
        OptionRow row = Row();
        row.Check("Unless hidden", Bind(p => p.AlwaysRunUnlessHidden), Indent, 5).Default(false).Control.Height += 5;
        // The row holds just the dependent box, so the whole row can follow the "Always run"
        // checkbox.
        alwaysRun.Shows(row);
    }

    /// <summary>
    /// The argument is true when the bar is to go. An open bar is disposed in both cases, so
    /// switching it on with one already open replaces it and does not leave two.
    /// </summary>
    private static void SwitchTopBar(bool isDisabled)
    {
        UIManager.GetGump<TopBarGump>()?.Dispose();
        if (!isDisabled)
        {
            TopBarGump.Create();
        }
    }

    private void AddKeys()
    {
        Check("Disable the Menu Bar", p => p.TopbarGumpIsDisabled).Default(false).OnChange(SwitchTopBar);
        Check("Hold TAB key for combat", p => p.HoldDownKeyTab).Default(true);
        Check("Hold ALT key + right click to close Anchored gumps", p => p.HoldDownKeyAltToCloseAnchored).Default(true);
        Check("Close all Anchored gumps when right click on a group", p => p.CloseAllAnchoredGumpsInGroupWithRightClick)
            .Default(false);
        Check("Hold ALT key to move gumps", p => p.HoldAltToMoveGumps).Default(false);
        Check("Hold Shift for Context Menus", p => p.HoldShiftForContext).Default(false);
        Check("Hold Shift to split stack of items", p => p.HoldShiftToSplitStack).Default(false);
    }

    private void AddAppearance()
    {
        Check("Highlight by state (poisoned, yellow hits, paralyzed)", p => p.HighlightMobilesByFlags).Default(true);
        // Indent only moves the three colour rows to the right. No Shows call ties them to the
        // checkbox above, so they do not depend on it here.
        Hue("Poisoned Color", p => p.PoisonHue, Indent).Default(68);
        Hue("Paralyzed Color", p => p.ParalyzedHue, Indent).Default(332);
        Hue("Invulnerable Color", p => p.InvulnerableHue, Indent).Default(48);
        Check("No color for object out of range", p => p.NoColorObjectsOutOfRange).Default(false);
        Check("Objects alpha fading", p => p.UseObjectsFading).Default(true);
        Check("Text alpha fading", p => p.TextFading).Default(true);
    }

    private void AddWindows()
    {
        Check("Use standard skills gump", p => p.StandardSkillsGump).Default(true);
        Check("Show incoming new mobiles", p => p.ShowNewMobileNameIncoming).Default(true);
        Check("Show incoming new corpses", p => p.ShowNewCorpseNameIncoming).Default(true);
        Check("Ambrel easy grab", p => p.AmbrelEasyGrab).Default(false);
        Check("Show gump for party invites", p => p.PartyInviteGump).Default(false);
        // The option carries a condition on the client version. A change is also sent to the
        // server, in a packet that holds the new value.
        Check("Show houses content", p => p.ShowHouseContent).Default(false)
            .OnlyIf(Client.Version >= ClientVersion.CV_70796)
            .OnChange(show => NetClient.Socket.Send(new PShowPublicHouseContent(show)));
        // The handler is passed as a method group and receives the new checkbox value. The black
        // background option below is indented but has no handler of its own.
        Check("Use Custom Health Bars", p => p.CustomBarsToggled).Default(false).OnChange(WindowSwaps.HealthBars);
        Check("Use All Black Backgrounds", p => p.CBBlackBGToggled, Indent).Default(false);
        Check("Save healthbars on logout", p => p.SaveHealthbars).Default(false);
        Check("Show target range indicator", p => p.ShowTargetRangeIndicator).Default(false);
    }

    private void AddDragSelection()
    {
        // The checkbox is created outside the row that it shows; inside that row it would be
        // hidden along with its own dependents.
        var enabled = Check("Enable drag-select to open health bars", p => p.EnableDragSelect).Default(false);
        OptionRow row = Row();
        Label label = row.Label("Drag-select modifier key", Indent);
        // The horizontal position comes from the label's measured width plus 80, so a longer
        // caption moves the list and does not run under it.
        row.Choice(Bind(p => p.DragSelectModifierKey), ["None", "Ctrl", "Shift"], label.Width + 80, 0, width: 100);
        row.Check("Select humanoids only", Bind(p => p.DragSelectHumanoidsOnly), Indent, 20).Default(false);
        enabled.Shows(row);
    }

    private void AddAutomation()
    {
        Check("Smooth boat movements", p => p.UseSmoothBoatMovement)
            .Default(false).OnlyIf(Client.Version >= ClientVersion.CV_7090);
        Check("Auto Open Doors", p => p.AutoOpenDoors).Default(false);
        Check("Smooth doors", p => p.SmoothDoors, Indent).Default(false);

        // Each control in this group is placed from the bounds of the one before: the range starts
        // at the bottom of the skip box, the options label 5 below the range, and the list 5 to
        // the right of that label. Changing the order or a height moves what follows.
        var corpses = Check("Auto Open Corpses", p => p.AutoOpenCorpses).Default(false);
        OptionRow row = Row();
        Checkbox skip = row.Check("Skip empty corpses", Bind(p => p.SkipEmptyCorpse), Indent, 5).Default(false).Control;
        var range = row.Number("Corpse Open Range:", Bind(p => p.AutoOpenCorpseRange), 30, skip.Bounds.Bottom, digits: 2);
        Label label = row.Label("Corpse Open Options:", 25, range.Control.Bounds.Bottom + 5);
        row.Choice(Bind(p => p.CorpseOpenOptions), ["None", "Not Targeting", "Not Hiding", "Both"], label.Bounds.Right + 5,
            label.Y, width: 150);
        corpses.Shows(row);
    }

    private void AddScenery(GameScene scene)
    {
        // The caption says the opposite of the stored value, so the binding negates both ways:
        // DrawRoofs true shows an empty box, and ticking it writes false. Default(false) therefore
        // means that roofs are drawn. The handler forces the scene to recalculate its highest
        // drawn level.
        Row().Check("Hide roof tiles", Bind(p => p.DrawRoofs).As(draw => !draw, hide => !hide)).Default(false)
            .OnChange(_ => scene.UpdateMaxDrawZ(force: true));
        // The handler ignores the new value and only cleans the tree textures; the cave option
        // below does the same with its own.
        Check("Tree to stumps", p => p.TreeToStumps).Default(false).OnChange(_ => StaticFilters.CleanTreeTextures());
        Check("Hide vegetation", p => p.HideVegetation).Default(false);
        Check("Mark cave tiles", p => p.EnableCaveBorder).Default(false).OnChange(_ => StaticFilters.CleanCaveTextures());
    }

    /// <summary>
    /// The checkbox shares its row with the controls it governs. Shows is therefore given the three
    /// controls one by one, because passing the row would hide the checkbox as well.
    /// </summary>
    private void AddCircleOfTransparency()
    {
        const int Smallest = CircleOfTransparency.SmallestRadius, Largest = CircleOfTransparency.LargestRadius;
        OptionRow row = Row();
        var enabled = row.Check("Enable circle of transparency", Bind(p => p.UseCircleOfTransparency), y: NewGroup)
            .Default(false);
        // Both limits come from CircleOfTransparency, so the slider follows its range, and the
        // smallest radius is also the default. A change hands the new radius straight to Create.
        var radius = row.Slider(
            Bind(p => p.CircleOfTransparencyRadius), Smallest, Largest, enabled.Control.Width + 10, NewGroup + 5, width: 200)
            .Default(Smallest).OnChange(CircleOfTransparency.Create);
        Label label = row.Label("Transparency type:", Indent, radius.Control.Bounds.Bottom + 2);
        var type = row.Choice(Bind(p => p.CircleOfTransparencyType), ["Full", "Gradient"], label.Bounds.Right + 20, 45, 150)
            .OrFirst().Default(0);
        enabled.Shows(radius.Control, label, type.Control);
    }

    private void AddGridLoot()
    {
        OptionRow row = Row();
        Label label = row.Label("Grid Loot", y: NewGroup + 7);
        row.Choice(Bind(p => p.GridLootType), ["None", "Grid loot only", "Both"], label.Width + 10, label.Y, width: 200)
            .Default(0);
    }

    /// <summary>
    /// Lays out everything in one row by running positions. The first list starts 10 after the
    /// "Show HP" box and is 150 wide, so "mode:" at right + 170 leaves another gap of 10: with a
    /// box 80 wide, the list covers 90 to 240 and the label starts at 250. The two lower lines are
    /// measured from the bottom of that first list.
    /// </summary>
    private void AddHitPoints()
    {
        const int Top = 20;
        OptionRow row = Row();
        int right = row.Check("Show HP", Bind(p => p.ShowMobilesHP), y: Top).Default(false).Control.Width;
        int bottom = ChoiceAt(right, Top, Bind(p => p.MobileHPType), ["Percentage", "Line", "Both"]).Bounds.Bottom;
        Labelled("mode:", right + 170, Top, Bind(p => p.MobileHPShowWhen), ["Always", "Less than 100%", "Smart"]);
        Labelled("Close healthbar gump when:", 0, bottom + 10, Bind(p => p.CloseHealthBarType),
            ["None", "Mobile Out of Range", "Mobile is Dead"]);
        Labelled("Fields: ", 0, bottom + 45, Bind(p => p.FieldsType), ["Normal fields", "Static fields", "Tile fields"]);

        // Puts a list right after its caption, starting from the caption's measured right edge.
        // The combobox is not needed by these callers and is dropped.
        void Labelled(string label, int x, int y, Binding<int> stored, string[] entries) =>
            ChoiceAt(row.Label(label, x, y).Bounds.Right, y, stored, entries);

        // Adds the gap of 10 itself, so callers pass the bare right edge of whatever stands
        // before. It returns the combobox so that AddHitPoints can read its bottom edge.
        Combobox ChoiceAt(int after, int y, Binding<int> stored, string[] entries) =>
            row.Choice(stored, entries, after + 10, y, width: 150).OrFirst().Default(0).Control;
    }
}
