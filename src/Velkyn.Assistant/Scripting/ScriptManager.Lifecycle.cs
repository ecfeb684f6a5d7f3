using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Configuration;

namespace Velkyn.Assistant.Scripting;

public static partial class ScriptManager
{
    // Who was playing when the connection ended: a run waits only for that character on that shard.
    private static (uint Player, string Shard)? _leftBy;

    /// <summary>The player entered the game: registers the script tables the first time, then starts the script timer.</summary>
    public static void OnLogin()
    {
        if (!_initialized)
        {
            _initialized = true;
            Commands.Register();
            Aliases.Register();
            Expressions.Register();
        }

        ShowError = static text => CindervaneObjects.Player?.SendMessage(MsgLevel.Error, text);
        LoopingAllowed = static () => Engine.Instance.AllowBit(FeatureBit.LoopingMacros);
        HotKeysSwitchedOff = static () => CindervaneObjects.Settings.ToggleHotKeys;
        if (_leftBy is { } left && left != WhoPlays())
        {
            // The callers waiting to go on are part of the same run, and would otherwise play on for this character.
            Interpreter.StopScript();
            Interpreter.ClearQueue();
            if (ScriptRunning)
            {
                End(quietly: true);
            }
        }

        _leftBy = null;
        Timer.Start();
    }

    /// <summary>The connection ended: the script timer stops, and the run goes on at the next login of the same character.</summary>
    public static void OnLogout()
    {
        _leftBy = WhoPlays();
        Timer.Stop();
    }

    /// <summary>Forgets the runs, the macros and the skill names of the install before; the tables stay registered.</summary>
    internal static void Reset()
    {
        Interpreter.StopScript();
        Interpreter.ClearQueue();
        Commands.EndWaits();
        _timer?.Stop();
        _leftBy = null;
        ScriptRunning = false;
        Recording = false;
        LastWalk = DateTime.MinValue;
        MacroDictionary.Clear();
        RestoreSkillNames();
    }

    private static (uint Player, string Shard) WhoPlays()
    {
        Settings settings = Settings.GlobalSettings;
        return (CindervaneObjects.Player?.Serial ?? 0, $"{settings.IP}:{settings.Port} {settings.VelkynOnlineDirectory}");
    }
}
