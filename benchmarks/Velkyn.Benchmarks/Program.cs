/*
 * Chooses from the arguments what this process does: serve as the shard, measure one special case,
 * run the micro benchmarks, or measure the named stages. Most paths go through InHome, which lends
 * a temporary directory, and Measure, which logs a client in and opens its windows before handing
 * it over. Named runs use one client for the stages in the table, then start the measurements that
 * need that client gone.
 */
using Velkyn.Benchmarks;
using Velkyn.Benchmarks.Figures;
using Velkyn.Benchmarks.Micro;
using Velkyn.Benchmarks.Peer;

const string Start = "start";
const string WalkStage = "walk";
const string AssistantStage = "assistant";
const string ListsStage = "lists";

// The logins come first, or the pools that a crowd has filled would hide a leak in their bulk.
(string Name, Action<MeasuredClient, Report> Measure)[] stages =
[
    ("logins", Logins.Measure),
    ("standing", Crowds.MeasureStanding),
    (WalkStage, Walk.Measure),
    ("scaling", Crowds.MeasureScaling),
    ("script", AssistantCosts.MeasureScriptParsing),

    // Last, since it leaves the assistant installed.
    ("hooks", AssistantCosts.MeasureHooks),
];
// These are the names accepted as arguments; the last three have no entry in the table and are
// handled at the end of MeasureClient.
string[] names = [.. stages.Select(stage => stage.Name), AssistantStage, ListsStage, Start];

switch (args)
{
    // ShardProcess starts this same program with the switch and a directory, and talks to it over
    // standard input and output.
    case [ShardProcess.Switch, string directory]:
        ShardProcess.Serve(directory);
        return 0;
    case [NoOpDriver.Switch]:
        InHome(home => Measure(home, new Report(Console.Out, Console.Error, NoOpDriver.Suffix), NoOpDriver.Walk));
        return 0;
    case [AssistantLists.Switch]:
        InHome(home => Measure(home, new Report(Console.Out, Console.Error), AssistantLists.Measure));
        return 0;
    case [AssistantFrames.StandingSwitch]:
        InHome(home => Measure(home, new Report(Console.Out, Console.Error), AssistantFrames.MeasureStanding));
        return 0;
    case [AssistantFrames.Switch, AssistantFrames.Off or AssistantFrames.On]:
        // Taken before the client starts, which sends the console's output elsewhere.
        (TextReader input, TextWriter output) = (Console.In, Console.Out);
        InHome(home => Measure(
            home,
            new Report(output, Console.Error),
            (client, _) => AssistantFrames.Walk(client, args[1] == AssistantFrames.On, input, output)));
        return 0;
    case ["--micro", .. var options]:
        return MicroBenchmarks.Run(options);
    // All is true for an empty array, so a run without arguments lands here and measures all
    // names.
    case var _ when args.All(names.Contains):
        MeasureClient(args.Length > 0 ? args : names);
        return 0;
    default:
        Console.Error.WriteLine($"Usage: ./bench [{string.Join("] [", names)}], or ./bench --micro [BenchmarkDotNet's options]");
        return 2;
}

void MeasureClient(string[] chosen) => InHome(home =>
{
    var report = new Report(Console.Out, Console.Error);
    Measure(home, report, (client, sameReport) =>
    {
        // Walking the table instead of the arguments keeps its order and runs a stage once, even
        // for "scaling logins logins".
        foreach (var stage in stages.Where(stage => chosen.Contains(stage.Name)))
        {
            stage.Measure(client, sameReport);
        }
    });

    // After the first client has gone, so that the two do not share the machine.
    if (chosen.Contains(WalkStage))
    {
        NoOpDriver.Measure(Console.Out);
    }

    if (chosen.Contains(AssistantStage))
    {
        AssistantFrames.MeasureStandingApart(Console.Out);
        AssistantFrames.MeasureWalks(report);
    }

    if (chosen.Contains(ListsStage))
    {
        AssistantLists.MeasureApart(Console.Out);
    }

    // This stays inside the InHome callback because the home directory is deleted as soon as the
    // callback returns.
    if (chosen.Contains(Start))
    {
        StartUp.Measure(home, report);
    }
});

// The client is disposed when stages returns, so callers must not keep it for later.
static void Measure(string home, Report report, Action<MeasuredClient, Report> stages)
{
    using var client = new MeasuredClient(home);
    client.LogIn();
    TenWindows.Open(client);
    stages(client, report);
}

// The directory is deleted even if measure throws, so whatever uses it must have finished by the
// time measure returns.
static void InHome(Action<string> measure)
{
    DirectoryInfo home = Directory.CreateTempSubdirectory("velkyn-bench-");
    try
    {
        measure(home.FullName);
    }
    finally
    {
        home.Delete(recursive: true);
    }
}
