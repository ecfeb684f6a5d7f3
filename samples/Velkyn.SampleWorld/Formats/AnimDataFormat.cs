/*
 * Lays out one record per graphic, in blocks of eight behind a 4-byte header, and fills in only
 * the items that have frames; the other bytes stay zero. With no animated item one empty block
 * remains.
 */
using Velkyn.SampleWorld.Catalogues;

namespace Velkyn.SampleWorld.Formats;

/// <summary>Encodes the frame loops of animated art; the table ends with the last animated graphic's block.</summary>
public static class AnimDataFormat
{
    private const int RecordsPerBlock = 8;
    private const int HeaderBytes = 4;
    private const int RecordBytes = 68;
    private const int FrameCountAt = 65;
    private const int IntervalAt = 66;

    public static byte[] Encode(IEnumerable<ItemArt> items)
    {
        ItemArt[] animated = [.. items.Where(item => item.Frames > 0)];
        int blocks = (animated.Select(item => item.Graphic).DefaultIfEmpty().Max() / RecordsPerBlock) + 1;
        byte[] bytes = new byte[blocks * (HeaderBytes + (RecordsPerBlock * RecordBytes))];
        foreach (ItemArt item in animated)
        {
            // Counts the headers up to and including the graphic's own block: graphic 10 is in
            // block 1, so its record starts at 2 * 4 + 10 * 68 = 688.
            int start = (((item.Graphic / RecordsPerBlock) + 1) * HeaderBytes) + (item.Graphic * RecordBytes);
            for (byte frame = 0; frame < item.Frames; frame++)
            {
                bytes[start + frame] = frame;
            }

            bytes[start + FrameCountAt] = item.Frames;
            bytes[start + IntervalAt] = item.FrameInterval;
        }

        return bytes;
    }
}
