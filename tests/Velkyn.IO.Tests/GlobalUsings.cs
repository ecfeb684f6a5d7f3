global using Velkyn.IO.Resources.Characters;
global using Velkyn.IO.Resources.Mapping;
global using Velkyn.IO.Resources.Pictures;
global using Velkyn.IO.Resources.Tiles;
global using Velkyn.IO.Resources.Writing;
global using Velkyn.Utility.Logging;
global using Velkyn.Utility.Timing;
