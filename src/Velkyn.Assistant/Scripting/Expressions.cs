/*
 * Binds each expression keyword to its handler and holds the rules the handlers share. Register
 * hands the keywords to the Interpreter; after that, an evaluated expression reaches its handler
 * with the keyword, the arguments and the quiet flag. The handler reads the world model and
 * returns a value of the type it was registered with. Failures go through Usage, QuietUsage or
 * ObjectError, which report and then return the neutral value the caller supplies. The serial
 * helpers divide the number range between mobiles and items, and callers rely on that to choose
 * where to look.
 */
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

/// <summary>The named tests and values that if, elseif and while evaluate; they read the world model and never change the game.</summary>
/// <remarks>
/// Every error gives the neutral value of the expression's type, so a failed test reads as false: a usage error is shown
/// even in a quiet test, an error about the object it names is not.
/// </remarks>
public static partial class Expressions
{
    /// <summary>
    /// Divides the serials: 0x3FFFFFFF is the last mobile's, 0x40000000 the first item's.
    /// </summary>
    private const uint FirstItemSerial = 0x40000000;
    private const string MobileNotFound = "mobile not found";
    /// <summary>
    /// Differs from MobileNotFound only in the full stop. Handlers that look up through Mobile pass
    /// this one; MobileBySerial and Entity use the other. Merging them would change messages that
    /// users see.
    /// </summary>
    private const string MobileNotFoundStop = "mobile not found.";
    private const string ItemNotFound = "item not found";
    private const string SerialInvalid = "serial invalid";

    /// <summary>
    /// Read anew on each use and null when there is no player, so most handlers capture it once in
    /// a pattern and then work with that one reference.
    /// </summary>
    private static PlayerData? Player => CindervaneObjects.Player;

    /// <summary>Registers every expression with its usage text, in the order the editor lists them.</summary>
    public static void Register()
    {
        // The type argument fixes what the handler returns, and the last text is the one UsageText
        // looks up when the arguments are wrong.
        Interpreter.RegisterExpressionHandler<bool>("findalias", FindAlias, "findalias ('alias')");
        Interpreter.RegisterExpressionHandler<int>("contents", Contents, "contents (serial) (operator) (value)");
        // The keyword is registered although it has no working test: using it reports that it is
        // not yet supported and gives false.
        Interpreter.RegisterExpressionHandler<bool>("inregion", NotSupported);
        Interpreter.RegisterExpressionHandler<double>("skill", SkillValue, "skill ('skill name')");
        // One method serves x, y and z and tells them apart by the keyword it receives. A renamed
        // keyword must also be changed in the switch in Position, where one that is neither "x"
        // nor "y" reads Z.
        Interpreter.RegisterExpressionHandler<int>("x", Position, "x [serial]");
        Interpreter.RegisterExpressionHandler<int>("y", Position, "y [serial]");
        Interpreter.RegisterExpressionHandler<int>("z", Position, "z [serial]");
        // PlayerValue handlers ignore their arguments, so a serial after the keyword neither
        // selects another mobile nor raises an error.
        PlayerValue("physical", static p => p.AR);
        PlayerValue("fire", static p => p.FireResistance);
        PlayerValue("cold", static p => p.ColdResistance);
        PlayerValue("poison", static p => p.PoisonResistance);
        PlayerValue("energy", static p => p.EnergyResistance);
        PlayerValue("str", static p => p.Str);
        PlayerValue("dex", static p => p.Dex);
        PlayerValue("int", static p => p.Int);
        MobileValue("hits", static m => m.Hits);
        MobileValue("maxhits", static m => m.HitsMax);
        // The hits missing, not a percentage: 65 of 80 gives 15. The result is also 0 after an
        // error, so 0 alone does not prove full health.
        MobileValue("diffhits", static m => m.HitsMax - m.Hits);
        MobileValue("stam", static m => m.Stam);
        MobileValue("maxstam", static m => m.StamMax);
        MobileValue("mana", static m => m.Mana);
        MobileValue("maxmana", static m => m.ManaMax);
        Interpreter.RegisterExpressionHandler<bool>("usequeue", NotSupported);
        Interpreter.RegisterExpressionHandler<bool>("dressing", static (_, _, _) => DragDropManager.IsDressing, "dressing");
        Interpreter.RegisterExpressionHandler<bool>("organizing", static (_, _, _) => DragDropManager.IsOrganizing, "organizing");
        PlayerValue("followers", static p => p.Followers);
        PlayerValue("maxfollowers", static p => p.FollowersMax);
        // Registered directly because the value is a uint, while PlayerValue registers only int.
        Interpreter.RegisterExpressionHandler<uint>("gold", static (_, _, _) => Player?.Gold ?? 0, "gold (operator) (value)");
        Interpreter.RegisterExpressionHandler<bool>("hidden", Hidden, "hidden [serial]");
        PlayerValue("abilitypoints", static p => p.Luck);
        PlayerValue("faithpoints", static p => p.Tithe);
        // Registered as a double, so it cannot go through PlayerValue either; diffweight below
        // gives an int.
        Interpreter.RegisterExpressionHandler<double>("weight", static (_, _, _) => Player?.Weight ?? 0, "weight (operator) (value)");
        PlayerValue("maxweight", static p => p.MaxWeight);
        // Weight still free. It turns negative when the player carries too much: a limit of 400
        // with 420 carried gives -20.
        PlayerValue("diffweight", static p => p.MaxWeight - p.Weight);
        Interpreter.RegisterExpressionHandler<uint>("serial", AliasSerial, "serial ('alias') (operator) (value)");
        Interpreter.RegisterExpressionHandler<int>("graphic", Graphic, "graphic (serial) (operator) (value)");
        Interpreter.RegisterExpressionHandler<int>("color", Color, "color (serial) (operator) (value)");
        Interpreter.RegisterExpressionHandler<int>("amount", Amount, "amount (serial) (operator) (value)");
        Interpreter.RegisterExpressionHandler<string>("name", Name, "name [serial] (== or !=) (value)");
        // MobileFlag checks the range of the serial first, so an item's serial is "serial invalid"
        // here, whereas the MobileValue keywords above report it as a mobile not found.
        MobileFlag("dead", static m => m.IsGhost);
        Interpreter.RegisterExpressionHandler<int>("direction", Facing, "direction [serial] (operator) (value)");
        MobileFlag("flying", static m => m.Flying);
        MobileFlag("paralyzed", static m => m.Paralyzed);
        MobileFlag("poisoned", static m => m.Poisoned);
        // There is no separate mounted flag to read; an item on the mount layer is the sign.
        MobileFlag("mounted", static m => m.GetItemOnLayer(Layer.Mount) is not null);
        MobileFlag("yellowhits", static m => m.Blessed);
        // Each of these seven keywords tests for one exact value, so at most one is true of a
        // mobile: a Notoriety of 6 makes murderer true and the others false. With no mobile the
        // comparison is with null, which is false for all of them.
        Notoriety("criminal", 4);
        Notoriety("enemy", 5);
        Notoriety("friend", 2);
        Notoriety("gray", 3);
        Notoriety("innocent", 1);
        Notoriety("invulnerable", 7);
        Notoriety("murderer", 6);
        Interpreter.RegisterExpressionHandler<bool>("findobject", FindObject, "findobject (serial) [color] [source] [amount] [range]");
        Interpreter.RegisterExpressionHandler<int>("distance", Distance, "distance (serial) (operator) (value)");
        Interpreter.RegisterExpressionHandler<bool>("inrange", InRange, "inrange (serial) (range)");
        Interpreter.RegisterExpressionHandler<bool>("buffexists", BuffExists, "buffexists ('buff name')");
        Interpreter.RegisterExpressionHandler<bool>("property", NotSupported);
        Interpreter.RegisterExpressionHandler<bool>("findtype", FindType, "findtype (graphic) [color] [source] [amount] [range]");
        Interpreter.RegisterExpressionHandler<bool>("findlayer", FindLayer, "findlayer (serial) (layer)");
        Interpreter.RegisterExpressionHandler<string>("skillstate", SkillState, "skillstate ('skill name') (== or !=) ('up/down/locked')");
        Interpreter.RegisterExpressionHandler<int>("counttype", CountType, "counttype (graphic) (color) (source) (operator) (value)");
        Interpreter.RegisterExpressionHandler<int>("counttypeground", CountTypeGround, "counttypeground (graphic) (color) (range) (operator) (value)");
        Interpreter.RegisterExpressionHandler<bool>("findwand", NotSupported);
        Interpreter.RegisterExpressionHandler<bool>("inparty", InParty, "inparty (serial)");
        Interpreter.RegisterExpressionHandler<bool>("infriendslist", NotSupported, "infriendlist (serial)");
        MobileFlag("war", static m => m.Warmode);
        Interpreter.RegisterExpressionHandler<bool>("ingump", InGump, "ingump (gump id/'any') ('text')");
        Interpreter.RegisterExpressionHandler<bool>("gumpexists", GumpExists, "gumpexists (gump id/'any')");
        Interpreter.RegisterExpressionHandler<bool>("injournal", InJournal, "injournal ('text') ['author'/'system']");
        Interpreter.RegisterExpressionHandler<bool>("listexists", ListExists, "listexists ('list name')");
        Interpreter.RegisterExpressionHandler<int>("list", ListLength, "list ('list name') (operator) (value)");
        Interpreter.RegisterExpressionHandler<bool>("inlist", InList, "inlist ('list name') ('element value')");
        Interpreter.RegisterExpressionHandler<bool>("targetexists", TargetExists, "targetexists ['any'/'beneficial'/'harmful'/'neutral'/'server'/'system']");
        Interpreter.RegisterExpressionHandler<bool>("waitingfortarget", NotSupported, "waitingfortarget");
        Interpreter.RegisterExpressionHandler<int>("timer", TimerValue, "timer ('timer name') (operator) (value)");
        Interpreter.RegisterExpressionHandler<bool>("timerexists", TimerExists, "timerexists ('timer name')");
    }

    /// <summary>A value of the player's that takes no argument; 0 without a player.</summary>
    private static void PlayerValue(string keyword, Func<PlayerData, int> value) =>
        Interpreter.RegisterExpressionHandler<int>(
            keyword, (_, _, _) => Player is { } player ? value(player) : 0, keyword + " (operator) (value)");

    /// <summary>The usage error: shown even in a quiet test, since the script itself is wrong.</summary>
    private static T Usage<T>(string keyword, T neutral)
    {
        // Returning the neutral value lets the call stand as an arm of a handler's switch or
        // conditional. Its type also sets T, which is why AliasSerial passes 0u and SkillValue
        // 0.0.
        RunTimeError.Report(null, UsageText(keyword));
        return neutral;
    }

    /// <summary>The usage error of the few expressions that report it as an object error, which a quiet test silences.</summary>
    private static T QuietUsage<T>(string keyword, bool quiet, T neutral)
    {
        // Used by contents, distance, inrange and buffexists. Replacing it with Usage would make
        // their wrong argument counts visible in quiet tests.
        ScriptManager.Error(quiet, UsageText(keyword));
        return neutral;
    }

    /// <summary>
    /// For "x" this gives "Usage: x [serial]"; a keyword with no usage text is shown by itself, so
    /// the look-up cannot fail.
    /// </summary>
    private static string UsageText(string keyword) => "Usage: " + Interpreter.ExpressionHelpers.GetValueOrDefault(keyword, keyword);

    /// <summary>An error about the object an expression names, shown as "'text' - keyword" unless the test is quiet.</summary>
    private static T ObjectError<T>(string keyword, bool quiet, string text, T neutral)
    {
        // The quiet flag affects only the message; the caller gets the same neutral value either
        // way.
        ScriptManager.Error(quiet, keyword, text);
        return neutral;
    }

    private static bool NotSupported(string keyword, Argument[] args, bool quiet)
    {
        // Takes no account of the quiet flag, so the message appears each time the expression is
        // evaluated.
        RunTimeError.Report(null, "Expression " + keyword + " not yet supported.");
        return false;
    }

    /// <summary>
    /// False does not yet mean an item: 0 and serials from 0x80000000 up are outside the range too.
    /// Callers that go on to look up an item therefore test IsInvalid as well.
    /// </summary>
    private static bool IsMobileSerial(uint serial) => serial is >= 1 and < FirstItemSerial;

    /// <summary>A serial read as signed and at most 0 names nothing.</summary>
    private static bool IsInvalid(uint serial) => (int)serial <= 0;

    /// <summary>Whether an argument reads "any" in any letter case, which leaves its filter out.</summary>
    private static bool IsAny(Argument arg) => string.Equals(arg.AsString(), "any", StringComparison.OrdinalIgnoreCase);
}
