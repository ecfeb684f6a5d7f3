/*
 * Tests how animation frames are decoded, measured, reused and released. A test writes small index
 * and data files into a game folder, loads them, and goes through Show, which loads a direction
 * and decodes its frames, or through Load, which leaves the pixels waiting. Body 1 begins at
 * record 110 and its directions follow one by one. Tests of age set Time.Ticks by hand, and those
 * of reuse compare texture objects and the bytes allocated on the current thread.
 */
using Velkyn.IO.Resources.Animations;
using Velkyn.IO.Tests.Files;
using Velkyn.Platform.Renderer;
using Velkyn.TestSupport;
using Velkyn.Utility;
using static Velkyn.IO.Tests.Animations.AnimationFolder;

namespace Velkyn.IO.Tests.Animations;

public sealed class AnimationFrameTests : IDisposable
{
    private const string FirstGroup = "build/animationlegacyframe/000001/00.bin";

    private readonly TestEngine _engine = new();
    private readonly GameFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _engine.Dispose();
        // The clock is static, so a time set here would carry over into the next test.
        Time.Ticks = 0;
    }

    [Fact]
    public void Runs_are_placed_by_signed_offsets_from_the_anchor()
    {
        // A run header holds x in its top 10 bits, y in the next 10 and the length in the low 12,
        // with x and y signed. 0x00BFB003 is x 2, y -5, length 3: column 10 + 2 = 12, row -30 + 40
        // - 5 = 5, so pixel 5 * 40 + 12 = 212. 0xFF401001 is x -3, y 1, length 1, so pixel 11 * 40
        // + 7 = 447.
        byte[] frame =
            [.. Raw.U16(10, -30, 40, 40), .. Raw.U16(0xB003, 0x00BF), 1, 2, 0, .. Raw.U16(0x1001, 0xFF40), 2, .. EndOfFrame];
        _folder.WriteAnimations("anim", MulDirection(Row(0), frame), 110);

        AnimationFrameTexture?[] frames = _folder.LoadAnimations().Show(1, 0, 0)!.Frames!;

        // Index 0 inside a run comes out as opaque black here, while pixels that no run covers
        // stay 0.
        uint[] expected = new uint[40 * 40];
        (expected[212], expected[213], expected[214], expected[447]) = (Red, Blue, Black, Blue);
        Assert.Null(frames[0]);
        Assert.Equal((10, -30), (frames[1]!.CenterX, frames[1]!.CenterY));
        Assert.Equal(expected, frames[1]!.GetData());
    }

    [Fact]
    public void Runs_stay_inside_the_frame_and_reads_inside_the_data()
    {
        // The anchor is at column -1, so the four pixels fall on columns -1 to 2 and only the
        // middle two, both blue, are inside.
        byte[] before = [.. Raw.U16(-1, -1, 2, 1), .. Raw.I32(4), 1, 2, 2, 1, .. EndOfFrame];
        // The run claims 4000 pixels but one byte follows, so one red pixel is drawn and the other
        // stays 0.
        byte[] cut = [.. Raw.U16(0, -1, 2, 1), .. Raw.I32(4000), 1];
        byte[] data = MulDirection(before, Row(-2, 1), Row(30000, 1), Row(1, 1), cut);
        // The offsets begin after 512 bytes of palette and 4 of frame count, so this sends the
        // fourth frame's offset far past the data.
        Raw.I32(int.MaxValue).CopyTo(data, 516 + (3 * 4));
        _folder.WriteAnimations("anim", data, 110);

        AnimationFrameTexture?[] frames = _folder.LoadAnimations().Show(1, 0, 0)!.Frames!;

        Assert.Equal([[Blue, Blue], null, null, null, [Red, 0]], frames.Select(frame => frame?.GetData()));
    }

    [Fact]
    public void A_loaded_direction_decodes_a_frame_when_asked_for_and_the_others_a_share_at_a_time()
    {
        // Eleven frames of 8,192 pixels: a share of 65,536 takes eight of them.
        byte[][] stored = [Block(2048, 4, 2), .. Enumerable.Repeat(Block(2048, 4, 1), 10)];
        _folder.WriteAnimations("anim", MulDirection(stored), 110);
        AnimationsLoader loader = _folder.LoadAnimations();
        AnimationDirection direction = loader.Load(1, 0, 0)!;
        AnimationFrameTexture[] frames = [.. direction.Frames!.Select(frame => frame!)];

        Assert.All(frames, frame => Assert.Equal((2048, 4, true), (frame.Width, frame.Height, frame.AwaitsPixels)));
        Assert.Equal([Red, 0], loader.GetFrame(direction, 5)!.GetData()[..2]);
        Assert.Equal(10, frames.Count(frame => frame.AwaitsPixels));

        loader.DecodeWaitingFrames();
        // Frame 5 is already done, so the share of eight goes to frames 0 to 4 and 6 to 8.
        Assert.Equal([.. Enumerable.Repeat(false, 9), true, true], frames.Select(frame => frame.AwaitsPixels));
        Assert.Equal([Blue, 0], frames[0].GetData()[..2]);
        // A frame that still awaits its pixels reports no hit, even where a pixel will be drawn.
        Assert.False(frames[10].Contains(0, 0));

        loader.DecodeWaitingFrames();
        Assert.False(frames[10].AwaitsPixels);
        Assert.Equal([Red, 0], frames[10].GetData()[..2]);
        Assert.True(frames[10].Contains(0, 0));
    }

    [Fact]
    public void A_packaged_action_is_split_into_directions_and_can_stand_in_for_another()
    {
        // Ten frames make two for each of five directions. Direction 2 has records 4 and 5, whose
        // widths are 3 + 4 = 7 and 3 + 5 = 8.
        byte[] group = PackagedGroup([.. Enumerable.Range(0, 10).Select(record => Row(3 + record, 1, 0, 2))]);
        // Only 7 to 0 may take effect: 0 to 100 would hide action 0, which has data, and 263 would
        // become 7 if cut to a byte and send that action to 1.
        byte[] sequence =
            [.. Raw.I32(1), .. new byte[48], .. Raw.I32(9), .. Replace(7, 0), .. Replace(0, 100), .. Replace(263, 1)];
        _folder.Write("AnimationSequence.vkp", Raw.Package(Entry("build/animationsequence/00000003.bin", sequence)));
        // The same path stands in two packages, without frames in this one, so the frames below
        // must come from AnimationFrame3.vkp.
        _folder.Write("AnimationFrame1.vkp", Raw.Package(Entry(FirstGroup, PackagedGroup())));
        AnimationsLoader loader = LoadPackage(Entry(FirstGroup, group));

        loader.GetAnimationDimensions(1, 1, 2, 0, out _, out _, out int width, out _);
        AnimationFrameTexture?[] frames = loader.Show(1, 7, 2)!.Frames!;

        Assert.Equal(3, width);
        Assert.Equal([7, 8], frames.Select(frame => frame!.Width));
        Assert.Equal([Red, 0, Blue], frames[0]!.GetData()[..3]);
        Assert.True(loader.AnimationExists(1, 0));

        static byte[] Replace(int old, int with) => [.. Raw.I32(old, 0, with), .. new byte[60]];
    }

    [Fact]
    public void Oversized_and_corrupt_packaged_actions_are_refused()
    {
        // Each entry is bad in one way: a stated size of 0x800001 bytes, data that does not
        // inflate, 1001 frames, and a cut at byte 100, inside the fourth of the 16-byte frame
        // records that start at byte 40.
        byte[] sound = PackagedGroup([.. Enumerable.Repeat(Row(1, 1), 5)]);
        (string, byte[], int)[] entries =
        [
            (FirstGroup, Raw.Deflate(sound), 0x800001),
            (FirstGroup, [1, 2, 3], 100),
            Entry(FirstGroup, PackagedGroup([.. Enumerable.Repeat(Row(1, 1), 1001)])),
            Entry(FirstGroup, sound[..100]),
        ];

        Assert.All(entries, entry => Assert.Null(LoadPackage(entry).Show(1, 0, 0)));
    }

    [Fact]
    public void The_first_measure_of_a_body_is_kept_and_a_body_without_data_gets_a_typical_height()
    {
        _folder.WriteAnimations("anim", MulDirection(Row(3), Row(4)), 110);
        _folder.LoadAnimations();

        // The order matters: frame 1 is measured first, so frame 0, which is 3 wide in the file,
        // also answers 4.
        Assert.Equal((4, 1), Measure(body: 1, frame: 1, mounted: false));
        Assert.Equal((4, 1), Measure(body: 1, frame: 0, mounted: false));
        Assert.Equal((0, 60), Measure(body: 2, frame: 0, mounted: false));
        Assert.Equal((0, 100), Measure(body: 5000, frame: 0, mounted: true));

        static (int, int) Measure(ushort body, sbyte frame, bool mounted)
        {
            AnimationsLoader.GetAnimationDimensions(frame, body, 0x83, 0, mounted, 0xFF, out _, out _, out int w, out int h);
            return (w, h);
        }
    }

    [Fact]
    public void Directions_unused_for_three_seconds_are_released_oldest_first_and_the_rest_on_unloading()
    {
        _folder.WriteAnimations("anim", MulDirection(Row(1, 1)), 110, 111, 112);
        AnimationsLoader loader = _folder.LoadAnimations();
        Time.Ticks = 1000;
        AnimationDirection[] shown = [loader.Show(1, 0, 0)!, loader.Show(1, 0, 1)!, loader.Show(1, 0, 2)!];
        AnimationFrameTexture[] textures = [.. shown.Select(direction => direction.Frames![0]!)];
        // Makes the first direction 1 ms newer than the other two, so that the limit of one takes
        // only the second, the earlier of the oldest.
        shown[0].LastAccessTime = 1001;
        Time.Ticks = 4001;

        loader.CleaUnusedResources(1);

        Assert.Equal([1, 0, 1], shown.Select(direction => (int)direction.FrameCount));
        Assert.Equal([false, true, false], textures.Select(texture => texture.IsDisposed));
        Assert.Equal(1, loader.Show(1, 0, 1)!.FrameCount);

        loader.Dispose();
        Assert.All(textures, texture => Assert.True(texture.IsDisposed));
    }

    [Fact]
    public void Directions_that_load_after_the_first_take_frames_and_lists_made_ahead_without_allocating()
    {
        _folder.WriteAnimations("anim", MulDirection(Row(2, 1, 1), Row(2, 1, 1)), 110, 111, 112, 113);
        AnimationsLoader loader = _folder.LoadAnimations();
        // The first load may allocate, as it makes the spare frames and lists that the three
        // measured loads then take.
        AnimationFrameTexture first = loader.Show(1, 0, 0)!.Frames![0]!;

        var later = new AnimationDirection[3];
        long[] allocated = new long[3];
        for (int i = 0; i < 3; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            later[i] = loader.Show(1, 0, (byte)(i + 1))!;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal([0, 0, 0], allocated);
        Assert.All(later, direction => Assert.Equal([Red, Red], direction.Frames![1]!.GetData()));
        Assert.Equal([true, true], Enumerable.Range(0, 2).Select(x => later[2].Frames![0]!.Contains(x, 0)));
        Assert.DoesNotContain(first, later.SelectMany(direction => direction.Frames!));
    }

    [Fact]
    public void When_no_frame_is_spare_a_direction_not_drawn_for_a_second_gives_up_its_frames_without_allocating()
    {
        // Sixteen frames to a direction: the first takes the frames that the pool makes at once, and leaves none.
        _folder.WriteAnimations("anim", MulDirection([.. Enumerable.Repeat(Row(1, 1), 16)]), 110, 111, 112);
        AnimationsLoader loader = _folder.LoadAnimations();
        Time.Ticks = 1000;
        AnimationDirection idle = loader.Show(1, 0, 0)!;
        // Kept now because idle loses its frames when the third direction loads.
        HashSet<AnimationFrameTexture?> idleFrames = [.. idle.Frames!];
        Time.Ticks = 1500;
        AnimationDirection recent = loader.Show(1, 0, 1)!;
        // At 2001 idle is 1001 ms old and recent only 501, so only idle may be made to give up its
        // frames.
        Time.Ticks = 2001;

        long before = GC.GetAllocatedBytesForCurrentThread();
        AnimationDirection shown = loader.Show(1, 0, 2)!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((0, 16, 16), (idle.FrameCount, recent.FrameCount, shown.FrameCount));
        Assert.True(idleFrames.SetEquals(shown.Frames!));
        Assert.All(shown.Frames!, frame => Assert.Equal([Red], frame!.GetData()));
        Assert.Equal([Red], loader.Show(1, 0, 0)!.Frames![15]!.GetData());
    }

    [Fact]
    public void A_frame_larger_than_every_spare_takes_that_of_a_direction_not_drawn_for_a_second_without_allocating()
    {
        // A hundred pixels need two words of mask; the spares that a one-pixel frame makes have one.
        byte[] wide = [.. Enumerable.Repeat((byte)1, 100)];
        _folder.WriteIndexed(
            "anim.mul",
            "anim.idx",
            (0, [0], 0),
            (110, MulDirection(Row(1, 1)), 0),
            (111, MulDirection(Row(100, wide)), 0),
            (112, MulDirection(Row(100, 2)), 0));
        AnimationsLoader loader = _folder.LoadAnimations();
        Time.Ticks = 1000;
        loader.Show(1, 0, 0);
        AnimationDirection idle = loader.Show(1, 0, 1)!;
        AnimationFrameTexture idleFrame = idle.Frames![0]!;
        // Both earlier directions are now 1001 ms old, but only the second one's frame has a mask
        // of two words.
        Time.Ticks = 2001;

        long before = GC.GetAllocatedBytesForCurrentThread();
        AnimationFrameTexture frame = loader.Show(1, 0, 2)!.Frames![0]!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(idleFrame, frame);
        Assert.Equal(0, idle.FrameCount);
        // The wide run left red pixels and mask bits in all 100 columns of this frame, and those
        // after the first must be gone. Column 99 checks the mask's second word.
        Assert.Equal([Blue, .. new uint[99]], frame.GetData());
        Assert.Equal([true, false, false], new[] { 0, 1, 99 }.Select(x => frame.Contains(x, 0)));
    }

    [Fact]
    public void A_released_frame_taken_up_by_another_direction_shows_only_that_direction()
    {
        // Three pixels wide with its anchor at column 1: the run starts one column left of it.
        byte[] narrow = [.. Raw.U16(1, -1, 3, 1), .. Raw.I32(unchecked((int)0xFFC00001)), 2, .. EndOfFrame];
        _folder.WriteIndexed(
            "anim.mul", "anim.idx", (0, [0], 0), (110, MulDirection(Row(4, 1, 1, 1, 1)), 0), (111, MulDirection(narrow), 0));
        AnimationsLoader loader = _folder.LoadAnimations();
        Time.Ticks = 1000;
        AnimationFrameTexture wide = loader.Show(1, 0, 0)!.Frames![0]!;
        Time.Ticks = 4001;
        // The direction was last used 3001 ms ago, so it is released and its frame becomes a
        // spare.
        loader.CleaUnusedResources(20);

        AnimationFrameTexture frame = loader.Show(1, 0, 1)!.Frames![0]!;

        Assert.Same(wide, frame);
        Assert.False(frame.IsDisposed);
        Assert.Equal((3, 1, 1, -1, 7001L), (frame.Width, frame.Height, frame.CenterX, frame.CenterY, frame.Ticks));
        Assert.Equal([Blue, 0, 0], frame.GetData());
        // The old run covered columns 0 to 3, so a mask that was not cleared would still hit at 1
        // to 3.
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(x => frame.Contains(x, 0)));
        Assert.Equal([Red, Red, Red, Red], loader.Show(1, 0, 0)!.Frames![0]!.GetData());
    }

    private AnimationsLoader LoadPackage((string, byte[], int) entry)
    {
        // Drops the files loaded by an earlier call, as one test calls this once for each of its
        // entries.
        VykFileManager.Unload();
        _folder.Options = _folder.Options with { IsVKPInstallation = true };
        // The plain files hold no record for body 1, so its frames can only come from the package.
        _folder.WriteAnimations("anim", [1]);
        _folder.Write("mobtypes.txt", "1 monster 10000");
        _folder.Write("AnimationFrame3.vkp", Raw.Package(entry));
        return _folder.LoadAnimations();
    }
}
