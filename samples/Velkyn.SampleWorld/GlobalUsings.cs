global using Velkyn.SampleWorld.Shard.Features.Goods;
global using Velkyn.SampleWorld.Shard.Features.Neighbours;
global using Velkyn.SampleWorld.Shard.Features.Travel;
global using Velkyn.Utility.Binary;
global using Velkyn.Utility.Files;
