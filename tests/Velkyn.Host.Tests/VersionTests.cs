using Velkyn.Utility;

namespace Velkyn.Host.Tests;

public sealed class VersionTests
{
    [Fact]
    public void The_title_and_both_logs_name_one_real_version()
    {
        // The window title and the debug texts show the first; the log, the crash log and the login window the second.
        Assert.NotEqual(new Version(0, 0, 0, 0), QRVEnviroment.Version);
        Assert.Equal(QRVEnviroment.Version.ToString(3), Application.Device.AppVersion);
    }
}
