/*
 * Carries out macro actions that need no waiting, by looking up the action's type in a table of
 * delegates. Run packs the sub-choice, the text, the player and the profile into a Call, and the
 * table entry picks from it what it needs. Larger groups of actions are passed on to GameActions,
 * MacroTargeting and MacroWindows, while MacroChoices turns a sub-choice into a skill, spell,
 * virtue, potion or direction. The private methods below hold the entries that need a condition or
 * more than one step.
 */
using System.Globalization;
using Velkyn.Game.Walking;

namespace Velkyn.Game.Macros;

/// <summary>The macro actions that are over in the frame in which they start.</summary>
internal static class InstantActions
{
    /// <summary>
    /// Must not exceed LargestViewRange, because Math.Clamp throws when its bounds are crossed.
    /// </summary>
    private const int SmallestViewRange = 5;
    /// <summary>
    /// The upper limit equals the default, so MaxUpdateRange and DefaultUpdateRange lead to the
    /// same range, and IncreaseUpdateRange changes nothing once it is reached.
    /// </summary>
    private const int LargestViewRange = World.DefaultViewRange;

    /// <summary>
    /// The delegates take player and profile from the Call and capture neither, so one table serves
    /// for the whole run of the program. Entries are set through the indexer: a second entry for
    /// the same type would silently replace the first instead of throwing.
    /// </summary>
    private static readonly Dictionary<MacroType, Action<Call>> Table = new()
    {
        [MacroType.Say] = call => Speak(call, call.Text, call.Profile.SpeechHue, MessageType.Regular),
        [MacroType.Emote] = call => Speak(call, $"*{call.Text}*", call.Profile.EmoteHue, MessageType.Emote),
        [MacroType.Whisper] = call => Speak(call, call.Text, call.Profile.WhisperHue, MessageType.Whisper),
        [MacroType.Yell] = call => Speak(call, call.Text, call.Profile.SpeechHue, MessageType.Yell),
        [MacroType.WhetstoneMacro] = call => Speak(call, $">macro {call.Text}", call.Profile.SpeechHue, MessageType.Regular),
        [MacroType.Paste] = _ => Paste(),
        [MacroType.Bow] = _ => GameActions.EmoteAction("bow"),
        [MacroType.Salute] = _ => GameActions.EmoteAction("salute"),

        [MacroType.Walk] = Walk,
        [MacroType.ToggleGargoyleFly] = ToggleFlying,
        [MacroType.OpenDoor] = _ => GameActions.OpenDoor(),
        [MacroType.AllNames] = _ => GameActions.AllNames(),
        [MacroType.QuitGame] = _ => Client.GetScene<GameScene>()?.RequestQuitGame(),

        [MacroType.UseSkill] = call => Use(MacroChoices.SkillOf(call.Choice), GameActions.UseSkill),
        [MacroType.LastSkill] = _ => GameActions.UseSkill(GameActions.LastSkillIndex),
        [MacroType.CastSpell] = call => Use(MacroChoices.SpellOf(call.Choice), GameActions.CastSpell),
        [MacroType.LastSpell] = _ => GameActions.CastSpell(GameActions.LastSpellIndex),
        [MacroType.InvokeVirtue] = call => NetClient.Socket.Send(new PInvokeVirtueRequest(MacroChoices.VirtueOf(call.Choice))),

        [MacroType.LastObject] = _ => Use(World.Get(World.LastObject)),
        [MacroType.UsePotion] = call => Use(call.Player.FindItemByGraphic(MacroChoices.PotionGraphicOf(call.Choice))),
        [MacroType.UseItemInHand] = call =>
            Use(call.Player.FindItemByLayer(Layer.OneHanded) ?? call.Player.FindItemByLayer(Layer.TwoHanded)),
        [MacroType.Grab] = _ => MacroTargeting.AskFor(CursorTarget.Grab, "Target an Item to grab it."),
        [MacroType.SetGrabBag] = _ => MacroTargeting.AskFor(CursorTarget.SetGrabBag, "Target the container to Grab items into."),

        [MacroType.WarPeace] = _ => GameActions.ChangeWarMode(),
        [MacroType.PrimaryAbility] = _ => GameActions.UsePrimaryAbility(),
        [MacroType.SecondaryAbility] = _ => GameActions.UseSecondaryAbility(),
        [MacroType.EquipLastWeapon] = call => NetClient.Socket.Send(new PEquipLastWeapon(call.Player.Serial)),
        [MacroType.TargetNext] = _ => MacroTargeting.TargetNext(),
        [MacroType.AttackLast] = _ => MacroTargeting.AttackLast(),
        [MacroType.SelectNext] = call => MacroTargeting.Select(call.Choice, SCAN_MODE_OBJECT.SMO_NEXT),
        [MacroType.SelectPrevious] = call => MacroTargeting.Select(call.Choice, SCAN_MODE_OBJECT.SMO_PREV),
        [MacroType.SelectNearest] = call => MacroTargeting.Select(call.Choice, SCAN_MODE_OBJECT.SMO_NEAREST),
        [MacroType.AttackSelectedTarget] = _ => MacroTargeting.AttackSelected(),
        [MacroType.UseSelectedTarget] = _ => MacroTargeting.UseSelected(),
        [MacroType.TargetSystemOnOff] = _ => GameActions.Print("[WARN] - TargetSystem On/Off not implemented"),

        [MacroType.SetUpdateRange] = call => SetViewRange(call.Text),
        [MacroType.ModifyUpdateRange] = call => SetViewRange(call.Text),
        [MacroType.IncreaseUpdateRange] = _ => SetViewRange(World.ClientViewRange + 1),
        [MacroType.DecreaseUpdateRange] = _ => SetViewRange(World.ClientViewRange - 1),
        [MacroType.MaxUpdateRange] = _ => SetViewRange(LargestViewRange),
        [MacroType.MinUpdateRange] = _ => SetViewRange(SmallestViewRange),
        [MacroType.DefaultUpdateRange] = _ => SetViewRange(World.DefaultViewRange),

        [MacroType.AlwaysRun] = call => ToggleAlwaysRun(call.Profile),
        [MacroType.CircleTrans] = call => call.Profile.UseCircleOfTransparency ^= true,
        [MacroType.EnableRangeColor] = call => call.Profile.NoColorObjectsOutOfRange = true,
        [MacroType.DisableRangeColor] = call => call.Profile.NoColorObjectsOutOfRange = false,
        [MacroType.ToggleRangeColor] = call => call.Profile.NoColorObjectsOutOfRange ^= true,
        [MacroType.ToggleDrawRoofs] = call => call.Profile.DrawRoofs ^= true,
        [MacroType.ToggleVegetation] = call => call.Profile.HideVegetation ^= true,
        [MacroType.ToggleTreeStumps] = call => ToggleTreeStumps(call.Profile),
        [MacroType.ToggleCaveTiles] = call => ToggleCaveTiles(call.Profile),
        [MacroType.AuraOnOff] = _ => AuraManager.ToggleVisibility(),
        [MacroType.Zoom] = Zoom,

        [MacroType.Open] = call => MacroWindows.Open(call.Choice, call.Player),
        [MacroType.Close] = call => MacroWindows.Close(call.Choice, call.Player, call.Profile),
        [MacroType.Minimize] = call => MacroWindows.SetMinimized(call.Choice, minimized: true, call.Player, call.Profile),
        [MacroType.Maximize] = call => MacroWindows.SetMinimized(call.Choice, minimized: false, call.Player, call.Profile),
        [MacroType.CloseGump] = _ => MacroWindows.CloseAll(),
        [MacroType.CloseAllHealthBars] = call => MacroWindows.CloseLooseHealthBars(call.Player),
        [MacroType.ToggleBuffIconGump] = _ => MacroWindows.ToggleBuffBar(),
        [MacroType.NamesOnOff] = _ => NameOverHeadManager.ToggleOverheads(),
        [MacroType.SaveDesktop] = call => call.Profile.Save(UIManager.GetSavableGumps()),
        [MacroType.ToggleChatVisibility] = _ => UIManager.SystemChat?.ToggleChatVisibility(),
    };

    /// <summary>A type that is not in the table does nothing.</summary>
    public static void Run(MacroObject action, PlayerMobile player, Profile profile) =>
        Table.GetValueOrDefault(action.Code)?.Invoke(new Call(action.SubCode, action.TextOrEmpty, player, profile));

    /// <summary>
    /// Takes the finished words apart from the call, because some entries decorate the typed text:
    /// "waves" as an emote is said as "*waves*".
    /// </summary>
    private static void Speak(Call call, string words, ushort hue, MessageType type)
    {
        // Tests the macro's own text and not the words, which are not empty even without text: an
        // emote would otherwise say "**".
        if (call.Text.Length > 0)
        {
            GameActions.Say(words, hue, type);
        }
    }

    private static void Paste()
    {
        // A clipboard that yields null or an empty string leaves the chat line as it is.
        if (ClipboardText.Get(multiline: true) is { Length: > 0 } text)
        {
            // The text is added to what already stands in the chat box and is not sent from here.
            UIManager.SystemChat?.TextBoxControl.AppendText(text);
        }
    }

    private static void Walk(Call call)
    {
        // While the pathfinder is moving the player, the step is dropped, not queued, so that the
        // macro does not interfere with the route.
        if (!Pathfinder.AutoWalking)
        {
            // Goes one step at walking pace whatever the profile's AlwaysRun says, as far as the
            // argument passed here decides it.
            call.Player.Walk(MacroChoices.DirectionOf(call.Choice), run: false);
        }
    }

    private static void ToggleFlying(Call call)
    {
        // For a player of another race the macro does nothing, and no request goes out to the
        // shard.
        if (call.Player.Race == RaceType.GARGOYLE)
        {
            NetClient.Socket.Send(new PToggleGargoyleFlying());
        }
    }

    /// <summary>
    /// Serves skills and spells, whose choice may have no number. Null is skipped, while 0 is a
    /// number like any other and is passed on.
    /// </summary>
    private static void Use(int? number, Action<int> use)
    {
        if (number is { } known)
        {
            use(known);
        }
    }

    /// <summary>
    /// Covers the lookups that can come back empty: a last object that is no longer known, a potion
    /// that is not carried, or empty hands.
    /// </summary>
    private static void Use(Entity? entity)
    {
        if (entity is not null)
        {
            GameActions.DoubleClick(entity.Serial);
        }
    }

    private static void SetViewRange(string text)
    {
        // Text that is no whole number from 0 to 255 is ignored without a message. So "300"
        // changes nothing instead of being cut to the largest range, whereas "3" parses and is
        // then raised to 5.
        if (byte.TryParse(text, CultureInfo.InvariantCulture, out byte range))
        {
            SetViewRange(range);
        }
    }

    /// <summary>
    /// The typed ranges, the single steps and the fixed ranges all end here, so the limits are
    /// applied in one place.
    /// </summary>
    private static void SetViewRange(int range)
    {
        // Works on an int and clamps before the cast, so a step past either end cannot wrap around
        // as a byte: from 5, a decrease asks for 4 and gets 5.
        World.ClientViewRange = (byte)Math.Clamp(range, SmallestViewRange, LargestViewRange);
        // Reports the value read back from World, which shows the player the range after clamping
        // and not the one asked for.
        GameActions.Print($"ClientViewRange is now {World.ClientViewRange}.");
    }

    private static void ToggleAlwaysRun(Profile profile)
    {
        profile.AlwaysRun ^= true;
        // Comes after the toggle, so the message names the new state.
        GameActions.Print($"Always run is now {(profile.AlwaysRun ? "on" : "off")}.");
    }

    private static void ToggleTreeStumps(Profile profile)
    {
        // Runs whichever way the setting is switched, and before it flips, so TreeToStumps still
        // has its old value during the cleaning.
        StaticFilters.CleanTreeTextures();
        profile.TreeToStumps ^= true;
    }

    private static void ToggleCaveTiles(Profile profile)
    {
        // Follows the same order as for the trees: the cleaning comes first, then EnableCaveBorder
        // flips.
        StaticFilters.CleanCaveTextures();
        profile.EnableCaveBorder ^= true;
    }

    private static void Zoom(Call call)
    {
        // Null when the game scene is not there; the null-conditional calls below then do nothing.
        GameScene? scene = Client.GetScene<GameScene>();
        // A sub-choice that belongs to none of these cases leaves the scale alone.
        switch (call.Choice)
        {
            // A zoom macro without a sub-choice counts as a return to the default.
            case MacroSubType.MSC_NONE or MacroSubType.DefaultZoom:
                // The scale to return to is the player's own from the profile, not a fixed 1.
                scene?.Scale = call.Profile.DefaultScale;
                break;
            case MacroSubType.ZoomIn:
                scene?.ZoomIn();
                break;
            case MacroSubType.ZoomOut:
                scene?.ZoomOut();
                break;
        }
    }

    /// <summary>An action's arguments, and whom it acts for.</summary>
    private readonly record struct Call(MacroSubType Choice, string Text, PlayerMobile Player, Profile Profile);
}
