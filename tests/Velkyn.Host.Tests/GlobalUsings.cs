global using Velkyn.Engine;
global using Velkyn.Engine.Widgets;
global using Velkyn.Game.Configuration;
global using Velkyn.Host.Servers;
global using Velkyn.Host.Startup;
global using Velkyn.SampleWorld.Serving;
global using Velkyn.TestSupport;
global using Velkyn.Utility.Logging;
global using static Velkyn.Platform.Input.SDL_Keycode;
