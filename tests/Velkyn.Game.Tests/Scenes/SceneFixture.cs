/*
 * Sets up a running game with a window bench, a world scene and a player on a fixed tile, and
 * gives its tests helpers to place objects, move the pointer and read sent packets. The
 * constructor starts the scene, runs two frames and throws away the packets sent so far, so a test
 * sees only what it causes itself. Objects get serials from one counter, which makes the serials
 * in expected packets predictable. Screen points depend on a drawn frame, so helpers such as Hover
 * let the game run before they read a position.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Scenes;
using Velkyn.Game.Tables;
using Velkyn.Game.UI.Gumps;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Scenery;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Scenes;

/// <summary>The running game in its world scene, on the sample's level building plot, with no shard.</summary>
public abstract class SceneFixture : IDisposable
{
    /// <summary>
    /// In packets these appear in hexadecimal: X + 3 is 158, or 00 9E, and Y is 00 76.
    /// </summary>
    protected const int X = 155, Y = 118;

    /// <summary>
    /// Mobiles and items share this counter, so the first object a test makes ends in 2 and the
    /// second in 3, whichever kind they are.
    /// </summary>
    private uint _nextSerial = 2;
    /// <summary>
    /// Made-up graphics count up from here, one for each static that Build makes.
    /// </summary>
    private ushort _nextGraphic = 0xF000;

    protected SceneFixture()
    {
        Settings.GlobalSettings.IsWindowMaximized = false;
        Settings.GlobalSettings.WindowSize = new Point(1280, 720);
        Profile.TopbarGumpIsDisabled = true;
        Player.Stamina = Player.StaminaMax = 10;
        // A denied walk puts the player straight on the given tile, which is how the tests move it
        // without walking.
        Player.Walker.DenyWalk(X, Y, 0);
        Bench.Game.SetScene(Scene);
        Engine.Step(2);
        Bench.TakeSent();
    }

    protected WindowBench Bench { get; } = new(1280, 720);

    protected GameScene Scene { get; } = new();

    protected TestEngine Engine => Bench.Engine;

    protected ScriptedInput Input => Bench.Input;

    protected PlayerMobile Player => Bench.Player;

    protected Profile Profile => Bench.Profile;

    public void Dispose() => Bench.Dispose();

    /// <summary>
    /// The position must be set first, because AddToTile links the object into the tile it then
    /// stands on. Calling this again for a placed object moves it.
    /// </summary>
    protected static T Put<T>(T obj, int x, int y, int z = 0) where T : GameObject
    {
        obj.SetPosition(x, y, z);
        obj.AddToTile();
        return obj;
    }

    protected static IEnumerable<GameObject> ObjectsAt(int x, int y)
    {
        // Follows the tile's chain lazily, so a caller that changes the tile while enumerating
        // meets the changed links. An empty tile gives no objects.
        for (GameObject? obj = World.Map!.GetTile(x, y); obj is not null; obj = obj.TNext)
        {
            yield return obj;
        }
    }

    /// <summary>Moves the player and lets everything finish fading.</summary>
    protected void GoTo(Place place)
    {
        Player.Walker.DenyWalk(place.X, place.Y, (sbyte)place.Z);
        Engine.Advance(500);
    }

    /// <summary>The packets sent since the last call, in hexadecimal, without the pings.</summary>
    protected string[] TakeSent() => [.. Bench.TakeSent().Where(packet => !packet.StartsWith("73", StringComparison.Ordinal))];

    /// <summary>The point of the screen this many pixels of the world above the middle of an object's tile.</summary>
    protected Point OnScreen(GameObject obj, int lift = 0) => WorldViewportGump.ViewCorner(Profile)
        + new Point(
            (int)((obj.RealScreenPosition.X + 22) / Scene.Scale),
            (int)((obj.RealScreenPosition.Y + 22 - lift) / Scene.Scale));

    protected Point Hover(GameObject obj, int lift = 0)
    {
        // The wait lets an earlier click run out, so that the next one is not taken as its second
        // half, and gives a new object its screen position before that is read.
        Engine.Advance(400);
        Point point = OnScreen(obj, lift);
        Input.MoveMouse(point.X, point.Y);
        // The frames after the move let the scene find what is now under the pointer.
        Engine.Step(3);
        return point;
    }

    protected Mobile AddMobile(int x, int y, ushort body = Bodies.Man, int z = 0)
    {
        Mobile mobile = World.GetOrCreateMobile(_nextSerial++);
        mobile.Graphic = body;
        mobile.CheckGraphicChange();
        return Put(mobile, x, y, z);
    }

    protected Item AddItem(ushort graphic, int x, int y) => Put(NewItem(graphic), x, y);

    protected void Dress(Entity wearer, params (ushort Graphic, ushort Hue)[] gear)
    {
        foreach ((ushort graphic, ushort hue) in gear)
        {
            // Hue and layer are filled in before the item goes to its wearer, with the layer
            // looked up from the graphic.
            Item item = NewItem(graphic);
            (item.Hue, item.Layer) = (hue, (Layer)Gear.LayerOf(graphic));
            World.PutInside(item, wearer);
        }
    }

    /// <summary>Builds a static of a made-up graphic with the given tile data.</summary>
    protected Static Build(TileFlag flags, int height, int x, int y, int z = 0)
    {
        // The entry has to exist before the static is created from it. It stays in the shared
        // table, and each new fixture starts again at the first made-up graphic and overwrites it.
        TileDataLoader.Instance.StaticData[_nextGraphic] =
            new StaticTiles((ulong)flags, byte.MaxValue, 0, 0, 0, 0, 0, (byte)height, "");
        return Put(Static.Create(_nextGraphic++, 0), x, y, z);
    }

    /// <summary>What the game allocates in one frame.</summary>
    protected long AllocatedInFrame()
    {
        // Counts this thread only, so the frame has to run on the calling thread and work done on
        // others is not included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private Item NewItem(ushort graphic)
    {
        // The offset puts items in a serial range of their own: counter 2 becomes 40 00 00 02 in a
        // packet, where a mobile is 00 00 00 02.
        Item item = World.GetOrCreateItem(0x40000000 + _nextSerial++);
        (item.Graphic, item.Amount) = (graphic, 1);
        item.CheckGraphicChange();
        return item;
    }
}
