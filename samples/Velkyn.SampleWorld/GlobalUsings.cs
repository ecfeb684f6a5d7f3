global using Velkyn.Utility.Binary;
global using Velkyn.Utility.Files;
