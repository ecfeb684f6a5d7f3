global using Velkyn.Engine;
global using Velkyn.Engine.Drawing;
global using Velkyn.Engine.Widgets;
global using Velkyn.Game.Configuration;
global using Velkyn.Host.Servers;
global using Velkyn.Utility;
global using Velkyn.Utility.Files;
global using Velkyn.Utility.Logging;
