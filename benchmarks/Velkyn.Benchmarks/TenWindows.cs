/*
 * Brings up ten game windows at fixed places over a world view that fills the screen. The Windows
 * table pairs each place with an action that asks for the window and a lookup that finds it by
 * gump type. Open runs the client's frames until the lookups all succeed, then moves the windows
 * and ends in RequireOpen, which also checks the screen size. Settle lets three seconds of frames
 * pass, calls Open again and waits for the world map to load.
 */
using Velkyn.Engine.Windowing;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Packets.Outgoing;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.Party;
using Velkyn.Game.UI.Gumps.Skills;
using Velkyn.Game.UI.Gumps.Spellbooks;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Network;
using Velkyn.Platform;

namespace Velkyn.Benchmarks;

/// <summary>The screen of a seasoned player: the world from edge to edge, under ten windows.</summary>
internal static class TenWindows
{
    private const byte FirstSchool = 1;

    private static readonly Window[] Windows =
    [
        At<TopBarGump>(0, 0, TopBarGump.Create),
        At<PaperDollGump>(0, 30, () => GameActions.OpenPaperdoll(Player.Serial)),
        At<ContainerGump>(260, 30, () => GameActions.DoubleClick(Player.Backpack!.Serial)),
        At<StatusGumpBase>(290, 540, () => UIManager.Add(StatusGumpBase.AddStatusGump(0, 0))),
        At<StandardSkillsGump>(930, 350, RequestSkills),
        At<JournalGump>(0, 370, () => JournalGump.Open()),
        At<MiniMapGump>(740, 30, () => UIManager.Add(new MiniMapGump())),
        At<WorldMapGump>(880, 0, () => WorldMapGump.Open()),
        At<BaseHealthBarGump>(760, 470, () => HealthBars.Open(World.Mobiles.First(other => other != Player), Point.Zero)),
        At<SpellbookGump>(330, 300, () => NetClient.Socket.Send(new POpenSpellBook(FirstSchool))),
    ];

    private static PlayerMobile Player => World.Player!;

    /// <summary>Opens those that are not open yet, and puts all in their places.</summary>
    public static void Open(MeasuredClient client)
    {
        // The table's actions dereference the backpack and take the first mobile other than the
        // player, which throws when there is none, so both must be present before the first action
        // runs.
        client.RunUntil(() => Player.Backpack is not null && World.Mobiles.Count > 1);
        ProfileManager.Current!.GameWindowFullSize = true;
        UIManager.GetGump<WorldViewportGump>()!.FillScreen();
        // A container that the login reopens late closes the books inside it, the spellbook too: what has closed is
        // asked for again, every two seconds of frames, until all are open.
        int frames = 0;
        client.RunUntil(
            () =>
            {
                // The list is taken before the actions run, so a window opened during this check
                // is counted only at the next one. With frames at 0, the first check asks at once.
                Window[] missing = [.. Windows.Where(window => window.Find() is null)];
                if (frames++ % (2 * MeasuredClient.FramesPerSecond) == 0)
                {
                    Array.ForEach(missing, window => window.Open());
                }

                return missing.Length == 0;
            },
            () => "no " + string.Join(", ", Windows.Where(window => window.Find() is null).Select(window => window.Name)));
        foreach (Window window in Windows)
        {
            // Placing waits until the lookups have succeeded, because some actions only send a
            // request and leave no gump to move until the answer arrives.
            window.Find()!.Location = window.Place;
        }

        RequireOpen();
    }

    /// <summary>Waits out what follows a login: containers reopen one a second, which closes books inside them.</summary>
    public static void Settle(MeasuredClient client)
    {
        client.Run(3 * MeasuredClient.FramesPerSecond);
        Open(client);
        // A missing map gump keeps the wait going too, since null does not match the pattern.
        client.RunUntil(() => UIManager.GetGump<WorldMapGump>() is { IsLoading: false });
    }

    public static void RequireOpen()
    {
        var size = new Point(MeasuredClient.Width, MeasuredClient.Height);
        foreach (Window window in Windows)
        {
            MeasuredClient.Require(window.Find() is { IsVisible: true }, $"The {window.Name} has closed.");
        }

        MeasuredClient.Require(
            new Point(Screen.Width, Screen.Height) == size && ProfileManager.Current!.GameWindowSize == size,
            $"The window has {Screen.Width} x {Screen.Height} pixels, the world view {ProfileManager.Current!.GameWindowSize}; the desktop leaves {Screen.UsableContentArea} for it, framed by {Screen.Borders}.");
    }

    private static void RequestSkills()
    {
        World.SkillsRequested = true;
        NetClient.Socket.Send(new PSkillsRequest(Player.Serial));
    }

    /// <summary>
    /// The type argument supplies both the name used in messages and the lookup, so an entry counts
    /// as open whoever opened its gump.
    /// </summary>
    private static Window At<T>(int x, int y, Action open)
        where T : Gump => new(typeof(T).Name, new Point(x, y), open, () => UIManager.GetGump<T>());

    private sealed record Window(string Name, Point Place, Action Open, Func<Gump?> Find);
}
