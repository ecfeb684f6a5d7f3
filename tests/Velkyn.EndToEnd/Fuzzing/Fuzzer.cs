using System.Diagnostics;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Packets.Filters;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Engine.Windowing;
using Velkyn.Game.Plugins;
using Velkyn.Host.Servers;
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// Plays a hostile shard against the whole client of one version. Each visit logs in honestly as far as a chosen step, and from
/// there tells the corpus's stories spoilt and out of order, between frames in which a restless player uses what opens.
/// </summary>
internal sealed class Fuzzer(string version, Random random, Watch watch, SilentServer server, Courier courier)
{
    private const float FrameSeconds = 0.05f;
    private const int PacketsPerFrame = 24;
    private const int LongestLoginVisit = 200;
    private const int LongestWorldVisit = 4000;
    private const string LoopingMacro = "fuzzed";

    /// <summary>Far longer than a connection to this machine takes to be made or refused.</summary>
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(20);

    /// <summary>A login's connection is made on a task of its own, which a busy machine may start late.</summary>
    private static readonly TimeSpan LoginPatience = TimeSpan.FromMinutes(1);

    private static readonly Stage[] Stages = Enum.GetValues<Stage>();

    private readonly RestlessPlayer _player = new(random);
    private readonly Dictionary<string, int> _packetsByScene = [];
    private Playthrough? _client;
    private int _packets;
    private int _frames;
    private int _visits;

    internal enum Stage
    {
        Verifying,
        ServerList,
        CharacterList,
        Creation,
        Entering,
        World,
    }

    /// <summary>Sends that many packets, writes what it finds to the console, and gives the process's exit code.</summary>
    public static int Run(string version, int packets, int seed)
    {
        TextWriter report = Console.Out;
        using var server = new SilentServer();
        using var watch = new Watch(report);
        using var courier = new Courier(server);
        var fuzzer = new Fuzzer(version, new Random(seed), watch, server, courier);
        fuzzer.Send(packets);

        string scenes = string.Join(", ", fuzzer._packetsByScene.Select(scene => $"{scene.Key} {scene.Value}"));
        report.WriteLine($"{version}: {watch.Faults} faults in {fuzzer._packets} packets and {fuzzer._frames} frames");
        report.WriteLine($"  {scenes}\n  {watch.Figures}");
        return watch.Faults == 0 ? 0 : 1;
    }

    private void Send(int packets)
    {
        Assert.True(ClientVersionHelper.IsClientVersionValid(version, out ClientVersion packed));
        var corpus = new Corpus(packed, server.Port);
        Specimen[][] stories = corpus.Stories;
        var mutator = new Mutator(random, stories.SelectMany(story => story));
        while (_packets < packets)
        {
            Stage stage = Stages[_visits++ % Stages.Length];
            int end = Math.Min(packets, _packets + random.Next(stage == Stage.World ? LongestWorldVisit : LongestLoginVisit));
            Assert.True(_client is not null || watch.Run("the start", StartClient));
            if (!watch.Run($"the login to {stage}", () => LogIn(corpus, stage))
                || !Visit(stories, mutator, end)
                || Client.Game is null)
            {
                EndClient();
            }
        }

        EndClient();
    }

    // Everything from the shard passes through the assistant first, so it takes the same beating.
    private void StartClient() => _client = StartClient(version, server, courier, assistant: true);

    /// <summary>The whole client in this process, with or without the assistant, on the silent shard.</summary>
    internal static Playthrough StartClient(string version, SilentServer server, Courier courier, bool assistant)
    {
        var client = new Playthrough(version);
        if (assistant)
        {
            Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
            Plugin.LoadInternalAssistant();
            courier.WatchPlugins();
        }

        // Also for the game that the shell starts again after a quit.
        ServerConfigurationModel.ActiveConfiguration!.VykServerPort = $"{server.Port}";
        Settings.GlobalSettings.Port = server.Port;

        // The test engine would keep every line of the log.
        Console.SetOut(TextWriter.Null);
        return client;
    }

    private void EndClient()
    {
        // Errors without an exception are the client's due complaints about what it was sent.
        _client?.TakeErrors();
        watch.Run("quitting", () => _client?.Dispose());
        _client = null;
    }

    private void LogIn(Corpus corpus, Stage stage)
    {
        LogIn(courier, corpus, stage, beforeCompletion: () =>
        {
            _player.ChooseOptions(ProfileManager.Current!);
            foreach (Filter filter in Filter.List)
            {
                filter.OnCheckChanged(random.Next(2) == 0);
            }
        });
        if (stage == Stage.World)
        {
            StartAgentsAndMacro();
        }
    }

    /// <summary>Logs in honestly as far as the stage, in the world with something done between the arrival and its end.</summary>
    internal static void LogIn(Courier courier, Corpus corpus, Stage stage, Action? beforeCompletion = null)
    {
        var login = new LoginScene();
        Client.Game!.SetScene(login);
        (Settings.GlobalSettings.AutoLogin, Settings.GlobalSettings.Reconnect) = (false, false);
        login.Connect("ada", "secret");
        Waiting.Until(
            () => login.CurrentLoginStep == LoginSteps.VerifyingAccount, LoginPatience, "the login connection to be made");
        if (stage == Stage.Verifying)
        {
            return;
        }

        courier.Deliver(corpus.Servers.Encode());
        if (stage == Stage.ServerList)
        {
            return;
        }

        login.SelectServer(0);
        courier.Deliver(corpus.Relay.Encode());

        // The game connection is made on a task of its own.
        Waiting.Until(() => IsSettled(NetClient.Socket), LoginPatience, "the game connection to be made or given up");
        courier.Deliver(corpus.Characters.Encode());
        if (stage == Stage.Creation)
        {
            login.StartCharCreation();
        }
        else if (stage != Stage.CharacterList)
        {
            login.SelectCharacter(0);
        }

        if (stage == Stage.World)
        {
            courier.Deliver(corpus.EnterWorld.Encode());
            beforeCompletion?.Invoke();
            courier.Deliver(corpus.LoginComplete.Encode());
            Assert.NotNull(Client.GetScene<GameScene>());
        }
    }

    /// <summary>The agents that act on what the shard shows, and a looping macro that reads and uses the world it is told of.</summary>
    private static void StartAgentsAndMacro()
    {
        Scavenger.Enabled = true;
        CindervaneObjects.Settings.AutoLoot = true;
        ScriptManager.MacroDictionary[LoopingMacro] = new HotKeyOpts(MacroAction.Loop, HotKeys.MacroPlayAction, LoopingMacro)
        {
            Macro = "if hits < maxhits and not dead\n  msg 'hurt'\nelseif findtype 0x0EED backpack\n  useobject found\nendif\n"
                + "for 3\n  if findobject lasttarget\n    clickobject lasttarget\n  endif\nendfor\npause 50",
        };
        ScriptManager.PlayScript(LoopingMacro, fromScript: false);
    }

    /// <summary>False after a fault that leaves the client in no state to go on.</summary>
    private bool Visit(Specimen[][] stories, Mutator mutator, int end)
    {
        bool isSound = Frame();
        while (isSound && _packets < end && IsLineOpen())
        {
            foreach (Specimen specimen in
                Retell(stories).TakeWhile(_ => isSound && _packets < end && IsLineOpen()))
            {
                byte[] packet = random.OneIn(3) ? specimen.Encode() : mutator.Mutate(specimen);
                string scene = Client.GetScene<LoginScene>()?.CurrentLoginStep.ToString() ?? "World";
                _packetsByScene[scene] = _packetsByScene.GetValueOrDefault(scene) + 1;
                isSound = watch.Run($"packet {++_packets} ({scene})", () => courier.Deliver(packet), packet)
                    && (!random.OneIn(PacketsPerFrame) || Frame());
            }
        }

        return isSound && Frame();
    }

    /// <summary>
    /// Whether a line is open for the next packet, once the client has connected or given up on any connection it began: a
    /// relay or a fresh login does not wait for the frame, and a visit would end or go on as the machine was busy or idle.
    /// </summary>
    private bool IsLineOpen() => watch.Run("waiting for a connection to settle", () => Waiting.Until(
        () => IsSettled(NetClient.LoginSocket) && IsSettled(NetClient.Socket), ConnectPatience, "a connection to be made or given up"))
        && NetClient.Active is not null;

    /// <summary>Neither open nor closed only while it connects.</summary>
    private static bool IsSettled(NetClient line) => line.IsConnected || line.IsDisposed;

    /// <summary>A story as it stands, or shuffled into another.</summary>
    private Specimen[] Retell(Specimen[][] stories)
    {
        Specimen[] story = random.Pick(stories);
        if (random.OneIn(3))
        {
            story = [.. story, .. random.Pick(stories)];
            random.Shuffle(story);
        }

        return story;
    }

    private bool Frame() => watch.Run($"the frame after packet {_packets}", () =>
    {
        if (Client.Game is not null)
        {
            _player.Fidget(_client!.Input);
        }

        _frames++;
        _client!.Engine.Step(1, FrameSeconds);

        // Without a screen nothing else makes the driver let go of deleted textures.
        Screen.Canvas.Finish();
        _client.TakeErrors();
        _client.Engine.OpenedLinks.Clear();
    });
}
