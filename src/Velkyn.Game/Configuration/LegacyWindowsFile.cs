/*
 * Translates a binary list of window records into the elements that SavedWindowsFile later
 * restores. Convert loads the bytes, ReadAll takes the header and loops over the records, and
 * ReadRecord reads class name and position before ReadState picks the layout for that class. The
 * reading methods advance one shared BinaryReader, so the order of their reads is the file format.
 * Records carry no length: a case that reads too little or too much misplaces the next record.
 */
using System.Text;
using System.Xml.Linq;

namespace Velkyn.Game.Configuration;

/// <summary>Turns the binary gumps.bin of older clients into gumps.xml, from which the windows then restore themselves.</summary>
internal sealed class LegacyWindowsFile(BinaryReader reader, uint version)
{
    private const string FileName = "gumps.bin";
    /// <summary>
    /// Version, one unused value and the record count, 4 bytes each. A file with nothing beyond
    /// these 12 bytes holds no windows.
    /// </summary>
    private const int HeaderLength = 12;

    /// <summary>The version that put the minimised flag before a window's state; later ones put it behind.</summary>
    private const uint LeadingFlagVersion = 2;

    /// <summary>
    /// Converts and deletes the folder's old file, if it has one. Without a window in it, gumps.xml stays as it is.
    /// </summary>
    public static void Convert(string folder)
    {
        string file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
        {
            return;
        }

        List<XElement> windows = ReadAll(File.ReadAllBytes(file));
        if (windows.Count > 0)
        {
            SavedWindowsFile.Write(folder, writer => windows.ForEach(window => window.WriteTo(writer)));
        }

        // Comes last, so a failed read or write throws past it and the old file remains for
        // another attempt.
        File.Delete(file);
    }

    private static List<XElement> ReadAll(byte[] bytes)
    {
        List<XElement> windows = [];
        if (bytes.Length <= HeaderLength)
        {
            return windows;
        }

        using var reader = new BinaryReader(new MemoryStream(bytes));
        var records = new LegacyWindowsFile(reader, reader.ReadUInt32());
        reader.ReadUInt32();
        // The count is not relied on alone: a huge, corrupt one ends with the bytes, and a
        // negative one gives no pass at all.
        for (int left = reader.ReadInt32(); left > 0 && reader.BaseStream.Position < bytes.Length; left--)
        {
            // Inside the loop, so that a bad record is logged and costs none of the windows
            // gathered before it.
            try
            {
                if (records.ReadRecord() is { } window)
                {
                    windows.Add(window);
                }
            }
            catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
            {
                Log.Error(error.ToString());
            }
        }

        return windows;
    }

    /// <summary>
    /// Sets type, x, y and serial because SavedWindowsFile.Restore parses all four. The zeros hold
    /// the place of the position until ReadRecord sets it.
    /// </summary>
    private static XElement Window(GUMP_TYPE type, uint serial = 0, params object[] state) => new(
        SavedWindowsFile.WindowElement, Set("type", (int)type), Set("x", 0), Set("y", 0), Set("serial", serial), state);

    /// <summary>
    /// bool.ToString gives True or False, whereas XAttribute itself would write the lower-case true
    /// or false.
    /// </summary>
    private static XAttribute Set(string name, object value) => new(name, value is bool flag ? flag.ToString() : value);

    private XElement? ReadRecord()
    {
        string className = Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadUInt16()));
        (int x, int y) = (reader.ReadInt32(), reader.ReadInt32());
        // Keeps what follows the last dot: A.B.MiniMapGump gives MiniMapGump. Without a dot
        // LastIndexOf returns -1, so the slice starts at 0 and keeps the whole name.
        XElement? window = ReadState(className[(className.LastIndexOf('.') + 1)..]);
        window?.SetAttributeValue("x", x);
        window?.SetAttributeValue("y", y);
        return window;
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so the reads within a case follow the bytes, and
    /// swapping two arguments would swap what they read. An unknown class gives null and so no
    /// window.
    /// </summary>
    private XElement? ReadState(string className) => className switch
    {
        "BuffGump" => Window(GUMP_TYPE.GT_BUFF, 0, Set("graphic", reader.ReadUInt16()), Set("direction", reader.ReadByte())),
        "ContainerGump" => WithMinimizedFlag(
            () => Window(GUMP_TYPE.GT_CONTAINER, reader.ReadUInt32(), Set("graphic", reader.ReadUInt16()))),
        "CounterBarGump" => ReadCounterBar(),
        "JournalGump" => WithMinimizedFlag(() => Window(GUMP_TYPE.GT_JOURNAL, 0, Set("height", reader.ReadInt32()))),
        "MiniMapGump" => Window(GUMP_TYPE.GT_MINIMAP, 0, Set("isminimized", reader.ReadBoolean())),
        "PaperDollGump" => WithMinimizedFlag(() => Window(GUMP_TYPE.GT_PAPERDOLL, reader.ReadUInt32())),
        "SkillButtonGump" => Window(GUMP_TYPE.GT_SKILLBUTTON, reader.ReadUInt32(), Set("id", reader.ReadInt32())),
        "SpellbookGump" => WithMinimizedFlag(() => Window(GUMP_TYPE.GT_SPELLBOOK, reader.ReadUInt32())),
        "UseSpellButtonGump" => Window(GUMP_TYPE.GT_SPELLBUTTON, 0, Set("id", ReadSpellIndex())),
        "HealthBarGump" or "HealthBarGumpCustom" => ReadHealthBar(),
        "InfoBarGump" => Window(GUMP_TYPE.GT_INFOBAR),
        "WorldMapGump" => Window(GUMP_TYPE.GT_WORLDMAP),
        "StandardSkillsGump" or "SkillGumpAdvanced" => Window(GUMP_TYPE.GT_SKILLMENU),
        "DebugGump" => Window(GUMP_TYPE.GT_DEBUG),
        "NetworkStatsGump" => Window(GUMP_TYPE.GT_NETSTATS),
        _ when className.StartsWith("StatusGump", StringComparison.Ordinal) => Window(GUMP_TYPE.GT_STATUSGUMP),
        _ => null,
    };

    /// <summary>
    /// Takes the state as a delegate because the flag can lie on either side of it. Version 2 skips
    /// 4 bytes and reads the flag first, version 3 reads it after the state, and version 1 has none
    /// and gets False.
    /// </summary>
    private XElement WithMinimizedFlag(Func<XElement> readState)
    {
        bool isMinimized = false;
        if (version == LeadingFlagVersion)
        {
            Skip(sizeof(int));
            isMinimized = reader.ReadBoolean();
        }

        XElement window = readState();
        window.Add(Set("isminimized", version > LeadingFlagVersion ? reader.ReadBoolean() : isMinimized));
        return window;
    }

    /// <summary>Only the player's own bar is kept: the file has no name for anyone else's.</summary>
    private XElement? ReadHealthBar()
    {
        // Read before the comparison, so that the reader moves past a dropped bar as well. Without
        // a player the serial is compared with null and the bar is dropped.
        uint serial = reader.ReadUInt32();
        return serial == World.Player?.Serial ? Window(GUMP_TYPE.GT_HEALTHBAR, serial) : null;
    }

    private XElement ReadCounterBar()
    {
        bool hasHues = reader.ReadByte() >= 2;
        var cells = new XElement("controls");
        // The still empty cells element is attached here and filled below. It has no parent yet,
        // so LINQ to XML attaches this very object and not a copy, and the later additions show up
        // in the window.
        XElement window = Window(
            GUMP_TYPE.GT_COUNTERBAR, 0, Set("rows", reader.ReadInt32()), Set("columns", reader.ReadInt32()),
            Set("rectsize", reader.ReadInt32()), cells);
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            cells.Add(new XElement(
                "control", Set("graphic", reader.ReadUInt16()), Set("hue", hasHues ? reader.ReadUInt16() : 0)));
        }

        return window;
    }

    /// <summary>The oldest records hold the whole spell: its name, its index, its icons, its reagents and its words.</summary>
    private int ReadSpellIndex()
    {
        // A positive first number is the length of a name and marks the long form; otherwise the
        // index follows straight after it.
        int nameLength = reader.ReadInt32();
        if (nameLength <= 0)
        {
            return reader.ReadInt32();
        }

        Skip(nameLength);
        int index = reader.ReadInt32();
        Skip(2 * sizeof(int));
        // With 3 reagents this skips (3 + 2) * 4 = 20 bytes. The long literal keeps a huge count
        // from overflowing, so that Skip can reject it.
        Skip((reader.ReadInt32() + 2L) * sizeof(int));
        Skip(reader.ReadInt32() + (long)sizeof(int));
        return index;
    }

    /// <summary>
    /// MemoryStream accepts a position beyond its end, so the range is checked here. ReadAll
    /// catches the exception and drops the record.
    /// </summary>
    private void Skip(long count)
    {
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new InvalidDataException($"A record of {FileName} is longer than the file.");
        }

        reader.BaseStream.Position += count;
    }
}
