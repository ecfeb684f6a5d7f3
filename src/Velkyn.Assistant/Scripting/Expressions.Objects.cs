/*
 * Answers script tests and values about objects: look, name, amount, visibility, contents, type
 * counts, distance, range and worn layer. A handler first checks how many arguments it got, then
 * reads a serial and looks it up, usually through Entity, which reports its own errors. The
 * serial's numeric range decides whether mobiles or items are searched. Both type counts filter
 * with Matches, where a null hue means no hue filter. Nothing is cached here, so a value reflects
 * the world model at the moment of the call.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class Expressions
{
    /// <summary>What distance gives when it cannot measure: farther than anything.</summary>
    private const int Unreachable = int.MaxValue;

    /// <summary>
    /// Entity has already reported a bad or unknown serial when it gives null, so the fallback to 0
    /// adds no second message.
    /// </summary>
    private static int Graphic(string keyword, Argument[] args, bool quiet) => args.Length switch
    {
        0 => Player?.Body ?? 0,
        1 => Entity(keyword, args[0], quiet)?.Graphic ?? 0,
        _ => Usage(keyword, 0),
    };

    /// <summary>
    /// Has no form for the player, so a call without arguments is a usage error. A result of 0 can
    /// mean an object with hue 0 or a failed look-up.
    /// </summary>
    private static int Color(string keyword, Argument[] args, bool quiet) =>
        args.Length == 1 ? Entity(keyword, args[0], quiet)?.Hue ?? 0 : Usage(keyword, 0);

    private static int Amount(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 1)
        {
            return Usage(keyword, 0);
        }

        uint serial = args[0].AsSerial();
        // Together the two checks let only 0x40000000 to 0x7FFFFFFF through: 0x1234 is refused as
        // a mobile's serial, 0 and 0x80000000 as naming nothing.
        if (IsInvalid(serial) || IsMobileSerial(serial))
        {
            return ObjectError(keyword, quiet, SerialInvalid, 0);
        }

        // The error is raised only when the item is unknown; an item whose Amount is 0 gives 0
        // without a message.
        return CindervaneObjects.FindItem(serial)?.Amount ?? ObjectError(keyword, quiet, ItemNotFound, 0);
    }

    /// <summary>
    /// Entity's null matches neither type and falls to the empty text, its error already reported.
    /// </summary>
    private static string Name(string keyword, Argument[] args, bool quiet) => args.Length switch
    {
        0 => Player?.Name ?? string.Empty,
        1 => Entity(keyword, args[0], quiet) switch
        {
            VykMobile mobile => mobile.Name,
            VykItem item => item.Name,
            _ => string.Empty,
        },
        _ => Usage(keyword, string.Empty),
    };

    /// <summary>Not visible; what cannot be seen at all counts as hidden, so every error gives true.</summary>
    private static bool Hidden(string keyword, Argument[] args, bool quiet) => args.Length switch
    {
        0 => Player is { Visible: false },
        1 => Entity(keyword, args[0], quiet) switch
        {
            VykMobile mobile => !mobile.Visible,
            VykItem item => !item.Visible,
            _ => true,
        },
        _ => Usage(keyword, true),
    };

    private static int Contents(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length == 0)
        {
            return QuietUsage(keyword, quiet, 0);
        }

        // One pattern covers both failures, an unknown item and an item that holds nothing by
        // nature, which is why they share a message. Arguments after the first are ignored.
        if (CindervaneObjects.FindItem(args[0].AsSerial()) is not { IsContainer: true } container)
        {
            ScriptManager.Error(quiet, "Serial not found or is not a container.");
            return 0;
        }

        return container.ItemCount;
    }

    private static int CountType(string keyword, Argument[] args, bool quiet)
    {
        // Only graphic, color and source count here; the operator and value in the usage text are
        // not among the arguments.
        if (args.Length != 3)
        {
            return Usage(keyword, 0);
        }

        int graphic = args[0].AsInt();
        // "any" becomes null and drops the hue filter, while 0 is a real filter that matches only
        // items of hue 0.
        int? hue = IsAny(args[1]) ? null : args[1].AsInt();
        if (CindervaneObjects.FindItem(args[2].AsSerial()) is not { } source)
        {
            return ObjectError(keyword, quiet, "Unable to find source container", 0);
        }

        // Level 1 is the source's direct contents; the source itself is not counted, even if it
        // matches.
        return CountInside(source, graphic, hue, level: 1);
    }

    /// <summary>
    /// The items inside the container, down to the depth that a search of its contents reaches, that match; a stack counts
    /// once, whatever its amount. A macro that counts in a loop thus allocates nothing.
    /// </summary>
    private static int CountInside(VykItem container, int graphic, int? hue, int level)
    {
        int count = 0;
        foreach (VykItem item in container.Contains)
        {
            // A container that matches is counted itself, and its contents are still searched
            // below.
            count += Matches(item, graphic, hue) ? 1 : 0;
            // The level belongs to the items being looped over. Were MaxDepth 3, a bag at level 3
            // would be counted but not opened. The bound also keeps the recursion finite.
            if (level < VykItem.MaxDepth && item.ItemCount > 0)
            {
                count += CountInside(item, graphic, hue, level + 1);
            }
        }

        return count;
    }

    private static int CountTypeGround(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 3)
        {
            return Usage(keyword, 0);
        }

        int graphic = args[0].AsInt();
        int? hue = IsAny(args[1]) ? null : args[1].AsInt();
        int count = 0;
        // A negative range is searched as 0 instead of being an error, unlike in inrange.
        // Containers found here are not opened.
        foreach (VykItem item in CindervaneObjects.ItemsInRange(Math.Max(args[2].AsInt(), 0)))
        {
            count += Matches(item, graphic, hue) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The larger of the X and Y steps from the player to the object, an item's outermost container standing in for it.</summary>
    private static int Distance(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 1)
        {
            return QuietUsage(keyword, quiet, Unreachable);
        }

        uint serial = args[0].AsSerial();
        if (IsInvalid(serial))
        {
            ScriptManager.Error(quiet, "invalid serial!");
            return Unreachable;
        }

        VykEntity? entity = IsMobileSerial(serial) ? CindervaneObjects.FindMobile(serial) : CindervaneObjects.FindItem(serial);
        // An unknown object or a missing player gives Unreachable without a message, so "distance
        // < 5" fails. From (100, 100) to (103, 98) the steps are 3 and 2, giving 3; Z plays no
        // part.
        return entity is null || Player is not { } player ? Unreachable : Steps(player.Position, entity.WorldPosition);
    }

    private static bool InRange(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 2)
        {
            return QuietUsage(keyword, quiet, false);
        }

        uint serial = args[0].AsSerial();
        int range = args[1].AsInt();
        // The serial is checked first, so a bad serial with a negative range reports only the
        // serial. A range of 0 is accepted.
        string? error = IsInvalid(serial) ? "invalid serial!" : range < 0 ? "range can't be a negative value!" : null;
        if (error is not null)
        {
            ScriptManager.Error(quiet, error);
            return false;
        }

        // Searches the objects in range for the serial, so one that is unknown and one that is too
        // far both give false without a message.
        return IsMobileSerial(serial)
            ? CindervaneObjects.MobilesInRange(range).Exists(mobile => mobile.Serial == serial)
            : CindervaneObjects.ItemsInRange(range).Exists(item => item.Serial == serial);
    }

    private static bool FindLayer(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length != 2)
        {
            return Usage(keyword, false);
        }

        // The layer argument is read only once the mobile is found, and its number is cast without
        // a check that Layer names it.
        return Mobile(keyword, args[0], quiet, MobileNotFoundStop) is { } mobile
            && mobile.GetItemOnLayer((Layer)args[1].AsInt()) is not null;
    }

    /// <summary>The larger of the X and Y differences, the tiles a step at a time covers.</summary>
    private static int Steps(Point3D from, Point3D to) => Math.Max(Math.Abs(from.X - to.X), Math.Abs(from.Y - to.Y));

    private static bool Matches(VykItem item, int graphic, int? hue) => item.ItemID == graphic && (hue is null || item.Hue == hue);

    /// <summary>The known mobile or item of the argument's serial, with the error for a bad or an unknown serial.</summary>
    private static VykEntity? Entity(string keyword, Argument arg, bool quiet)
    {
        uint serial = arg.AsSerial();
        // Must come before the range test: 0 is not a mobile's serial, so it would otherwise be
        // looked up as an item and reported as "item not found".
        if (IsInvalid(serial))
        {
            return ObjectError<VykEntity?>(keyword, quiet, SerialInvalid, null);
        }

        return IsMobileSerial(serial)
            ? CindervaneObjects.FindMobile(serial) ?? ObjectError<VykEntity?>(keyword, quiet, MobileNotFound, null)
            : CindervaneObjects.FindItem(serial) ?? ObjectError<VykEntity?>(keyword, quiet, ItemNotFound, null);
    }
}
