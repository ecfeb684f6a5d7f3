using System.IO.Compression;
using Velkyn.Engine.Input;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.ShardWindows;

/// <summary>
/// A shard's window opens on the screen wherever the shard asks for it: where no drag could leave it, at the nearest
/// place where all of it shows, not under the top bar with a quarter of it; and it stays where it opened when the
/// screen shrinks and grows back.
/// </summary>
public sealed class FarPlaceTests : IncomingFixture
{
    private const uint Sender = 2;
    private const uint GumpId = 9;

    // 200 x 100: a drag leaves 50 px of its width and 25 of its height on the screen, so on 800 x 600 it may lie from
    // (-150, -75) to (750, 575); and on 640 x 480 up to (590, 455). Whole, it lies from (0, 0) to (600, 500).
    private const string Layout = "{ resizepic 0 0 5054 200 100 }{ button 10 70 1153 1155 1 0 7 }";

    // 400 x 300: a drag leaves 100 px of its width and 75 of its height, so on 640 x 480 it lies up to (540, 405).
    private const string Larger = "{ resizepic 0 0 5054 400 300 }{ button 10 270 1153 1155 1 0 7 }";

    public FarPlaceTests() => Bench.ResizeScreen(800, 600);

    /// <summary>Where it opens on 800 x 600, where 640 x 480 shows it, and 800 x 600 again.</summary>
    [Theory]
    [InlineData(-100000, 100, 0, 100, 0, 100)]
    [InlineData(int.MinValue, 100, 0, 100, 0, 100)]
    [InlineData(100, -100000, 100, 0, 100, 0)]
    [InlineData(int.MinValue, int.MinValue, 0, 0, 0, 0)]
    [InlineData(-180, 40, 0, 40, 0, 40)]
    [InlineData(65535, 100, 0, 0, 0, 0)]
    [InlineData(100, 65535, 0, 0, 0, 0)]
    [InlineData(100000, 100000, 0, 0, 0, 0)]
    [InlineData(int.MaxValue, 100, 0, 0, 0, 0)]
    [InlineData(int.MinValue, int.MaxValue, 0, 0, 0, 0)]

    // The right edge itself, and a sliver of 10 px on the screen, are places no drag leaves it at either.
    [InlineData(800, 200, 600, 200, 600, 200)]
    [InlineData(790, 590, 600, 500, 590, 455)]

    // Ordinary places, one of them within reach on 800 x 600 but off 640 x 480: as every window is shown.
    [InlineData(300, 200, 300, 200, 300, 200)]
    [InlineData(700, 550, 700, 550, 590, 455)]
    public void AShardsWindowOpensWithinReachAndStaysThereWhenTheScreenShrinksAndGrows(
        int x, int y, int openX, int openY, int smallX, int smallY)
    {
        Gump window = Open(x, y);
        Assert.Equal(new Rectangle(openX, openY, 200, 100), window.Bounds);

        Bench.ResizeScreen(640, 480);
        Assert.Equal(new Point(smallX, smallY), window.Location);
        Bench.ResizeScreen(800, 600);
        Assert.Equal(new Point(openX, openY), window.Location);
    }

    [Fact]
    public void ACompressedWindowFarOffOpensWithinReachToo()
    {
        byte[] layout = Deflate(System.Text.Encoding.UTF8.GetBytes(Layout));
        Receive($"DD 0000 {Sender:X8} {GumpId:X8} {-100000:X8} {-100000:X8} {layout.Length + 4:X8} {Layout.Length:X8} "
            + $"{Convert.ToHexString(layout)} 00000000");
        Bench.Step();

        Assert.Equal(Point.Zero, UIManager.GetGump<Gump>(Sender)!.Location);
    }

    /// <summary>
    /// Opened whole at the screen's left edge, it is answered; the place it was answered at is where the same window
    /// opens next, whatever place the shard gives it then.
    /// </summary>
    [Fact]
    public void AWindowOpenedFarOffIsAnsweredAndOpensAgainWhereItWasAnswered()
    {
        Open(-100000, 100);
        Bench.TakeSent();

        Bench.Input.Click(25, 150, PointerButton.Right);
        Bench.Step();
        Assert.Equal(["B1 00 17 00 00 00 02 00 00 00 09 00 00 00 00 00 00 00 00 00 00 00 00"], Bench.TakeSent());
        Assert.True(UIManager.GetGumpCachePosition(GumpId, out Point left) && left == new Point(0, 100));

        Assert.Equal(new Point(0, 100), Open(int.MaxValue, 40).Location);
    }

    /// <summary>
    /// Left where a larger screen had room for it, it opens on a smaller one where that shows it, and comes back to the
    /// player's place when the screen has room again.
    /// </summary>
    [Fact]
    public void AWindowRememberedBeyondASmallerScreenIsShownWithinReachAndBackAtItsPlaceLater()
    {
        Gump window = Open(300, 200);
        Bench.Drag(window, 400, 350);
        Assert.Equal(new Point(700, 550), window.Location);
        window.OnButtonClick(0);
        Bench.Step();

        Bench.ResizeScreen(640, 480);
        window = Open(10, 10);
        Assert.Equal(new Point(590, 455), window.Location);
        Bench.ResizeScreen(600, 450);
        Bench.ResizeScreen(640, 480);
        Assert.Equal(new Point(590, 455), window.Location);
        Bench.ResizeScreen(800, 600);
        Assert.Equal(new Point(700, 550), window.Location);
    }

    /// <summary>
    /// Where it opened is what the same window opens at next: a second shard's window of the same kind opens there too,
    /// not where the shard's far place would show it.
    /// </summary>
    [Fact]
    public void AWindowOpenedFarOffIsRememberedWhereItOpened()
    {
        Open(65535, 100);
        Assert.True(UIManager.GetGumpCachePosition(GumpId, out Point remembered) && remembered == Point.Zero);

        Receive($"B0 0000 {Sender + 1:X8} {GumpId:X8} {300:X8} {200:X8} {Layout.Length:X4} "
            + $"{WindowBench.Hex(System.Text.Encoding.ASCII.GetBytes(Layout))} 0000");
        Bench.Step();
        Assert.Equal(Point.Zero, UIManager.GetGump<Gump>(Sender + 1)!.Location);
    }

    /// <summary>
    /// Rebuilt larger by the shard while the screen shows it apart from its place, it is shown for its new size at once,
    /// and at its place again when the screen has room.
    /// </summary>
    [Fact]
    public void AWindowRebuiltLargerWhileShownApartIsShownWithinReachForItsNewSize()
    {
        Gump window = Open(700, 550);
        Bench.ResizeScreen(640, 480);
        Assert.Equal(new Point(590, 455), window.Location);

        Assert.Same(window, Open(10, 10, Larger));
        Assert.Equal(new Rectangle(540, 405, 400, 300), window.Bounds);
        Bench.ResizeScreen(800, 600);
        Assert.Equal(new Point(700, 550), window.Location);
    }

    private static byte[] Deflate(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            zlib.Write(bytes);
        }

        return packed.ToArray();
    }

    /// <summary>The shard's 0xB0 for the window at (x, y).</summary>
    private Gump Open(int x, int y, string text = Layout)
    {
        string layout = WindowBench.Hex(System.Text.Encoding.ASCII.GetBytes(text));
        Receive($"B0 0000 {Sender:X8} {GumpId:X8} {x:X8} {y:X8} {text.Length:X4} {layout} 0000");
        Bench.Step();
        return UIManager.GetGump<Gump>(Sender)!;
    }
}
