/*
 * Plays the part of a user whose input comes from a random source. Fidget is called for a frame:
 * it trims surplus windows, sometimes opens another, and makes up to three gestures, each a mouse
 * move by Point followed by an action by Act. A mouse button or a position can carry over from one
 * call to the next. ChooseOptions is separate and only alters the profile it is given.
 */
using System.Reflection;
using Velkyn.Engine.Input;
using Velkyn.Game.Objects;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Conferences;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Party;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform.Input;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>A player who clicks, drags and types at random, mostly in the windows that have just opened.</summary>
internal sealed class RestlessPlayer(Random random)
{
    private const int MostWindows = 24;

    private static readonly SDL_Keycode[] Keys =
    [
        SDLK_RETURN, SDLK_ESCAPE, SDLK_TAB, SDLK_BACKSPACE, SDLK_DELETE, SDLK_HOME, SDLK_END, SDLK_PAGEUP, SDLK_PAGEDOWN,
        SDLK_LEFT, SDLK_RIGHT, SDLK_UP, SDLK_DOWN, SDLK_a, SDLK_v, SDLK_x, SDLK_z, SDLK_q, SDLK_i, SDLK_r,
    ];

    private static readonly SDL_Keycode[] Modifiers = [SDLK_LSHIFT, SDLK_LCTRL, SDLK_LALT];

    /// <summary>The windows that follow the world although no packet opens them.</summary>
    private static readonly Action[] Openers =
    [
        () => JournalGump.Open(),
        () => WorldMapGump.Open(),
        () => UIManager.Add(new MiniMapGump()),
        () => UIManager.Add(new VykChatGump()),
        () => UIManager.Add(new BuffGump(300, 300)),
        () => UIManager.Add(new PartyGump(100, 50, World.Party.CanLoot)),
        () => UIManager.Add(StatusGumpBase.AddStatusGump(200, 200)),
        () => GameActions.OpenAbilitiesBook(),
        () => GameActions.OpenRacialAbilitiesBook(),
        () => World.Mobiles.ToList().ForEach(mobile => HealthBars.Open(mobile, new Platform.Point(400, 100))),
    ];

    /// <summary>Many branches of the handlers and windows lie behind an option.</summary>
    public void ChooseOptions(Profile profile)
    {
        // Reflection takes in new bool options without a change here, but one without a setter
        // would make SetValue throw.
        foreach (PropertyInfo option in typeof(Profile).GetProperties().Where(option => option.PropertyType == typeof(bool)))
        {
            option.SetValue(profile, random.OneIn(2));
        }

        // Set after the loop, which may just have turned it on.
        profile.WindowBorderless = false;
        (profile.GridLootType, profile.CloseHealthBarType, profile.MobileHPType) =
            (random.Next(3), random.Next(3), random.Next(3));
    }

    /// <summary>Posts the input for the next frame.</summary>
    public void Fidget(ScriptedInput input)
    {
        // A copy taken before windows are closed or opened below, so a window that an opener adds
        // is pointed at in a later call at the earliest.
        Control[] windows = [.. UIManager.Gumps.Where(window => !window.IsDisposed)];
        // Only windows that can be moved and closed by a right click count toward the limit; the
        // first 24 of them stay.
        foreach (Control window in windows.Where(window => window.CanMove && window.CanCloseWithRightClick).Skip(MostWindows))
        {
            window.Dispose();
        }

        // The openers read the world, so they wait until the player is in it.
        if (World.InGame && Client.GetScene<GameScene>() is not null && random.OneIn(12))
        {
            random.Pick(Openers)();
        }

        for (int gestures = random.Next(4); gestures > 0; gestures--)
        {
            Point(input, windows);
            Act(input);
        }
    }

    private void Point(ScriptedInput input, Control[] windows)
    {
        // An empty list, by the one-in-four chance or because no window shows a part, sends the
        // mouse into the world instead.
        Control[] parts = random.OneIn(4) ? [] : [.. windows.Take(random.Next(1, 6)).SelectMany(WindowBench.ShownParts)];
        if (parts.Length == 0)
        {
            // Around the player, in the world view as a new profile has it.
            input.MoveMouse(random.Next(220, 420), random.Next(160, 320));
            return;
        }

        Control part = random.Pick(parts);
        // A random point inside the part: at 100 with a width of 50, a roll of 0.5 gives 125. A
        // part may reach over the screen's edge, hence the clamping.
        float x = part.ScreenCoordinateX + (part.Width * random.NextSingle());
        float y = part.ScreenCoordinateY + (part.Height * random.NextSingle());
        input.MoveMouse(Math.Clamp(x, 0, UIManager.ScreenSize.X), Math.Clamp(y, 0, UIManager.ScreenSize.Y));
    }

    /// <summary>
    /// Of twelve equally likely rolls, four click left, and 11 has no case, so the mouse has then
    /// only moved.
    /// </summary>
    private void Act(ScriptedInput input)
    {
        switch (random.Next(12))
        {
            case < 4:
                Click(input, PointerButton.Left, times: random.OneIn(3) ? 2 : 1);
                break;
            case 4:
                Click(input, PointerButton.Right, times: 1);
                break;
            case 5 or 6:
                // Held over the packets that follow: a drag, which a later click ends.
                input.MouseDown();
                break;
            case 7:
                input.Wheel(random.Next(-3, 4));
                break;
            case 8:
                input.Text(random.Pick(["a", "42", "hello there", "\u00E9\u4E16", "99999999999"]));
                break;
            case 9 or 10:
                SDL_Keycode[] chord = random.OneIn(3) ? [random.Pick(Modifiers), random.Pick(Keys)] : [random.Pick(Keys)];
                // The modifier comes first in the chord, so it is already down when the key
                // arrives.
                Array.ForEach(chord, input.KeyDown);
                Array.ForEach(chord, input.KeyUp);
                break;
        }
    }

    private static void Click(ScriptedInput input, PointerButton button, int times)
    {
        // Lets go of a button that an earlier drag left down, so that the press below is a new
        // one.
        input.MouseUp();
        for (int i = 0; i < times; i++)
        {
            input.MouseDown(button);
            input.MouseUp(button);
        }
    }
}
