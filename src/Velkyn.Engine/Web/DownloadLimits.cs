namespace Velkyn.Engine.Web;

/// <summary>How large one downloaded or unpacked file may grow, and how much room it must leave on its disk.</summary>
/// <param name="LargestFile">More bytes than any file of the kind can hold.</param>
/// <param name="DiskReserve">Free bytes that must remain on the disk once the file is written.</param>
public sealed record DownloadLimits(long LargestFile, long DiskReserve)
{
    private const long Mebibyte = 1024 * 1024;

    /// <summary>Refuses a file that announces itself larger than <see cref="LargestFile"/>.</summary>
    public void EnsureNotTooLarge(string name, long length)
    {
        if (length > LargestFile)
        {
            throw new InvalidDataException($"{name} is larger than any game file can be ({length:N0} bytes).");
        }
    }

    /// <summary>Refuses to write more when that would leave the disk under <paramref name="directory"/> nearly full.</summary>
    public void EnsureRoom(string directory, long stillToWrite)
    {
        long free = new DriveInfo(Path.GetFullPath(directory)).AvailableFreeSpace;
        if (free - stillToWrite < DiskReserve)
        {
            throw new IOException(
                $"The disk is nearly full: {free / Mebibyte:N0} MiB are free, and {DiskReserve / Mebibyte:N0} MiB must stay free.");
        }
    }
}
