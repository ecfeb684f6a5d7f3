namespace Velkyn.SampleWorld.Sounds;

/// <summary>Encodes low tones as mono MPEG audio (layer I, 48 kHz), which every MP3 decoder reads.</summary>
/// <remarks>Only the lowest of the 32 bands is used. Its samples are simply the wave, so no filter bank is needed.</remarks>
public static class MpegFormat
{
    private const int BandSampleRate = 48000 / Bands;
    private const int Bands = 32;
    private const int SamplesPerFrame = 12;
    private const int FrameBytes = 64;
    private const uint Header = 0xFFFF24C0;
    private const int SampleBits = 15;
    private const int UnitScaleFactor = 3;

    /// <summary>Tones above about 600 hertz do not survive.</summary>
    public static byte[] Encode(Wave wave, double seconds)
    {
        var file = new byte[(int)(seconds * BandSampleRate / SamplesPerFrame) * FrameBytes];

        for (int frame = 0; frame < file.Length / FrameBytes; frame++)
        {
            int bit = frame * FrameBytes * 8;
            Put(file, ref bit, Header, 32);
            Put(file, ref bit, SampleBits - 1, 4);
            bit += (Bands - 1) * 4;
            Put(file, ref bit, UnitScaleFactor, 6);

            for (int i = 0; i < SamplesPerFrame; i++)
            {
                double level = Math.Clamp(wave((double)((frame * SamplesPerFrame) + i) / BandSampleRate), -1, 1);
                Put(file, ref bit, (uint)Math.Round((level + 1) * ((1 << (SampleBits - 1)) - 1)), SampleBits);
            }
        }

        return file;
    }

    private static void Put(byte[] file, ref int bit, uint value, int count)
    {
        for (int i = count - 1; i >= 0; i--, bit++)
        {
            file[bit / 8] |= (byte)(((value >> i) & 1) << (7 - (bit % 8)));
        }
    }
}
