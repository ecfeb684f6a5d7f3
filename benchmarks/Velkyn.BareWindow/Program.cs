// The least that any program on this engine does: open the window and present one empty frame.
using Velkyn.Engine;

Application.Start(new EngineOptions { Silent = true });
Application.Step(0);
EngineLog.Info("The window is on the screen.");
Application.Shutdown();
