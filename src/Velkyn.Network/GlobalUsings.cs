global using Velkyn.Utility.Logging;
