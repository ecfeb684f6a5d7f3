using System.Net;
using System.Net.Sockets;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Managers.Targeting;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Scenes;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Network;
using Velkyn.Platform;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Scenery;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Scenes;

public sealed class GameSceneTests : SceneFixture
{
    private static WorldViewportGump Frame => UIManager.GetGump<WorldViewportGump>()!;

    [Fact]
    public void ZoomIsClampedAndSizesThePictureAroundThePlayer()
    {
        foreach ((float asked, int width, int height) in new[] { (0.45f, 300, 240), (3f, 1500, 1200), (1f, 600, 480) })
        {
            Scene.Scale = asked;
            Engine.Step(2);
            Assert.Equal((width, height), (Scene.ViewportTexture!.Width, Scene.ViewportTexture.Height));
            Assert.Equal(new Point(315, 255), OnScreen(Player));
        }
    }

    [Fact]
    public void TheCircleOfTransparencyOpensARoofOnlyAroundThePlayer()
    {
        GoTo(new Place(128, 112));
        var closed = Engine.Screenshot();
        Profile.UseCircleOfTransparency = true;
        Engine.Step();
        var open = Engine.Screenshot();

        Assert.NotEqual(closed[310, 215], open[310, 215]);
        Assert.Equal(closed[170, 240], open[170, 240]);
    }

    [Fact]
    public void CorpsesLaidNearThePlayerInOneFrameOpenOnceEachASecondApartAndThoseOutOfReachStayShut()
    {
        PacketHandlers.Load();
        (Profile.AutoOpenCorpses, Profile.AutoOpenCorpseRange, Profile.ShowNewCorpseNameIncoming) = (true, 2, false);
        foreach ((uint serial, int x) in new[] { (0x40000031u, X + 1), (0x40000032u, X + 5), (0x40000033u, X + 2), (0x40000031u, X + 1) })
        {
            byte[] corpse = Convert.FromHexString($"1A0000{serial:X8}2006{x:X4}{Y:X4}00");
            PacketHandlers.Handlers.Dispatch(new Packet(corpse, corpse.Length));
        }

        string[] Uses() => [.. TakeSent().Where(packet => packet.StartsWith("06", StringComparison.Ordinal))];
        Engine.Advance(1100);
        Assert.Equal(["06 40 00 00 31"], Uses());
        Engine.Advance(1000);
        Assert.Equal(["06 40 00 00 33"], Uses());
        Engine.Advance(1000);
        Assert.Empty(Uses());
        Assert.Equal([0x40000031u, 0x40000033u], Player.AutoOpenedCorpses.Order());
        PacketHandlers.Unload();
    }

    [Fact]
    public void CorpsesInReachWhenLaidOrWhenThePlayerStoodByOpenThoughThePlayerMovesOnBeforeTheWorldLooks()
    {
        PacketHandlers.Load();
        (Profile.AutoOpenCorpses, Profile.AutoOpenCorpseRange, Profile.ShowNewCorpseNameIncoming) = (true, 2, false);
        void Receive(string hex)
        {
            byte[] packet = Convert.FromHexString(hex.Replace(" ", ""));
            PacketHandlers.Handlers.Dispatch(new Packet(packet, packet.Length));
        }

        void MovePlayer(int x) => Receive($"20 {Player.Serial:X8} {Player.Graphic:X4} 00 0000 00 {x:X4} {Y:X4} 0000 00 {(byte)Player.Z:X2}");

        // In one frame: one corpse laid beside the player, who is then moved away; another laid out of reach, which the
        // player then passes by; at the end of the frame neither is in reach.
        Receive($"1A 000E 40000031 2006 {X + 1:X4} {Y:X4} 00");
        MovePlayer(X + 10);
        Receive($"1A 000E 40000032 2006 {X + 13:X4} {Y:X4} 00");
        MovePlayer(X + 13);
        MovePlayer(X + 20);

        string[] Uses() => [.. TakeSent().Where(packet => packet.StartsWith("06", StringComparison.Ordinal))];
        Engine.Advance(1100);
        Assert.Equal(["06 40 00 00 31"], Uses());
        Engine.Advance(1000);
        Assert.Equal(["06 40 00 00 32"], Uses());
        PacketHandlers.Unload();
    }

    [Fact]
    public void ACorpseLaidAfterThePlayerMovedOnOrHidIsNotMeasuredFromWhereThePlayerStoodBefore()
    {
        PacketHandlers.Load();
        (Profile.AutoOpenCorpses, Profile.AutoOpenCorpseRange, Profile.CorpseOpenOptions) = (true, 2, 2);
        Profile.ShowNewCorpseNameIncoming = false;
        void Receive(string hex)
        {
            byte[] packet = Convert.FromHexString(hex.Replace(" ", ""));
            PacketHandlers.Handlers.Dispatch(new Packet(packet, packet.Length));
        }

        void MovePlayer(int x) => Receive($"20 {Player.Serial:X8} {Player.Graphic:X4} 00 0000 00 {x:X4} {Y:X4} 0000 00 {(byte)Player.Z:X2}");

        // In one frame: the player stands at X + 1 and moves on; a corpse is then laid beside where the player stood.
        MovePlayer(X + 1);
        MovePlayer(X + 6);
        Receive($"1A 000E 40000031 2006 {X + 2:X4} {Y:X4} 00");

        // The player stands still and hides; a corpse is laid beside the player, who then shows before the world looks.
        MovePlayer(X + 10);
        Player.Flags |= Flags.Hidden;
        Receive($"1A 000E 40000032 2006 {X + 11:X4} {Y:X4} 00");
        Player.Flags &= ~Flags.Hidden;

        Engine.Advance(2100);
        Assert.DoesNotContain(TakeSent(), packet => packet.StartsWith("06", StringComparison.Ordinal));
        Assert.Empty(Player.AutoOpenedCorpses);

        // Passing by either later opens it.
        MovePlayer(X + 3);
        Engine.Advance(1100);
        Assert.Equal([0x40000031u], Player.AutoOpenedCorpses);
        PacketHandlers.Unload();
    }

    [Fact]
    public void UsesWaitUpToTheirBoundAndACorpseThatFindsTheQueueFullOpensWhenThePlayerNextStandsBy()
    {
        PacketHandlers.Load();
        (Profile.AutoOpenCorpses, Profile.AutoOpenCorpseRange, Profile.ShowNewCorpseNameIncoming) = (true, 2, false);
        void Receive(string hex)
        {
            byte[] packet = Convert.FromHexString(hex.Replace(" ", ""));
            PacketHandlers.Handlers.Dispatch(new Packet(packet, packet.Length));
        }

        Assert.All(Enumerable.Range(0, UseItemQueue.MostWaiting), i => Assert.True(Scene.DoubleClickDelayed(0x40001000u + (uint)i)));
        Assert.True(Scene.DoubleClickDelayed(0x40001000));
        Assert.False(Scene.DoubleClickDelayed(0x40002000));

        Receive($"1A 000E 40000031 2006 {X + 1:X4} {Y:X4} 00");
        Engine.Step();
        Assert.Empty(Player.AutoOpenedCorpses);

        // The first use is of an object that is gone, which frees a place.
        Engine.Advance(1100);
        Receive($"20 {Player.Serial:X8} {Player.Graphic:X4} 00 0000 00 {X + 1:X4} {Y:X4} 0000 00 {(byte)Player.Z:X2}");
        Engine.Step();
        Assert.Equal([0x40000031u], Player.AutoOpenedCorpses);
        Assert.False(Scene.DoubleClickDelayed(0x40002000));
        PacketHandlers.Unload();
    }

    [Fact]
    public void ACorpseLaidWhileThePlayerIsHiddenStaysShutThoughThePlayerShowsBeforeTheFrameEnds()
    {
        PacketHandlers.Load();
        (Profile.AutoOpenCorpses, Profile.AutoOpenCorpseRange, Profile.CorpseOpenOptions) = (true, 2, 2);
        Profile.ShowNewCorpseNameIncoming = false;
        Player.Flags |= Flags.Hidden;
        byte[] corpse = Convert.FromHexString($"1A000040000031 2006{X + 1:X4}{Y:X4}00".Replace(" ", ""));
        PacketHandlers.Handlers.Dispatch(new Packet(corpse, corpse.Length));
        Player.Flags &= ~Flags.Hidden;

        // Whether the player may open it is asked when it is laid, not when the world next looks.
        Engine.Advance(1100);
        Assert.DoesNotContain(TakeSent(), packet => packet.StartsWith("06", StringComparison.Ordinal));
        Assert.Empty(Player.AutoOpenedCorpses);
        PacketHandlers.Unload();
    }

    [Fact]
    public void DeathBlacksOutTheWorldUntilItsTimeIsUp()
    {
        var black = Engine.Screenshot()[2, 2];
        (Player.Graphic, Player.DeathScreenTimer) = (Bodies.WomanGhost, Time.Ticks + 200);
        Engine.Step(2);
        Assert.Equal("You are dead.", UIManager.GetGump<Label>()?.Text);
        Assert.Equal(black, Engine.Screenshot()[100, 100]);

        Engine.Advance(200);
        Assert.Null(UIManager.GetGump<Label>());
        Assert.NotEqual(black, Engine.Screenshot()[100, 100]);
    }

    [Fact]
    public void ACrowdOnTheMoveAllocatesNothing()
    {
        Mobile[] crowd = [.. Enumerable.Range(0, 12).Select(i => AddMobile(X + (2 * (i % 3)), Y + (i / 3))), Player];
        Array.ForEach(crowd, mobile => Dress(mobile, (Gear.Shirt, 5), (Gear.Pants, 9)));
        Scene.Weather.Count = 70;
        Scene.Weather.Timer = uint.MaxValue;
        Scene.Weather.Generate();

        long WalkThereAndBack()
        {
            foreach (Mobile mobile in crowd)
            {
                mobile.EnqueueStep(mobile.X + 1, mobile.Y, 0, Direction.East, false);
                mobile.EnqueueStep(mobile.X, mobile.Y, 0, Direction.West, false);
            }

            return Enumerable.Range(0, 50).Select(_ => AllocatedInFrame()).Sum();
        }

        WalkThereAndBack();
        WalkThereAndBack();
        Assert.Equal(0, WalkThereAndBack());
    }

    [Fact]
    public void SpeechRidesAlongWithAFigureThatSlidesWhileTheViewStandsStill()
    {
        Mobile crier = AddMobile(X + 2, Y);
        crier.AddMessage(MessageType.Regular, "Make way", TEXT_TYPE.OBJECT);
        Engine.Step(2);
        var said = (TextObject)crier.TextContainer!.Items!;
        Point before = said.RealScreenPosition;

        // Half a step east on foot: the figure has come 11 pixels right and 11 down, and its speech with it.
        crier.EnqueueStep(X + 3, Y, 0, Direction.East, run: false);
        Engine.Advance(200);
        Assert.Equal((X + 2, new Point(11, 11)), (crier.X, new Point((int)crier.Offset.X, (int)crier.Offset.Y)));
        Assert.Equal(before + new Point(11, 11), said.RealScreenPosition);

        // Arrived, it stands on the next tile, and its speech above it.
        Engine.Advance(400);
        Assert.Equal((X + 3, Vector3.Zero), (crier.X, crier.Offset));
        Assert.Equal(before + new Point(22, 22), said.RealScreenPosition);
    }

    [Fact]
    public void MessagesReachTheJournalUnderTheNameOfTheirKind()
    {
        (Entity? Parent, MessageType Type, string Name, ushort Hue)[] cases =
        [
            (Player, MessageType.Regular, "Bo", 7),
            (null, MessageType.Regular, "System", 7),
            (null, MessageType.Label, "You see", 7),
            (null, MessageType.Guild, "[Guild][Bo]", Profile.GuildMessageHue),
            (null, MessageType.Party, "[Party][Bo]", Profile.PartyMessageHue),
        ];
        foreach ((Entity? parent, MessageType type, _, _) in cases)
        {
            MessageManager.HandleMessage(parent, "hi", "Bo", 7, type, 3, TEXT_TYPE.OBJECT);
        }

        MessageManager.HandleMessage(null, "hi", "Bo", 7, MessageType.Command, 3, TEXT_TYPE.OBJECT);
        Assert.Equal(cases.Select(row => (row.Name, row.Hue)), JournalManager.Entries.Select(entry => (entry.Name!, entry.Hue)));
    }

    [Fact]
    public void TheViewIsResizedByItsHandleWithinLimitsAndTheShardIsTold()
    {
        Button handle = WindowBench.Find<Button>(Frame).First();
        Bench.Drag(handle, 100, -50);
        Assert.Equal(["BF 00 0D 00 05 00 00 02 BC 00 00 01 AE"], TakeSent());

        Bench.Drag(handle, -650, -400);
        Assert.Equal(new Point(200, 300), Profile.GameWindowSize);

        Profile.GameWindowLock = true;
        Bench.Drag(handle, 100, 100);
        Assert.Equal(new Point(200, 300), Profile.GameWindowSize);
    }

    /// <summary>
    /// Dropped far to the right of 1280 pixels, the 610-wide frame stops where its handle (11 across, its middle pixel on
    /// the frame's corner, so that it ends 6 past it) ends at the screen's edge: at 1280 - 610 - 6 = 664; to the left,
    /// 5 pixels may leave the screen.
    /// </summary>
    [Fact]
    public void TheFrameIsDraggedByItsBorderAndStaysOnTheScreen()
    {
        Input.Drag(100, 11, 1090, 11);
        Assert.Equal(new Point(664, 10), Profile.GameWindowPosition);

        Engine.Advance(400);
        Input.Drag(800, 11, 95, 11);
        Assert.Equal(new Point(-5, 10), Profile.GameWindowPosition);
    }

    /// <summary>
    /// A window drawn off any screen has no desktop to fit: the world opens at the size it was left at, 1280 x 720, though
    /// the stand-in display that such a window is given is smaller.
    /// </summary>
    [Fact]
    public void AWindowDrawnOffAnyScreenOpensTheWorldAtTheSizeItWasLeftAt() =>
        Assert.Equal((1280, 720), (Velkyn.Engine.Windowing.Screen.Width, Velkyn.Engine.Windowing.Screen.Height));

    [Fact]
    public void AFullSizeViewFollowsTheWindow()
    {
        Profile.GameWindowFullSize = true;
        Bench.Game.Window.ClientBounds = new Rectangle(0, 0, 1000, 700);
        Engine.Step(3);
        Assert.Equal((new Point(-5, -5), new Point(1000, 700)), (Frame.Location, Profile.GameWindowSize));

        // The frame and the handle lie past the screen's edges: the view is the whole screen.
        Assert.Equal((new Point(-5, -5), new Point(1000, 700)), Shown());
    }

    /// <summary>
    /// A view made large on 1600 x 900, then a screen of 800 x 600, and a new view made there as a start makes it: shown
    /// as large as leaves the chat line and the whole handle on the screen, its frame 5 pixels past the top left corner.
    /// The handle is 11 pixels across with its middle pixel on the frame's corner, ending 6 past it, so the view is
    /// 800 + 5 - (10 + 6) = 789 pixels wide and 589 high. The shell's button in the corner (8 pixels in, 34 across)
    /// would cover the handle: the view then leaves it clear, 42 pixels narrower, as that costs less of it than 42
    /// pixels lower. The profile keeps the player's size and place, and the view takes them again once the screen has
    /// room.
    /// </summary>
    [Fact]
    public void AViewTooLargeForTheScreenIsShownAsLargeAsFitsAndTakesThePlayersSizeAgainWithRoom()
    {
        (Point chosenPlace, Point chosenSize) = (new Point(100, 40), new Point(1480, 840));
        Bench.ResizeScreen(1600, 900);
        Frame.PlaceOnScreen(chosenPlace, chosenSize);
        Engine.Step();
        Assert.Equal((chosenPlace, chosenSize), Shown());

        Bench.ResizeScreen(800, 600);
        Assert.Equal((new Point(-5, -5), new Point(789, 589)), Shown());
        Frame.Dispose();
        Engine.Step();
        UIManager.Add(new WorldViewportGump(Scene, Profile));
        Engine.Step();
        Assert.Equal((new Point(-5, -5), new Point(789, 589)), Shown());

        Rectangle chat = UIManager.ChatLineArea;
        Button handle = WindowBench.Find<Button>(Frame).First();
        var handleBox = new Rectangle(Frame.X + handle.X, Frame.Y + handle.Y, handle.Width, handle.Height);
        Assert.True(chat is { X: >= 0, Y: >= 0, Right: <= 800, Bottom: <= 600, Height: > 0 }, $"The chat line {chat} leaves the screen.");
        Assert.True(handleBox is { X: >= 0, Y: >= 0, Right: <= 800, Bottom: <= 600 }, $"The handle {handleBox} leaves the screen.");
        Assert.Equal((chosenPlace, chosenSize), (Profile.GameWindowPosition, Profile.GameWindowSize));

        try
        {
            UIManager.ShellButton = new Rectangle(758, 558, 34, 34);
            Engine.Step();
            Assert.Equal((new Point(-5, -5), new Point(747, 589)), Shown());
        }
        finally
        {
            UIManager.ShellButton = Rectangle.Empty;
        }

        Bench.ResizeScreen(1600, 900);
        Assert.Equal((chosenPlace, chosenSize), Shown());
    }

    /// <summary>
    /// The handle of a view shown smaller than chosen resizes what the player sees: a drag of (-100, -50) on the 789 x
    /// 589 view leaves it 689 x 539 where it is shown, and that becomes the player's size and place.
    /// </summary>
    [Fact]
    public void TheHandleOfAViewShownSmallerThanChosenResizesTheShownView()
    {
        Bench.ResizeScreen(800, 600);
        Frame.PlaceOnScreen(new Point(100, 40), new Point(1480, 840));
        Engine.Step();
        Assert.Equal((new Point(-5, -5), new Point(789, 589)), Shown());
        TakeSent();

        Bench.Drag(WindowBench.Find<Button>(Frame).First(), -100, -50);

        Assert.Equal((new Point(-5, -5), new Point(689, 539)), Shown());
        Assert.Equal((new Point(-5, -5), new Point(689, 539)), (Profile.GameWindowPosition, Profile.GameWindowSize));
        Assert.Equal(["BF 00 0D 00 05 00 00 02 B1 00 00 02 1B"], TakeSent());
    }

    /// <summary>Where the view's frame lies and how large the view is.</summary>
    private static (Point, Point) Shown()
    {
        WorldViewport view = WindowBench.Find<WorldViewport>(Frame).Single();
        return (Frame.Location, new Point(view.Width, view.Height));
    }

    [Fact]
    public void ThePlacementPreviewFollowsThePointerAndLeavesNothingBehind()
    {
        TargetManager.SetTargetingMulti(5, PlayerHouses.CottageMulti, 0, 0, 0, 0);
        Hover(ObjectsAt(X + 4, Y).First());
        Assert.True(World.HouseManager.TryGetHouse(0, out var house));
        Assert.All(house.Components, part => Assert.Equal(X + 4 + part.MultiOffsetX, part.X));
        Assert.Contains(ObjectsAt(X + 2, Y), obj => obj is Multi { IsFromTarget: true });

        TargetManager.CancelTarget();
        Engine.Step();
        Assert.Empty(World.HouseManager.Houses);
        Assert.Single(ObjectsAt(X + 2, Y));
        Assert.Single(ObjectsAt(X + 4, Y));
    }

    [Fact]
    public void QuittingSavesTheProfileAndEmptiesTheWorld()
    {
        Frame.ResizeGameWindow(new Point(640, 400));
        Scene.RequestQuitGame();
        Engine.Step();
        Bench.ClickButton(UIManager.GetGump<QuestionGump>()!, 1);

        Assert.IsType<LoginScene>(Bench.Game.Scene);
        Assert.False(World.InGame);
        ProfileManager.Load("Sample", "tester", "Ada");
        Assert.Equal(new Point(640, 400), ProfileManager.Current!.GameWindowSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostConnectionLeadsBackToTheLogin(bool reconnect)
    {
        Settings.GlobalSettings.Reconnect = reconnect;
        using var shard = new TcpListener(IPAddress.Loopback, 0);
        shard.Start();
        NetClient.Socket.Connect(IPAddress.Loopback, (ushort)((IPEndPoint)shard.LocalEndpoint).Port);
        shard.AcceptSocket().Dispose();
        if (!reconnect)
        {
            Engine.StepUntil(() => UIManager.GetGump<MessageBoxGump>() is not null);
            Assert.Same(Scene, Bench.Game.Scene);
            Bench.Click(WindowBench.Find<Button>(UIManager.GetGump<MessageBoxGump>()!).First());
        }

        Engine.StepUntil(() => Bench.Game.Scene is LoginScene);
        Assert.Equal(reconnect, Client.GetScene<LoginScene>()!.Reconnect);
    }

    [Fact]
    public void WeatherIsCappedAndBlowsOverAfterItsTime()
    {
        Weather weather = Scene.Weather;
        (weather.Type, weather.Count, weather.Timer) = ((byte)WEATHER_TYPE.WT_SNOW, 200, Time.Ticks + 100);
        weather.Generate();
        Engine.Step();
        Assert.Equal(70, weather.CurrentCount);

        weather.Type = (byte)WEATHER_TYPE.WT_RAIN;
        Engine.Step(frames: 3, seconds: 5);
        Assert.Equal(0, weather.CurrentCount);
    }
}
