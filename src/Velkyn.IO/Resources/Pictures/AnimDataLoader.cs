using System.Runtime.InteropServices;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>Reads the table that animates static and item art.</summary>
public sealed class AnimDataLoader : VykFileLoader
{
    private const int BlockHeaderSize = 4;
    private const int RecordsPerBlock = 8;

    private static AnimDataLoader? _instance;

    public static AnimDataLoader Instance => _instance ??= new AnimDataLoader();

    public VykFile? AnimDataFile { get; private set; }

    public override Task Load() => Task.Run(() => AnimDataFile = VykFileManager.OpenOptional("animdata.mul"));

    /// <summary>A graphic's record with at most 64 frames; all zero when the file has none for it.</summary>
    public AnimDataFrame2 CalculateCurrentGraphic(ushort graphic)
    {
        int offset = (graphic / RecordsPerBlock + 1) * BlockHeaderSize + graphic * AnimDataFrame2.Size;

        if (AnimDataFile is null
            || !MemoryMarshal.TryRead(AnimDataFile.Slice(offset, AnimDataFrame2.Size), out AnimDataFrame2 record))
        {
            return default;
        }

        record.FrameCount = Math.Min(record.FrameCount, AnimDataFrame2.MaxFrames);

        return record;
    }

    public override void ClearResources()
    {
        AnimDataFile?.Dispose();
        AnimDataFile = null;
        _instance = null;
    }
}
