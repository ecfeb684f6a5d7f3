/*
 * Feeds small hand-made files to the marker and icon readers and compares what comes back, then
 * draws a world map window to see markers and icons meet on screen. The text samples mix good and
 * bad entries, so the expected lists also prove what is dropped. The same icon bytes are decoded
 * from memory in one test and stored as flag.ico in another.
 */
using Velkyn.Engine;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Platform;
using Velkyn.Platform.Graphics;

namespace Velkyn.Game.Tests.Cartography;

public sealed class MarkerTests : MapsFixture
{
    /// <summary>2 x 2 in four bits: red and a masked pixel above blue and red.</summary>
    private static readonly byte[] Icon = Convert.FromHexString(string.Concat(
        "000001000200", "02020200000000000000000000000000", "02021000000000000000000026000000",
        "28000000020000000400000001000400000000000000000000000000000000000200000000000000",
        "FF0000000000FF00", "0100000011000000", "0000000040000000"));

    [Fact]
    public void Each_format_is_read_and_a_bad_entry_costs_only_itself()
    {
        // Icon and colour names ignore case, and an unknown colour such as pink keeps the marker
        // with its default colour. The Late line is valid but follows an empty line, which ends
        // the reading of this format.
        Assert.Equal(
            [
                new("Old Shop", 100, 200, 0, "bank") { Color = Color.Red },
                new("", 1, 2, 3, "") { Color = Color.Transparent, ZoomIndex = 5 },
                new WMapMarker("Eight", 4, 5, 0, "a"),
            ],
            Read("a.csv", "100,200,0,Old Shop,Bank,RED\nx,1,0,a,b,c\n1,2,3\n1,2,3,,,none,5\n1,2,3,,,,z\n"
                + "4,5,0,Eight,a,pink,9,9\n\n7,7,0,Late,a,red"));
        // Here an empty line is only skipped. The icon is the lower-cased first word before the
        // colon, and a number too large for an int drops its entry.
        Assert.Equal(
            [new("West Bank: rear", 1434, 1699, 0, "bank"), new WMapMarker("", 10, 20, 1, "town")],
            Read("a.map", "3\n+Bank big: 1434 1699 0 West Bank: rear\n\nbank: 1 2 0\n+no colon\n"
                + "+a:\n+a: 1 2\n+a: 99999999999 1 0\n-town: 10 20 1"));
        // The text breaks off inside the last marker: the two whole ones before it are kept and
        // one error names the file.
        Assert.Equal(
            [new("Inn", 1, 2, 3, "inn"), new WMapMarker("", 4, 5, 0, "")],
            Read("a.xml", """
                <Pack><Marker X="1" Y="2" Facet="3" Name="Inn" Icon="INN"></Marker>
                <Marker X="1" Icon="a"/><Marker X="4" Y="5" Facet="0" Icon=""/><Marker X=
                """));
        Assert.Contains("a.xml", Assert.Single(Bench.TakeErrors()));

        static List<WMapMarker> Read(string name, string text) => MarkerFileReader.Read(WriteClientFile(name, text));
    }

    [Fact]
    public void An_icon_file_gives_its_richest_image_and_a_damaged_one_none()
    {
        using Texture2D icon = CurLoader.CreateTextureFromICO_Cur(new MemoryStream(Icon))!;
        Assert.Equal([Red, 0, Blue, Red], icon.GetData());

        for (int i = 0; i < Icon.Length; i++)
        {
            // No shortened copy may give a picture, whichever byte it ends at.
            Assert.Null(CurLoader.CreateTextureFromICO_Cur(new MemoryStream(Icon[..i])));
            foreach (byte value in new byte[] { 0, 0x20, 0x7F, 0xFF })
            {
                using Texture2D? mutated =
                    CurLoader.CreateTextureFromICO_Cur(new MemoryStream([.. Icon[..i], value, .. Icon[(i + 1)..]]));
                // A changed byte may still leave a readable icon, but never one of a runaway size.
                Assert.True(mutated is null or { Width: <= 32, Height: <= 2 });
            }
        }
    }

    [Fact]
    public void Icons_are_decoded_and_a_marker_without_one_keeps_its_dot()
    {
        using var png = new MemoryStream();
        new Picture(8, 8, [.. Enumerable.Repeat(Green, 64)]).WritePng(png);
        WriteClientFile("MapIcons/Tree.PNG", png.ToArray());
        WriteClientFile("MapIcons/tree.jpg", png.ToArray());
        WriteClientFile("MapIcons/flag.ico", Icon);
        WriteClientFile("MapIcons/torn.png", png.ToArray()[..30]);
        WriteClientFile("a.csv", "4,44,4,,TREE,red\n4,64,4,,torn,red\n4,84,4,,tree,red,5\n4,104,4,,flag,red");
        EnterSmallMap((_, _) => new(3, 0));
        Bench.Profile.WorldMapFlipMap = false;

        OpenWorldMap();

        Picture screen = NextFrame();
        // One tile is one pixel here and the player's tile (4, 4) lies at (300, 300). The tree at
        // y 44 is centred on (300, 340), so its 8 x 8 icon starts at (296, 336). The third marker
        // asks for zoom 5 and keeps its dot.
        Assert.Equal([Green, Red, Red, Blue], [screen[296, 336], screen[300, 360], screen[300, 380], screen[299, 400]]);
        Assert.Equal(2, Bench.TakeErrors().Length);
    }
}
