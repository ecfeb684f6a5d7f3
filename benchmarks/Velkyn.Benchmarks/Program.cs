using Velkyn.Benchmarks;
using Velkyn.Benchmarks.Figures;
using Velkyn.Benchmarks.Micro;
using Velkyn.Benchmarks.Peer;

switch (args)
{
    case [ShardProcess.Switch, string directory]:
        ShardProcess.Serve(directory);
        return 0;
    case ["--micro", .. var options]:
        return MicroBenchmarks.Run(options);
    case []:
        MeasureClient();
        return 0;
    default:
        Console.Error.WriteLine("Usage: ./bench [--micro [BenchmarkDotNet's options]]");
        return 2;
}

static void MeasureClient()
{
    var report = new Report(Console.Out, Console.Error);
    DirectoryInfo home = Directory.CreateTempSubdirectory("velkyn-bench-");
    try
    {
        using (var client = new MeasuredClient(home.FullName))
        {
            client.LogIn();
            TenWindows.Open(client);

            // First, or the pools that a crowd has filled would hide a leak in their bulk.
            Logins.Measure(client, report);
            Crowds.MeasureStanding(client, report);
            Walk.Measure(client, report);
            Crowds.MeasureScaling(client, report);
        }

        StartUp.Measure(home.FullName, report);
    }
    finally
    {
        home.Delete(recursive: true);
    }
}
