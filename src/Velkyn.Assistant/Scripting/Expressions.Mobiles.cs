using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class Expressions
{
    /// <summary>A number of the player's or, given a serial, of a known mobile's.</summary>
    private static void MobileValue(string keyword, Func<VykMobile, int> value) =>
        Interpreter.RegisterExpressionHandler<int>(
            keyword,
            (name, args, quiet) => args.Length switch
            {
                0 => Player is { } player ? value(player) : 0,
                1 => Mobile(name, args[0], quiet, MobileNotFoundStop) is { } mobile ? value(mobile) : 0,
                _ => Usage(name, 0),
            },
            keyword + " [serial] (operator) (value)");

    /// <summary>A flag of the player's or, given a mobile's serial, of a known mobile's; false after any error.</summary>
    private static void MobileFlag(string keyword, Func<VykMobile, bool> flag) =>
        Interpreter.RegisterExpressionHandler<bool>(
            keyword,
            (name, args, quiet) => args.Length switch
            {
                0 => Player is { } player && flag(player),
                1 => MobileBySerial(name, args[0], quiet) is { } mobile && flag(mobile),
                _ => Usage(name, false),
            },
            keyword + " [serial]");

    private static void Notoriety(string keyword, byte notoriety) =>
        Interpreter.RegisterExpressionHandler<bool>(
            keyword,
            (name, args, quiet) => args.Length switch
            {
                0 => Player?.Notoriety == notoriety,
                1 => Mobile(name, args[0], quiet, MobileNotFoundStop)?.Notoriety == notoriety,
                _ => Usage(name, false),
            },
            keyword + " [serial]");

    /// <summary>x, y and z: extra arguments are a usage error, and the first one still counts.</summary>
    private static int Position(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length > 1)
        {
            Usage(keyword, 0);
        }

        VykMobile? mobile = args.Length == 0 ? Player : Mobile(keyword, args[0], quiet, MobileNotFoundStop);
        return mobile is null ? 0 : keyword switch
        {
            "x" => mobile.Position.X,
            "y" => mobile.Position.Y,
            _ => mobile.Position.Z,
        };
    }

    private static int Facing(string keyword, Argument[] args, bool quiet) => args.Length switch
    {
        0 => Player is { } player ? (int)player.Direction : 0,
        1 => MobileBySerial(keyword, args[0], quiet) is { } mobile ? (int)mobile.Direction : 0,
        _ => Usage(keyword, 0),
    };

    private static bool InParty(string keyword, Argument[] args, bool quiet) => args.Length switch
    {
        0 => Player?.InParty == true,
        1 => Mobile(keyword, args[0], quiet, MobileNotFoundStop)?.InParty == true,
        _ => Usage(keyword, false),
    };

    /// <summary>The known mobile of the argument's serial; an unknown one is the object error <paramref name="notFound"/>.</summary>
    private static VykMobile? Mobile(string keyword, Argument arg, bool quiet, string notFound) =>
        CindervaneObjects.FindMobile(arg.AsSerial()) ?? ObjectError<VykMobile?>(keyword, quiet, notFound, null);

    /// <summary>As <see cref="Mobile"/>, but a serial outside the mobiles' range is "serial invalid".</summary>
    private static VykMobile? MobileBySerial(string keyword, Argument arg, bool quiet)
    {
        uint serial = arg.AsSerial();
        if (!IsMobileSerial(serial))
        {
            return ObjectError<VykMobile?>(keyword, quiet, SerialInvalid, null);
        }

        return CindervaneObjects.FindMobile(serial) ?? ObjectError<VykMobile?>(keyword, quiet, MobileNotFound, null);
    }
}
