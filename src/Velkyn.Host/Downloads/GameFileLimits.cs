using Velkyn.Engine.Web;
namespace Velkyn.Host.Downloads;

/// <summary>What a file server or an archive may write into the data directory.</summary>
public static class GameFileLimits
{
    /// <summary>
    /// An index entry starts below 4 GiB and is under 2 GiB long, so no data file that an index reads reaches 6 GiB, and
    /// the packages are far smaller than that. The reserve leaves room for the logs, profiles and settings written later.
    /// </summary>
    public static DownloadLimits Default { get; } = new(LargestFile: 6L << 30, DiskReserve: 256L << 20);

    /// <summary>The limits in force; a test lowers them rather than fill a disk.</summary>
    public static DownloadLimits Current { get; set; } = Default;
}
