using Velkyn.Engine;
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
    Application.Add(new HostbedMainThreadDispatcher());
    // TODO(#5): add the start-up component Init
    Application.Run();
}
finally
{
    Application.Shutdown();
}

return 0;
