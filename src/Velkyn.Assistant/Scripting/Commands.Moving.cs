/*
 * Script commands that move items into containers, onto mobiles or onto the ground, and feed
 * mobiles from the backpack. Each one resolves the item, then the destination, the place and the
 * amount, and hands the result to DragDropManager. Destination 0 means the ground or no container,
 * and Point3D.MinusOne is passed when the script names no place. A bad argument is reported and
 * ends the command, so the script goes on with its next statement. The move commands finish with
 * PauseForAction, which holds the script for the action delay; Feed returns without it.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    /// <summary>
    /// Both bounds are themselves accepted by MoveFound, so 0 and 0xFFFF are the nearest values it
    /// refuses.
    /// </summary>
    private const int FirstGraphic = 1;
    private const int LastGraphic = 0xFFFE;

    private static bool MoveItem(string command, Argument[] args, bool quiet, bool force)
    {
        // The order is item, destination, x, y, z, amount. The ground has no place of its own to
        // fall back on, so it needs all three coordinates; for other destinations a partial set is
        // ignored.
        if (args.Length < 2 || (IsWord(args[1].AsString(), "ground") && args.Length < 5))
        {
            return Usage(command, quiet);
        }

        uint serial = args[0].AsSerial();
        Point3D? at = args.Length >= 5 ? PlaceOf(args) : null;
        uint destination = args[1].AsSerial(false);
        bool anywhere = IsWord(args[1].AsString(), "any");
        if (!IsPositive(serial) || CindervaneObjects.FindItem(serial) is not { } item)
        {
            return Report(quiet, command, $"invalid item '0x{serial:X8}'");
        }

        // A missing destination is accepted when there is a place to drop at. Coordinates 0 0 0
        // count as no place, so they do not help a bad destination past this test.
        if (!IsPositive(destination) && at is null && !anywhere)
        {
            return Report(quiet, command, $"invalid destination '0x{destination:X8}'");
        }

        if (anywhere)
        {
            destination = ContainerOf(item);
        }

        int amount = AmountOf(args, 5, item);
        // The ground overload needs a point, so it is taken only for destination 0 with a place.
        // "any" without a place goes through the serial overload, even when the item lies in no
        // container.
        if (destination != 0 || at is null)
        {
            DragDropManager.DragDrop(item, destination, at ?? Point3D.MinusOne, amount);
        }
        else
        {
            DragDropManager.DragDrop(item, at.Value, amount);
        }

        return PauseForAction();
    }

    private static bool MoveItemOffset(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 5)
        {
            return Usage(command, quiet);
        }

        uint serial = args[0].AsSerial();
        uint destination = args[1].AsSerial(false);
        string word = args[1].AsString();
        if (!IsPositive(serial) || CindervaneObjects.FindItem(serial) is not { } item)
        {
            return Report(quiet, command, $"invalid item '0x{serial:X8}'");
        }

        bool anywhere = IsWord(word, "any");
        bool ground = IsWord(word, "ground");
        if (!ground && !IsPositive(destination) && !anywhere)
        {
            return Report(quiet, command, $"invalid destination '0x{destination:X8}'");
        }

        if (anywhere)
        {
            destination = ContainerOf(item);
        }

        // The offsets count from where the item is in the space it is dropped in: its world
        // position for the ground, its own position for a container. From 100, 50, 0 the offsets 1
        // -1 0 give 101, 49, 0.
        Point3D from = ground || (anywhere && destination == 0) ? item.WorldPosition : item.Position;
        Point3D at = Offset(from, args, 2);
        // Drop goes by the destination alone and does not see the ground flag.
        Drop(item, destination, at, AmountOf(args, 5, item));
        return PauseForAction();
    }

    private static bool MoveType(string command, Argument[] args, bool quiet, bool force) =>
        args.Length < 3 ? Usage(command, quiet) : MoveFound(command, args, quiet, offset: false);

    /// <summary>
    /// Six arguments are the least here, because the offsets sit at indexes 3 to 5; movetype can
    /// leave its place out.
    /// </summary>
    private static bool MoveTypeOffset(string command, Argument[] args, bool quiet, bool force) =>
        args.Length < 6 ? Usage(command, quiet) : MoveFound(command, args, quiet, offset: true);

    /// <summary>Moves the first item of a graphic found where the source says: movetype, or with offsets movetypeoffset.</summary>
    private static bool MoveFound(string command, Argument[] args, bool quiet, bool offset)
    {
        // The order is graphic, source, destination, x, y, z, colour, amount, range. To give a
        // later one, the script must fill in those before it.
        int graphic = args[0].AsInt();
        if (graphic is < FirstGraphic or > LastGraphic)
        {
            return Report(quiet, command, $"invalid graphic '0x{graphic:X}'");
        }

        string sourceWord = args[1].AsString();
        // "world" and "ground" mean the same here, and any word other than these and "any" is read
        // as a serial.
        ContainerType kind = IsWord(sourceWord, "world") || IsWord(sourceWord, "ground") ? ContainerType.Ground
            : IsWord(sourceWord, "any") ? ContainerType.Any : ContainerType.Serial;
        uint source = kind == ContainerType.Serial ? args[1].AsSerial() : 0;
        string destinationWord = args[2].AsString();
        bool toGround = IsWord(destinationWord, "world") || IsWord(destinationWord, "ground");
        uint destination = toGround ? 0 : args[2].AsSerial();
        // -1 means no range limit. A negative range in the script becomes 0, so it cannot lift the
        // limit by accident.
        int range = args.Length >= 9 ? Math.Max(0, args[8].AsInt()) : -1;
        int color = args.Length >= 7 ? args[6].AsInt() : -1;

        // A serial is searched from the inside by FirstInSource; the ground and "any" have no
        // single holder and go to the general search.
        VykItem? item = kind == ContainerType.Serial
            ? FirstInSource(source, graphic, color, range)
            : CindervaneObjects.FindItemByType(graphic, color, range, kind);
        if (item is null)
        {
            return Report(quiet, command, "item not found");
        }

        // A destination other than the ground must be an entity that is known now. This comes
        // after the item search, so a missing item is reported first.
        if (!toGround && (!IsPositive(destination) || CindervaneObjects.FindEntity(destination) is null))
        {
            return Report(quiet, command, $"invalid source '0x{source:X}' or destination '0x{destination:X}' for item '{item}'");
        }

        int amount = AmountOf(args, 7, item);
        // Only an item that leaves a container or a mobile for the ground is offset from its world
        // position. One already on the ground, or bound for a container, is offset from its own
        // position.
        bool keepsPlace = item.OnGround || !toGround;
        Point3D at = offset
            ? Offset(keepsPlace ? item.Position : item.WorldPosition, args, 3)
            : (args.Length >= 6 ? PlaceOf(args, 3) : null) ?? Point3D.MinusOne;
        Drop(item, destination, at, amount);
        return PauseForAction();
    }

    /// <summary>The first item of the graphic inside the named container or on the named mobile, the bank left out.</summary>
    private static VykItem? FirstInSource(uint source, int graphic, int color, int range)
    {
        // A container offers its contents but not itself. A mobile offers what it wears as well as
        // the contents, and the bank is dropped before its contents are listed. An unknown source
        // gives null, which the caller reports as item not found.
        IEnumerable<VykItem>? inside = CindervaneObjects.FindEntity(IsPositive(source) ? source : 0) switch
        {
            VykItem container => container.Contents(),
            VykMobile mobile => mobile.Contains.Where(static worn => worn.Layer != Layer.Bank).SelectMany(WithContents),
            _ => null,
        };
        // AnyColor lets each hue through in Passes, whereas colour 0 matches hue 0 alone.
        uint hue = color == -1 ? AnyColor : (uint)color;
        return inside?.FirstOrDefault(item => item.ItemID == graphic && Passes(item, hue, range));
    }

    /// <summary>
    /// The item comes before its contents, so a worn bag of the wanted graphic is found ahead of
    /// one inside it.
    /// </summary>
    private static IEnumerable<VykItem> WithContents(VykItem item) => [item, .. item.Contents()];

    private static bool Feed(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        if (CindervaneObjects.Player?.Backpack is not { } pack)
        {
            ScriptManager.Error(quiet, "Backpack not found");
            return true;
        }

        uint target = args[0].AsSerial();
        // A target that is not a mobile's serial ends the command without a message.
        if (!IsMobileSerial(target))
        {
            return true;
        }

        ushort graphic = args[1].AsUShort(false);
        int color = args.Length >= 3 ? args[2].AsInt() : -1;
        int amount = args.Length >= 4 ? args[3].AsInt() : 0;
        // The second argument is a graphic or a food name. When it reads as 0 it is taken as a
        // name, and Foods supplies the graphics to look for.
        VykItem? food = graphic != 0
            ? pack.FindItemByID(graphic, recurse: true, hue: color)
            : pack.FindItemByID(Foods.GetFoodGraphics(args[1].AsString()), recurse: true, hue: color);
        if (food is null)
        {
            ScriptManager.Error(quiet, "No valid food found");
            return true;
        }

        // An amount of 0, below 0 or left out feeds the whole stack, whereas AmountOf raises a
        // given 0 to 1.
        DragDropManager.DragDrop(food, target, Point3D.MinusOne, amount > 0 ? amount : food.Amount);
        return true;
    }

    /// <summary>The container the item lies in, known or by serial alone; 0 for an item worn or on the ground.</summary>
    private static uint ContainerOf(VykItem item) => item.Container switch
    {
        VykItem container => container.Serial,
        uint serial => serial,
        _ => 0,
    };

    /// <summary>Drops on the serial, or on the ground for 0.</summary>
    private static void Drop(VykItem item, uint destination, Point3D at, int amount)
    {
        // Callers must refuse a bad serial beforehand, because a 0 that gets here is dropped on
        // the ground.
        if (destination != 0)
        {
            DragDropManager.DragDrop(item, destination, at, amount);
        }
        else
        {
            DragDropManager.DragDrop(item, at, amount);
        }
    }

    /// <summary>The place of x, y and z from the first index; none for a negative x or y, or for 0, 0, 0.</summary>
    private static Point3D? PlaceOf(Argument[] args, int first = 2)
    {
        // Callers check that three arguments exist from the first index. 0 0 5 is a place and a
        // negative z is accepted, but -1 10 0 is none.
        var at = new Point3D(args[first].AsInt(), args[first + 1].AsInt(), args[first + 2].AsInt());
        return at.X < 0 || at.Y < 0 || at == Point3D.Zero ? null : at;
    }

    /// <summary>The point moved by the x, y and z offsets from the first index.</summary>
    private static Point3D Offset(Point3D from, Argument[] args, int first) =>
        new(from.X + args[first].AsInt(), from.Y + args[first + 1].AsInt(), from.Z + args[first + 2].AsInt());

    /// <summary>The amount at the index, at least 1, or the whole stack when the script gives none.</summary>
    private static int AmountOf(Argument[] args, int index, VykItem item) =>
        args.Length > index ? Math.Max(1, args[index].AsInt()) : item.Amount;
}
