using System.Buffers.Binary;
using System.Text;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>
/// An installed assistant whose player is logged in, with macros of test commands played on the script timer: each
/// tick is a frame of 16 ms, and what the commands did and what the player was told are kept with the tick they came at.
/// </summary>
internal sealed class MacroBench : IDisposable
{
    public const uint PlayerSerial = 0x1234;
    private static readonly List<string> _events = [];
    private static int _tick;

    static MacroBench()
    {
        // Commands of the test's own, named apart from the language's so that the two never meet.
        Register("note", static (_, args, _, _) => Event("note " + args[0].AsString()));
        Register("play", static (_, args, _, _) => ScriptManager.PlayScript(args[0].AsString(), fromScript: true) || true);
        Register("hold", static (_, args, _, _) =>
        {
            Interpreter.Timeout(args[0].AsInt(), null);
            return false;
        });
    }

    public MacroBench()
    {
        _events.Clear();
        _tick = 0;

        // Another test may have put expressions of its own under these names.
        Expressions.Register();
        Aliases.Register();
        LogIn();
    }

    public InstalledAssistant Assistant { get; } = new();

    /// <summary>What the commands did and what the player was told, each as "tick: text".</summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            TakeMessages();
            return _events;
        }
    }

    public static void LogInAs(uint serial)
    {
        CindervaneObjects.Player = new PlayerData(serial);
        CindervaneObjects.AddMobile(CindervaneObjects.Player);
    }

    public void LogIn(uint serial = PlayerSerial)
    {
        LogInAs(serial);
        Assistant.Header.OnConnected!();

        // Entering the game reads the definition files of whatever data folder an earlier test left; these macros use
        // the language's own skill names, and the tests of the skill definitions replace them themselves.
        ScriptManager.RestoreSkillNames();
    }

    public void LogOut() => Assistant.Header.OnDisconnected!();

    public static HotKeyOpts Add(string name, string text, MacroAction options = MacroAction.None)
    {
        var macro = new HotKeyOpts(options, HotKeys.MacroPlayAction, name) { Macro = text };
        ScriptManager.MacroDictionary[name] = macro;
        return macro;
    }

    /// <summary>Runs this many frames of 16 ms, in each of which the 5 ms script timer ticks once.</summary>
    public void Tick(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
        {
            TakeMessages();
            _tick++;
            Assistant.Step(TimeSpan.FromMilliseconds(16));
        }

        TakeMessages();
    }

    public void Dispose()
    {
        ScriptManager.StopScript();
        Assistant.Dispose();
        CindervaneObjects.Settings = new();
    }

    private static void Register(string keyword, CommandHandler handler)
    {
        if (Interpreter.GetCommandHandler(keyword) is null)
        {
            Interpreter.RegisterCommandHandler(keyword, handler);
        }
    }

    private static bool Event(string text)
    {
        _events.Add($"{_tick}: {text}");
        return true;
    }

    /// <summary>The system messages handed to the client since the last look, as "hue text".</summary>
    private void TakeMessages()
    {
        foreach (byte[] packet in Assistant.SentToClient)
        {
            if (packet[0] == 0xAE)
            {
                ushort hue = BinaryPrimitives.ReadUInt16BigEndian(packet.AsSpan(10));
                string text = Encoding.BigEndianUnicode.GetString(packet.AsSpan(48, packet.Length - 50));
                Event($"[{hue}] {text}");
            }
        }

        Assistant.SentToClient.Clear();
    }
}
