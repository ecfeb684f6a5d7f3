/*
 * Checks how sound effects and music tracks are loaded from a temporary game folder and then
 * played. The constructor writes an indexed sound file with four small entries; a test adds its
 * definition, configuration or MP3 files and only then calls Load, because the loader works from
 * what the folder holds at that moment. Effects are judged by bytes, names and blocking time,
 * which follows the static Time.Ticks that the tests set by hand. Music is judged by pulling
 * blocks of samples from the voice.
 */
using Velkyn.IO.Audio;
using Velkyn.IO.Resources;
using Velkyn.IO.Tests.Files;
using Velkyn.Platform.Audio;
using Velkyn.SampleWorld.Sounds;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.IO.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Counts interleaved stereo samples, so one block holds 8192 for each ear.
    /// </summary>
    private const int BlockSamples = 16384;

    private readonly TestEngine _engine = new(64, 64);
    private readonly GameFolder _folder = new();

    public SoundTests()
    {
        // The clock is static, so it is reset here and again in Dispose to keep one test's time
        // out of the next.
        Time.Ticks = 0;
        // The name field takes 40 bytes (4 + 1 + 4 + 31), and the text behind the first zero must
        // not show up in the name that is read.
        byte[] name = [.. "bell"u8, 0, .. "junk"u8, .. new byte[31]];
        // Entry 0 is the name and 88200 bytes of sound, entry 1 a name with no sound after it, and
        // entry 2 is one byte too short even for the name.
        _folder.WriteIndexed(
            "sound.mul", "soundidx.mul",
            (0, [.. name, 1, 2, .. new byte[88198]], 0), (1, name, 0), (2, name[..39], 0), (9, name, 0));
        Directory.CreateDirectory(_folder.PathOf("music/digital"));
    }

    public void Dispose()
    {
        _folder.Dispose();
        _engine.Dispose();
        Time.Ticks = 0;
    }

    [Fact]
    public void EffectsAreReadWithTheirSilenceAndLentToEmptyNumbers()
    {
        // Number 1 has an entry of its own, so its line must change nothing. Number 3 has none and
        // ends up with the data of 0, although 1 stands first in its group.
        _folder.Write("Sound.def", "1 {0}\n3 {1, 0, 5, 9999}\n4000 {0}\n");
        SoundsLoader sounds = Load();

        Assert.True(sounds.TryGetSound(3, out byte[]? data, out string? name));
        // The loader adds 22050 bytes to the sound itself, which is why entry 1, with no sound of
        // its own, still has a delay.
        Assert.Equal(("bell", 88200 + 22050, 1, 2), (name, data.Length, data[0], data[1]));
        Assert.Equal(249u, sounds.GetSound(1)?.Delay);
        Assert.Same(sounds.GetSound(0), sounds.GetSound(0));
        Assert.All([-1, 2, 4, 2048], number => Assert.Null(sounds.GetSound(number)));
    }

    [Fact]
    public void MissingSoundFilesFailTheLoad()
    {
        File.Delete(_folder.PathOf("soundidx.mul"));

        Assert.Equal("no sounds found", Assert.Throws<FileNotFoundException>(Load).Message);
    }

    [Fact]
    public void ALongEffectIsBlockedForAWhileAndAShortOneNever()
    {
        SoundsLoader sounds = Load();
        (VykSound bell, VykSound blip) = (sounds.GetSound(0)!, sounds.GetSound(1)!);

        Assert.True(blip.Play() && blip.Play());
        Assert.True(bell.Play(volume: 3, volumeFactor: 0.25f));
        Assert.Equal((0.75f, 2000), (bell.Voice?.Volume, bell.DurationTime));
        // The effect started at tick 0, and these two ticks stand on either side of the moment
        // when it may start again.
        Time.Ticks = 748;
        Assert.False(bell.Play());
        Time.Ticks = 749;
        Assert.True(bell.Play() && bell.IsPlaying);
        bell.Stop();
        Assert.False(bell.IsPlaying);
    }

    [Fact]
    public void TheConfigurationNamesTracksLiterallyAndOnlyInsideTheMusicFolder()
    {
        _folder.Write("music/digital/Town(1.MP3", "");
        // Track 1 is found despite its different extension and letter case. Its lone bracket would
        // be an invalid regular expression, and the .* of track 2 would match the MP3, so both
        // show that names are taken literally.
        _folder.Write("music/digital/config.txt", "1 town(1.ogg,loop\n2\t.*,once\n3 ../../secret\n4 /etc/secret\n5 a b c\n\n");
        SoundsLoader sounds = Load();

        Assert.Equal(_folder.PathOf("music/digital/Town(1.MP3"), sounds.GetMusic(1)?.Path);
        Assert.True(sounds.TryGetMusicData(1, out _, out bool loops) && loops);
        // The MP3 is empty, so the track is known but cannot start.
        Assert.False(sounds.GetMusic(1)?.Play());
        Assert.All([0, 2, 3, 4, 5], number => Assert.Null(sounds.GetMusic(number)));
    }

    [Theory]
    [InlineData(0x05000900, 67, 40)]
    [InlineData(0x05000901, 0, 0)]
    public void OnlyOldClientsHaveBuiltInTracks(int version, int count, int looping)
    {
        _folder.Options = _folder.Options with { Version = (ClientVersion)version };
        SoundsLoader sounds = Load();

        Assert.Equal(count, Enumerable.Range(0, 100).Count(number => sounds.GetMusic(number) != null));
        Assert.Equal(
            looping, Enumerable.Range(0, 100).Count(number => sounds.TryGetMusicData(number, out _, out bool loops) && loops));
    }

    [Theory]
    [InlineData("loop", true)]
    [InlineData("once", false)]
    public void MusicStreamsInStereoAndLoopsOrEnds(string mode, bool goesOn)
    {
        _folder.Write("music/digital/tone.mp3", MpegFormat.Encode(time => 0.5 * Math.Sin(Math.Tau * 300 * time), seconds: 0.5));
        _folder.Write("music/digital/Config.txt", $"7 tone,{mode}");
        VykMusic music = Load().GetMusic(7)!;
        float[] block = new float[BlockSamples];

        Assert.True(music.Play() && music.Play());
        music.Voice!.PcmRead(block);

        float[] left = [.. block.Where((_, i) => i % 2 == 0)];
        Assert.Equal(left, block.Where((_, i) => i % 2 == 1));
        Assert.InRange(left.Max(), 0.45, 0.56);
        // 30 rising zero crossings in 4800 frames make 300 Hz at 48000 frames a second; the first
        // 2000 frames are left out of the count.
        Assert.InRange(Enumerable.Range(2000, 4800).Count(i => left[i] < 0 && left[i + 1] >= 0), 29, 31);

        // Half a second is about 48000 samples, or three blocks, so eleven blocks run well past
        // the end. A track that has ended may have no voice left, hence the null checks.
        for (int i = 0; i < 10; i++)
        {
            music.Voice?.PcmRead(block);
        }

        Assert.Equal(goesOn, music.Voice?.PcmRead(block) == BlockSamples);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MusicIsHeardAsItsTrackDecodedStraightThroughAndOverAgain(bool loops)
    {
        // A rising tone, so that no block of it sounds like another, and long enough to take the voice several blocks.
        string path = _folder.PathOf("music/digital/rise.mp3");
        // The pitch climbs from 200 Hz to 480 Hz, and 0.7 seconds give about 67200 samples, just
        // over the four blocks (65536) asserted below.
        _folder.Write("music/digital/rise.mp3", MpegFormat.Encode(time => 0.5 * Math.Sin(Math.Tau * ((200 * time) + (200 * time * time))), seconds: 0.7));
        _folder.Write("music/digital/Config.txt", $"7 rise,{(loops ? "loop" : "once")}");
        float[] track = DecodedStraightThrough(path);
        VykMusic music = Load().GetMusic(7)!;
        float[] block = new float[4096];
        List<float> heard = [];

        Assert.True(music.Play());
        for (int i = 0; i < 3 * track.Length / block.Length; i++)
        {
            int count = music.Voice?.PcmRead(block) ?? 0;
            heard.AddRange(block[..count]);
        }

        Assert.True(track.Length > 4 * BlockSamples);
        float[] expected = loops ? [.. track, .. track, .. track] : track;
        Assert.Equal(expected[..heard.Count], heard);
        // Integer division drops the partial block. A track played once may stop short of its last
        // samples, but three voice blocks at least must be heard.
        int everyRead = 3 * track.Length / block.Length * block.Length;
        Assert.InRange(heard.Count, loops ? everyRead : 3 * BlockSamples, loops ? everyRead : track.Length);
        Assert.Equal(loops, music.IsPlaying);
    }

    [Fact]
    public void MusicNamedWithAFolderInsideTheMusicFolderPlaysAndOneThatLeavesItIsRefused()
    {
        byte[] tone = MpegFormat.Encode(time => 0.5 * Math.Sin(Math.Tau * 300 * time), seconds: 0.1);
        Directory.CreateDirectory(_folder.PathOf("music/digital/Sub"));
        _folder.Write("music/digital/Sub/Track5.mp3", tone);
        // This file exists, so a null for track 6 means that the path was refused, not that
        // nothing was found.
        _folder.Write("music/Outside.mp3", tone);
        _folder.Write("music/digital/Config.txt", "5 sub/Track5\n6 ../Outside\n7 /Outside\n");
        SoundsLoader sounds = Load();

        VykMusic music = sounds.GetMusic(5)!;
        Assert.Equal(_folder.PathOf("music/digital/Sub/Track5.mp3"), music.Path);
        Assert.True(music.Play());
        Assert.Null(sounds.GetMusic(6));
        Assert.Null(sounds.GetMusic(7));
    }

    private static float[] DecodedStraightThrough(string path)
    {
        using Mp3Stream stream = Mp3Stream.TryOpen(path)!;
        // One MiB holds 524288 16-bit samples, far more than the short track needs.
        byte[] pcm = new byte[1 << 20];
        return DynamicSoundEffectInstance.ConvertByteToFloat16(pcm.AsSpan(0, stream.Read(pcm)));
    }

    private SoundsLoader Load() => _folder.Load(() => SoundsLoader.Instance);
}
