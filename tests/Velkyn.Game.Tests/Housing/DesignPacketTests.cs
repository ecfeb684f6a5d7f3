/*
 * Checks how a custom house design is unpacked from its packet and takes the place of the last
 * one. A body is a count of planes followed by the planes, which Plane builds from plain hex by
 * compressing it. Pieces lists the resulting custom parts as text, so one comparison covers
 * graphic, place and order. Whole designs come from HousePackets where the plane format itself is
 * not under test.
 */
using System.IO.Compression;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.Game.Tests.Housing;

public sealed class DesignPacketTests : DesignerFixture
{
    private const string Head = "D8 0000 0300 40000100 00000009 00000000";

    /// <summary>
    /// X and Y are relative to the house, but Z is left as it stands in the world.
    /// </summary>
    private static string Pieces => string.Join(' ', House.Components.Where(part => part.IsCustom)
        .Select(part => $"{part.Graphic}@{part.X - X},{part.Y - Y},{part.Z}"));

    [Fact]
    public void Each_kind_of_plane_puts_its_pieces_in_place_and_replaces_the_last_design()
    {
        LayFoundation();
        // Fills record places with graphic zero, two bytes each, which place nothing but still
        // move the position on.
        string Gap(int records) => new('0', 4 * records);
        (int Kind, string Plain, string Expected)[] planes =
        [
            (0x00, "0005FF02FB 0000010101", "5@-1,2,-5"),
            (0x00, "00050102", ""),
            (0x10, "000501FE", "5@1,-2,0"),
            (0x16, "000501FE", "5@1,-2,27"),
            (0x20, $"0005 {Gap(7)} 0006 0007", "5@-3,-3,0 6@-3,5,0 7@-2,-3,0"),
            (0x24, $"0005 {Gap(6)} 0006", "5@-2,-2,67 6@-1,-2,67"),
            (0x25, $"0005 {Gap(7)} 0006", "5@-3,-3,7 6@-2,-3,7"),
            (0x30, "0005010203", ""),
        ];

        // The first hex digit picks the record form. Form 0 holds graphic, x, y and z; form 1
        // drops z and takes it from the second digit; form 2 holds graphics only and counts
        // positions down each column. In 0x20 columns are nine long, so record 8 is at -3,5 and
        // record 9 at -2,-3. A cut record or unknown form gives nothing.
        Assert.All(planes, plane =>
        {
            // The count is 2 because an empty plane precedes the tested one and must be stepped
            // over.
            Bench.Receive($"{Head} 02 00000000 {Plane(plane.Kind, plane.Plain)}");
            Assert.Equal((plane.Expected, 9u), (Pieces, House.Revision));
        });
    }

    [Fact]
    public void A_cut_corrupt_or_oversized_design_leaves_the_house_as_it_was()
    {
        LayFoundation();
        Bench.Receive(HousePackets.Design(Serial, 1, [new(5, 1, 2, 7)]).ToArray(-1));
        string plane = Plane(0, "0006010207");
        // In order: no body, a plane fewer than counted, a cut plane, data that is not zlib, and
        // stated lengths of 4 and 6 for 5 bytes.
        string[] bodies =
            ["", "02" + plane, "01" + plane[..^16], "01 00050400 01020304", "01" + Plane(0, "0006010207", 4),
                "01" + Plane(0, "0006010207", 6)];

        foreach (string body in bodies)
        {
            Bench.Receive($"{Head} {body}");
        }

        Bench.Receive(HousePackets.Design(Serial, 9, Enumerable.Repeat(new MultiPart(6, 0, 0, 0), 20000)).ToArray(-1));
        // Both the piece and revision 1 must remain; a changed revision would claim a design that
        // was never applied.
        Assert.Equal(("5@1,2,7", 1u), (Pieces, House.Revision));
    }

    [Fact]
    public void A_design_that_lays_a_floor_over_the_standing_player_fades_all_at_its_height_from_the_next_frame()
    {
        Profile.UseObjectsFading = false;
        LayFoundation();
        MultiPart aside = new(Boards, 3, 3, 27), overhead = new(Boards, 0, 0, 27);
        // Looks the piece up each time, because a new design replaces the objects of the last.
        byte AlphaAside() => Designed(aside.X, aside.Y).Single().AlphaHue;

        Bench.Receive(HousePackets.Design(Serial, 1, [aside]).ToArray(-1));
        Engine.Advance(100);
        Assert.Equal(byte.MaxValue, AlphaAside());

        // The board at 3,3 is the same in both designs; only the one over the player at 0,0 is
        // new, yet the first must vanish too.
        Bench.Receive(HousePackets.Design(Serial, 2, [aside, overhead]).ToArray(-1));
        Engine.Advance(100);
        Assert.Equal(0, AlphaAside());
    }

    private static string Plane(int kind, string hex, int? statedLength = null)
    {
        byte[] plain = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        using var packed = new MemoryStream();
        // The stream has to be closed before the length is read, as closing writes the rest of the
        // data; leaveOpen keeps the buffer readable.
        using (var stream = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            stream.Write(plain);
        }

        // Both lengths are written as one byte, so plain and packed data must stay below 256 bytes
        // each.
        return $"{kind:X2}{statedLength ?? plain.Length:X2}{packed.Length:X2}00{Convert.ToHexString(packed.ToArray())}";
    }
}
