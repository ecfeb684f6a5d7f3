/*
 * Takes a snapshot of a game object's public instance properties and fields as text and shows it
 * as a scrolling list of names and values. The constructor fills the sorted table by reflection
 * before it adds any control; the rows and the Dump button then read only that table, so later
 * changes to the object do not show. The gump keeps the object's type for the dump, not the
 * object. Open ignores null, while the constructor accepts it and shows an empty list.
 */
using System.Reflection;

namespace Velkyn.Game.UI.Gumps.Diagnostics;

/// <summary>Lists what an object's public properties and fields hold at the moment it is opened.</summary>
public sealed class InspectorGump : Gump
{
    private const int DumpButton = 0;
    private const ushort BackgroundArt = 2624;
    private const ushort NameHue = 33;
    private const ushort ValueHue = 1153;
    private const BindingFlags PublicMembers = BindingFlags.Public | BindingFlags.Instance;

    private readonly Type? _type;
    private readonly SortedDictionary<string, string> _table = [];

    public InspectorGump(BaseGameObject? obj)
        : base(0, 0)
    {
        (X, Y, CanMove) = (200, 100, true);
        _type = obj?.GetType();
        if (obj is not null)
        {
            FillTable(obj);
        }

        Add(new BorderControl(0, 0, 500, 400, 4));
        Add(new GumpPicTiled(4, 4, 492, 392, BackgroundArt) { Alpha = 0.5f });
        // Laid over an identical layer, so that 0.5 x 0.5 lets only about a quarter of what lies
        // behind show through.
        Add(new GumpPicTiled(4, 4, 492, 392, BackgroundArt) { Alpha = 0.5f });
        AddAt(new Label("Object Information", isunicode: true, ValueHue, font: 3), 20, 10);
        Add(new Line(20, 30, 450, 1, Color.White.PackedValue));
        Add(new NiceButton(385, 5, 100, 25, ButtonAction.Activate, "Dump")
        { ButtonParameter = DumpButton, IsSelectable = false });

        var list = new ScrollArea(20, 35, 460, 355, normalScrollbar: true);
        Add(list);
        foreach ((string name, string value) in _table)
        {
            list.Add(CreateRow(name, value));
        }
    }

    /// <summary>Opens an inspector, if there is something to inspect.</summary>
    public static void Open(BaseGameObject? obj)
    {
        if (obj is not null)
        {
            UIManager.Add(new InspectorGump(obj));
        }
    }

    public override void OnButtonClick(int buttonID)
    {
        // The type is null only when the gump was built without an object, which leaves nothing to
        // dump.
        if (buttonID != DumpButton || _type is null)
        {
            return;
        }

        string rule = new('#', 51);
        string[] lines =
        [
            rule, $"QRV version: {QRVEnviroment.Version}", $"OBJECT TYPE: {_type.FullName}",
            .. _table.Select(entry => $"{entry.Key} = {entry.Value}"), rule, "",
        ];
        // Opening the file is inside the try as well, so a locked or read-only target ends in a
        // log entry instead of an exception in the click handler.
        try
        {
            using var file = new LogFile(QRVEnviroment.ExecutablePath, "dump_gameobject.txt");
            Array.ForEach(lines, file.Write);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the dump: {error.Message}");
        }
    }

    private static ScrollAreaItem CreateRow(string name, string value)
    {
        var row = new ScrollAreaItem();
        Label left = row.AddAt(new Label($"{name}:", isunicode: true, NameHue, font: 1, style: FontStyle.BlackBorder), 2, 0);
        Label right = row.AddAt(
            new Label(value, isunicode: true, ValueHue, maxwidth: 235, font: 1, FontStyle.BlackBorder), 200, 0);
        (right.AcceptMouseInput, right.CanMove) = (true, true);
        // Copies the captured string itself, not anything read back from the label.
        right.MouseUp += (_, e) =>
        {
            // The right button closes the window, which is no reason to lose the clipboard.
            if (e.Button == MouseButtonType.Left)
            {
                _ = SDL.SDL_SetClipboardText(value);
            }
        };
        // The rule goes 2 pixels below the value, which may be taller than the name: a value 36
        // high puts it at 38. A value without height falls back to the name's.
        row.Add(new Line(0, (right.Height > 0 ? right.Height : left.Height) + 2, 435, 1, Color.Gray.PackedValue));
        return row;
    }

    /// <summary>
    /// Takes a delegate so that the read happens inside the try. Reflection wraps what a getter
    /// throws, so the innermost exception's type name becomes the value, such as
    /// "InvalidOperationException", and the other members are still listed.
    /// </summary>
    private static string Describe(Func<object?> read)
    {
        try
        {
            return read()?.ToString() ?? "null";
        }
        catch (TargetInvocationException error)
        {
            return error.GetBaseException().GetType().Name;
        }
    }

    private void FillTable(BaseGameObject obj)
    {
        foreach (PropertyInfo property in obj.GetType().GetProperties(PublicMembers))
        {
            // Leaves out what cannot be read into an object: write-only properties, ref structs,
            // which cannot be boxed, and indexers, which need arguments.
            if (property is { CanRead: true, PropertyType.IsByRefLike: false } && property.GetIndexParameters().Length == 0)
            {
                // Assigning by key tolerates a name that reflection returns twice, where Add would
                // throw; the last value read stays.
                _table[property.Name] = Describe(() => property.GetValue(obj));
            }
        }

        foreach (FieldInfo field in obj.GetType().GetFields(PublicMembers))
        {
            _table[field.Name] = Describe(() => field.GetValue(obj));
        }
    }
}
