using Velkyn.Host;
using Velkyn.Host.Startup;
using Velkyn.Platform;

try
{
    Application.Start(new EngineOptions { Title = "Velkyn", Width = 1280, Height = 720 });
}
catch (EngineStartException error)
{
    EngineLog.Error(error.Message);
    return 1;
}

try
{
    ShellScreen.KeepWindowLargeEnough();
    Application.Add(new HostbedMainThreadDispatcher());
    Application.Add(new Init());
    Application.Run();
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    EngineLog.Error($"The data directory {Application.Device.DataDirectory} cannot be used: {error.Message}");
    return 1;
}
finally
{
    Application.Shutdown();
}

return 0;
