using Velkyn.Engine.Windowing;
using Velkyn.Game.Plugins;
using Velkyn.Host;
using Velkyn.Host.Recovery;
using Velkyn.Host.Startup;
using Velkyn.Platform;

StartUpJit.Begin();
Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
try
{
    Application.Start(new EngineOptions { Title = "Velkyn", Width = 1280, Height = 720 });
}
catch (EngineStartException error)
{
    EngineLog.Error(error.Message);
    return 1;
}

EngineLog.Info($"Velkyn {Application.Device.AppVersion}");
using var faultLog = new FaultLog(Application.Device.DataDirectory);
Faults.WatchOtherThreads();
try
{
    ShellScreen.KeepWindowLargeEnough();
    Application.Add(new HostbedMainThreadDispatcher());
    Init init = Application.Add(new Init());
    Application.Add(new FaultNotice(init.Widgets.Root, faultLog));
    Application.Run();
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    // Nothing can be kept without it, so the shell is not worth opening; the player must still learn why.
    Screen.ShowError(
        "Velkyn cannot start",
        $"The data directory {Application.Device.DataDirectory} cannot be used: {error.Message}\n\n"
        + "Make it writable, or set VELKYN_HOME to a folder that is.");
    return 1;
}
catch (Exception fault)
{
    // The frame loop itself has failed, so no frame is left to show the notice in.
    Faults.Report(fault);
    try
    {
        FaultNotice.SaveGame();
    }
    catch (Exception failedSave)
    {
        // The player must still be told where the log is.
        Faults.Report(failedSave);
    }

    Screen.ShowError("Velkyn has to close", faultLog.Whereabouts);
    return 1;
}
finally
{
    Application.Shutdown();
}

return 0;
