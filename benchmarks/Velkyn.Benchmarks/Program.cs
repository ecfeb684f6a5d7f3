using Velkyn.Benchmarks;
using Velkyn.Benchmarks.Figures;
using Velkyn.Benchmarks.Micro;
using Velkyn.Benchmarks.Peer;

const string Start = "start";

// The logins come first, or the pools that a crowd has filled would hide a leak in their bulk.
(string Name, Action<MeasuredClient, Report> Measure)[] stages =
[
    ("logins", Logins.Measure),
    ("standing", Crowds.MeasureStanding),
    ("walk", Walk.Measure),
    ("scaling", Crowds.MeasureScaling),
];
string[] names = [.. stages.Select(stage => stage.Name), Start];

switch (args)
{
    case [ShardProcess.Switch, string directory]:
        ShardProcess.Serve(directory);
        return 0;
    case ["--micro", .. var options]:
        return MicroBenchmarks.Run(options);
    case var _ when args.All(names.Contains):
        MeasureClient(args.Length > 0 ? args : names);
        return 0;
    default:
        Console.Error.WriteLine($"Usage: ./bench [{string.Join("] [", names)}], or ./bench --micro [BenchmarkDotNet's options]");
        return 2;
}

void MeasureClient(string[] chosen)
{
    var report = new Report(Console.Out, Console.Error);
    DirectoryInfo home = Directory.CreateTempSubdirectory("velkyn-bench-");
    try
    {
        using (var client = new MeasuredClient(home.FullName))
        {
            client.LogIn();
            TenWindows.Open(client);
            foreach (var stage in stages.Where(stage => chosen.Contains(stage.Name)))
            {
                stage.Measure(client, report);
            }
        }

        if (chosen.Contains(Start))
        {
            StartUp.Measure(home.FullName, report);
        }
    }
    finally
    {
        home.Delete(recursive: true);
    }
}
