using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class Expressions
{
    private const string FoundAlias = "found";

    // The candidates of one findtype; one list serves every search.
    private static readonly List<VykEntity> _candidates = [];

    private static readonly AliasHandler FoundHandler = static _ => _found;

    private static uint _found;

    /// <summary>What findobject, findtype and usetype take besides their first argument; null where the script left a filter out.</summary>
    internal readonly record struct Filters(uint? Hue, bool Ground, uint? Container, string Source, int? Amount, int? Range);

    private static bool FindObject(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length == 0)
        {
            return QuietUsage(keyword, quiet, false);
        }

        uint serial = args[0].AsSerial();
        if (IsInvalid(serial))
        {
            return false;
        }

        Filters filters = ReadFilters(args);
        if (CindervaneObjects.FindEntity(serial) is not { } entity)
        {
            ScriptManager.Error(quiet, "No valid object found in findobject -> " + args[0].AsString());
            return false;
        }

        if (filters.Container is { } container)
        {
            if (SourceContainer(container, filters.Source, quiet) is not { } source)
            {
                return false;
            }

            if (entity is not VykItem item || !ReferenceEquals(item.Container, source))
            {
                return NotFound(args, quiet);
            }
        }

        return Passes(entity, filters) ? Found(serial) : NotFound(args, quiet);
    }

    private static bool FindType(string keyword, Argument[] args, bool quiet)
    {
        if (args.Length == 0)
        {
            return QuietUsage(keyword, quiet, false);
        }

        ushort graphic = args[0].AsUShort();
        if (graphic == 0)
        {
            return false;
        }

        return PickByType(graphic, ReadFilters(args), quiet) switch
        {
            null => false,
            0 => NotFound(args, quiet),
            uint serial => Found(serial),
        };
    }

    /// <summary>
    /// One object of the graphic that passes the filters, picked at random: inside a source container the first found, else
    /// the mobiles in view, else the items outside the bank. 0 when there is none; null for a bad source, which is said.
    /// </summary>
    internal static uint? PickByType(ushort graphic, Filters filters, bool quiet)
    {
        if (filters.Container is { } container)
        {
            if (SourceContainer(container, filters.Source, quiet) is not { } source)
            {
                return null;
            }

            // The first of the graphic that passes every filter, not merely the first of the graphic.
            return FirstInside(source, graphic, filters, VykItem.MaxDepth)?.Serial ?? 0;
        }

        _candidates.Clear();
        CollectInWorld(graphic, filters);
        uint serial = _candidates.Count == 0 ? 0 : _candidates[Utility.Random(_candidates.Count)].Serial;
        _candidates.Clear();
        return serial;
    }

    /// <summary>The mobiles in view of the graphic's body; when there is none, the items outside the bank.</summary>
    private static void CollectInWorld(ushort graphic, Filters filters)
    {
        foreach (VykMobile mobile in CindervaneObjects.MobilesInRange())
        {
            if (mobile.Body == graphic && Passes(mobile, filters))
            {
                _candidates.Add(mobile);
            }
        }

        if (_candidates.Count > 0)
        {
            return;
        }

        foreach (VykItem item in CindervaneObjects.Items.Values)
        {
            if (item.ItemID == graphic && !item.IsInBank && Passes(item, filters))
            {
                _candidates.Add(item);
            }
        }
    }

    private static VykItem? FirstInside(VykItem container, ushort graphic, Filters filters, int depth)
    {
        foreach (VykItem item in container.Contains)
        {
            if (item.ItemID == graphic && Passes(item, filters))
            {
                return item;
            }

            if (depth > 0 && item.ItemCount > 0 && FirstInside(item, graphic, filters, depth - 1) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private static Filters ReadFilters(Argument[] args)
    {
        uint? hue = args.Length > 1 && !IsAny(args[1]) ? args[1].AsUInt() : null;
        string source = args.Length > 2 ? args[2].AsString() : string.Empty;
        bool ground = string.Equals(source, "ground", StringComparison.OrdinalIgnoreCase);
        bool anywhere = source.Length == 0 || ground || IsAny(args[2])
            || string.Equals(source, "world", StringComparison.OrdinalIgnoreCase);
        uint? container = anywhere ? null : args[2].AsSerial();
        int? amount = args.Length > 3 && !IsAny(args[3]) ? args[3].AsInt() : null;
        int? range = args.Length > 4 && !IsAny(args[4]) ? args[4].AsInt() : null;
        return new Filters(hue, ground, container, source, amount, range);
    }

    private static bool Passes(VykEntity entity, Filters filters)
    {
        if (filters.Hue is { } hue && entity.Hue != hue)
        {
            return false;
        }

        if (entity is VykItem item && ((filters.Ground && !item.OnGround) || (filters.Amount is { } amount && item.Amount < amount)))
        {
            return false;
        }

        return filters.Range is not { } range || (Player is { } player && Steps(player.Position, entity.WorldPosition) <= range);
    }

    private static VykItem? SourceContainer(uint serial, string source, bool quiet)
    {
        string? error = CindervaneObjects.FindItem(serial) switch
        {
            null => "Script Error: Couldn't find source '" + source + "'",
            { IsContainer: false } => "Script Error: Source '" + source + "' is not a container!",
            _ => null,
        };
        if (error is null)
        {
            return CindervaneObjects.FindItem(serial);
        }

        ScriptManager.Error(quiet, error);
        return null;
    }

    /// <summary>Says nothing for a quiet search, and then builds no message either: a macro may search in a loop.</summary>
    private static bool NotFound(Argument[] args, bool quiet)
    {
        if (!quiet)
        {
            ScriptManager.Error(quiet: false, "Script Error: Couldn't find '" + args[0].AsString() + "'");
        }

        return false;
    }

    /// <summary>Makes the alias found stand for the serial, until the next search that finds something.</summary>
    private static bool Found(uint serial)
    {
        _found = serial;
        Interpreter.RegisterAliasHandler(FoundAlias, FoundHandler);
        return true;
    }
}
