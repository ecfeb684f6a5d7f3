using System.Buffers.Binary;
using NLayer;

namespace Velkyn.IO.Audio;

/// <summary>Decodes an MP3 file into 16-bit stereo PCM.</summary>
internal sealed class Mp3Stream : IDisposable
{
    private const int BytesPerFrame = 2 * sizeof(short);

    private readonly FileStream _file;
    private readonly float[] _samples = new float[4096];
    private MpegFile _decoder;

    private Mp3Stream(FileStream file)
    {
        _file = file;
        _decoder = new MpegFile(file);
    }

    public int Frequency => _decoder.SampleRate;

    /// <summary>Null when the file is missing or holds no MP3 data.</summary>
    public static Mp3Stream? TryOpen(string path)
    {
        FileStream? file = null;

        try
        {
            file = File.OpenRead(path);

            return new Mp3Stream(file);
        }
        catch (Exception) // The decoder reports damaged data with exceptions of every kind.
        {
            file?.Dispose();

            return null;
        }
    }

    /// <summary>Fills the buffer as far as the track lasts and returns the number of bytes written.</summary>
    public int Read(Span<byte> pcm)
    {
        int channels = _decoder.Channels;
        int written = 0;

        while (pcm.Length - written >= BytesPerFrame)
        {
            int wanted = Math.Min(_samples.Length, (pcm.Length - written) / BytesPerFrame * channels);
            int count = _decoder.ReadSamples(_samples, 0, wanted);

            if (count < channels)
            {
                break;
            }

            for (int i = 0; i + channels <= count; i += channels, written += BytesPerFrame)
            {
                BinaryPrimitives.WriteInt16LittleEndian(pcm[written..], ToPcm(_samples[i]));
                BinaryPrimitives.WriteInt16LittleEndian(pcm[(written + sizeof(short))..], ToPcm(_samples[i + channels - 1]));
            }
        }

        return written;
    }

    /// <summary>Starts over with a new decoder, which keeps nothing of the track's end.</summary>
    public void Rewind()
    {
        _decoder.Dispose();
        _file.Position = 0;
        _decoder = new MpegFile(_file);
    }

    public void Dispose()
    {
        _decoder.Dispose();
        _file.Dispose();
    }

    private static short ToPcm(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
