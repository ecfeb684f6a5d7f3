using Velkyn.Engine.Audio;
using Velkyn.Platform.Audio;
using Velkyn.TestSupport;

namespace Velkyn.Platform.Tests.Audio;

public sealed class DynamicSoundEffectInstanceTests : IDisposable
{
    private readonly TestEngine _engine = new(16, 16);
    private readonly DynamicSoundEffectInstance _voice = new(22050, AudioChannels.Stereo);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void BytesBecomeSamplesAndDurations()
    {
        Assert.Equal([-1f, 32767f / 32768], DynamicSoundEffectInstance.ConvertByteToFloat16([0x00, 0x80, 0xFF, 0x7F, 0x12]));
        Assert.Equal(TimeSpan.FromSeconds(1), _voice.GetSampleDuration(88200));
    }

    [Fact]
    public void AShortBlockIsFollowedBySilenceNotByTheBlockBefore()
    {
        _voice.SubmitBuffer(Enumerable.Repeat<byte>(0x11, 32768).ToArray(), stream: true);
        _voice.PcmRead(new float[16383]);
        _voice.SubmitBuffer([0x00, 0x40, 0x00, 0xC0]);
        float[] output = [9, 9, 9, 9, 9];

        Assert.Equal(3, _voice.PcmRead(output));
        Assert.Equal([0x1111 / 32768f, 0.5f, -0.5f, 0, 0], output);
    }

    [Fact]
    public void MoreIsAskedForOnlyBelowOneBlockAndAnOverfullQueueIsRefused()
    {
        int requests = 0;
        _voice.BufferNeeded += (_, _) => requests++;
        _voice.SubmitBuffer(new byte[32768], stream: true);
        _voice.PcmRead(new float[4096]);
        _voice.SubmitBuffer(new byte[32768]);
        Assert.Throws<ArgumentException>(() => _voice.SubmitBuffer(new byte[32768]));

        _voice.PcmRead(new float[12288]);

        Assert.Equal(1, requests);
        Assert.Equal(16384, _voice.PcmRead(new float[40000]));
    }

    [Fact]
    public void AStoppedStreamPlaysAgainWithoutItsOldSamples()
    {
        _voice.SubmitBuffer(new byte[32768], stream: true);
        _voice.SubmitBuffer(new byte[32768]);
        _voice.Play("music");
        AudioSource first = Assert.Single(AudioOutput.Sources);
        _voice.Stop();

        _voice.SubmitBuffer(new byte[8], stream: true);
        _voice.Play("music");

        Assert.Same(first, Assert.Single(AudioOutput.Sources));
        Assert.Equal(4, _voice.PcmRead(new float[100]));
    }

    [Fact]
    public void DisposingOnAnotherThreadSilencesTheReaderAndStopsTheVoiceNextFrame()
    {
        _voice.SubmitBuffer(new byte[32768], stream: true);
        _voice.Play("music");
        _voice.PcmRead(new float[10]);
        _voice.BufferNeeded += (_, _) => Assert.Fail("A disposed voice asked for more.");
        var worker = new Thread(_voice.Dispose);
        worker.Start();
        worker.Join();

        Assert.Equal(0, Assert.Single(AudioOutput.Sources).Clip!.Reader!(new float[10]));
        _engine.Step();
        Assert.Empty(AudioOutput.Sources);
    }
}
