/*
 * Writes open windows to gumps.xml in the profile's folder, reads them back, and converts the
 * older binary files to XML. The tests use a window kind of their own, Note, which the constructor
 * registers in the static SavedWindowKinds.Factories and Dispose takes out again. Profile.Save
 * calls each window's Save, and ReadGumps builds windows through the factories and restores them.
 * The name a Note carries shows which windows came back and in what order.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Velkyn.Game.Configuration;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Configuration;

public sealed class SavedWindowsTests : IDisposable
{
    /// <summary>
    /// The XML in these tests names this kind as type='99', so the number has to match.
    /// </summary>
    private const GUMP_TYPE NoteKind = (GUMP_TYPE)99;

    private readonly WindowBench _bench = new(400, 400);
    private readonly string _folder;

    public SavedWindowsTests()
    {
        // The folder must exist before a test runs, since some write files into it before anything
        // is saved.
        _folder = _bench.Profile.CreateFolder();
        SavedWindowKinds.Factories[NoteKind] = _ => new Note();
    }

    private string Layout => Path.Combine(_folder, "gumps.xml");

    public void Dispose()
    {
        SavedWindowKinds.Factories.Remove(NoteKind);
        _bench.Dispose();
    }

    [Fact]
    public void EveryKindThatIsSavedHasAWindowOfThatKind()
    {
        foreach (GUMP_TYPE kind in Enum.GetValues<GUMP_TYPE>().Except([GUMP_TYPE.NONE, GUMP_TYPE.GT_TIPNOTICE]))
        {
            Gump? window = SavedWindowKinds.Factories[kind](_bench.Profile);
            // A factory that returns null fails here as well, since null never equals a kind.
            Assert.Equal(kind, window?.GumpType);
            window?.Dispose();
        }
    }

    [Fact]
    public void WindowsComeBackInTheirOrderAndTheirGroups()
    {
        Note[] notes =
        [
            new("back"), new("odd \u0001 name") { LocalSerial = 7, X = -5, Y = 60 }, new(null), new("host"),
            new("docked") { X = 40 },
        ];
        Array.ForEach(notes, UIManager.Add);
        // Docks the last note beside the host, which makes a group two cells wide and one high.
        UIManager.AnchorManager.DropControl(notes[4], notes[3]);

        _bench.Profile.Save(UIManager.GetSavableGumps());
        UIManager.Clear();
        Note[] restored = [.. _bench.Profile.ReadGumps().Cast<Note>()];

        Assert.StartsWith(
            "<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>\n<gumps>\n"
            + "\t<anchored_group_gump matrix_w=\"2\" matrix_h=\"1\">",
            File.ReadAllText(Layout).ReplaceLineEndings("\n"));
        // The group stands first in the file, yet its windows come last in the list, as they did
        // when they were added.
        Assert.Equal(["back", "odd \u0001 name", "host", "docked"], restored.Select(note => note.Name));
        Assert.True(UIManager.GetGumpCachePosition(7, out Point remembered));
        Assert.Equal((new Point(-5, 60), new Point(-5, 60)), (restored[1].Location, remembered));
        Assert.Equal(new Point(1, 0), UIManager.AnchorManager[restored[2]]?.GetControlCoordinates(restored[3]));
    }

    /// <summary>
    /// A foreign root is ignored silently, while broken XML or an unreadable number is reported
    /// once and the good windows around it still load. In the 1 by 1 group, a window outside the
    /// matrix and a second one for a taken cell are dropped without an error.
    /// </summary>
    [Theory]
    [InlineData("<other/>", "", 0)]
    [InlineData("<gumps><gump", "", 1)]
    [InlineData("<gumps><gump type='13' AT/><gump type='x' AT/><gump type='99' AT name='a'/></gumps>", "a", 1)]
    [InlineData("<gumps><anchored_group_gump matrix_w='x'/><gump type='99' AT name='a'/></gumps>", "a", 1)]
    [InlineData(
        "<gumps><anchored_group_gump matrix_w='1' matrix_h='1'><gump type='99' AT name='outside' matrix_x='1' matrix_y='0'/>"
        + "<gump type='99' AT name='a' matrix_x='0' matrix_y='0'/><gump type='99' AT name='b' matrix_x='0' matrix_y='0'/>"
        + "</anchored_group_gump></gumps>",
        "a",
        0)]
    public void WhatCannotBeReadIsSkipped(string xml, string names, int errors)
    {
        File.WriteAllText(Layout, xml.Replace("AT", "x='1' y='2' serial='0'"));

        Assert.Equal(names, string.Concat(_bench.Profile.ReadGumps().Select(window => ((Note)window).Name)));
        Assert.Equal(errors, _bench.TakeErrors().Length);
    }

    /// <summary>
    /// Numbers are little-endian: 2C010000 is 300, 05000040 is 0x40000005 or 1073741829, and ED0E
    /// is 3821.
    /// </summary>
    [Theory]
    [InlineData(2, "JournalGump", "00000000 01 2C010000", "type=6 x=10 y=20 serial=0 height=300 isminimized=True")]
    [InlineData(3, "ContainerGump", "05000040 3C00 00", "type=2 x=10 y=20 serial=1073741829 graphic=60 isminimized=False")]
    [InlineData(
        3,
        "CounterBarGump",
        "02 01000000 01000000 28000000 01000000 ED0E 0500",
        "type=3 x=10 y=20 serial=0 rows=1 columns=1 rectsize=40 graphic=3821 hue=5")]
    [InlineData(
        1,
        "UseSpellButtonGump",
        "01000000 41 04000000 00000000 00000000 01000000 09000000 00000000 00000000 02000000 4242 00000000",
        "type=15 x=10 y=20 serial=0 id=4")]
    public void AnOldLayoutIsConvertedRecordByRecord(byte version, string className, string state, string expected)
    {
        byte[] name = Encoding.UTF8.GetBytes("Quorvane.Game.UI.Gumps." + className);
        // The name's length takes two bytes with the low one first, so it must stay below 256
        // here. Every record then starts with x 10 and y 20.
        byte[] record = [(byte)name.Length, 0, .. name, .. Bytes("0A000000 14000000" + state)];
        string old = Path.Combine(_folder, "gumps.bin");
        // Two whole records are followed by one that lacks its last byte. The two must be
        // converted, and the cut one must end in an error.
        File.WriteAllBytes(old, [version, .. Bytes("000000 00000000 FFFFFF7F"), .. record, .. record, .. record[..^1]]);

        LegacyWindowsFile.Convert(_folder);

        IEnumerable<string> windows = XElement.Load(Layout).Elements()
            .Select(window => string.Join(' ', window.DescendantsAndSelf().Attributes().Select(a => $"{a.Name}={a.Value}")));
        Assert.Equal([expected, expected], windows);
        Assert.False(File.Exists(old));
        Assert.NotEmpty(_bench.TakeErrors());
    }

    [Fact]
    public void AnEmptyOldLayoutLeavesTheNewOneAndOldSkillGroupsAreConverted()
    {
        File.WriteAllText(Layout, "<gumps><gump type='99' x='0' y='0' serial='0' name='kept'/></gumps>");
        // Twelve zero bytes make an old layout without windows, which must not replace the XML
        // that is already there.
        File.WriteAllBytes(Path.Combine(_folder, "gumps.bin"), new byte[12]);
        File.WriteAllBytes(
            Path.Combine(_folder, "skillsgroups.bin"),
            Bytes("01000000 01000000 02000000 02000000 4869 03010000 07000000"));

        // Reading the windows is enough to convert both old files and delete them; Convert is not
        // called here.
        Assert.Single(_bench.Profile.ReadGumps());

        Assert.Empty(Directory.GetFiles(_folder, "*.bin"));
        Assert.Equal(
            "<skillsgroups><group name=\"Hi\"><skillids><skill id=\"3\" /><skill id=\"7\" /></skillids></group></skillsgroups>",
            XElement.Load(Path.Combine(_folder, "skillsgroups.xml")).ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>
    /// Spaces only group the digits for the reader; an odd number of digits throws a
    /// FormatException.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>A dockable window that saves its name, and nothing at all without one.</summary>
    private sealed class Note : AnchorableGump
    {
        public Note(string? name = null)
            : base(0, 0)
        {
            (Name, AnchorType) = (name, ANCHOR_TYPE.SPELL);
            // Size and group cell are equal, so each note fills exactly one cell of a group's
            // matrix.
            Width = Height = GroupMatrixWidth = GroupMatrixHeight = 44;
        }

        public string? Name { get; private set; }

        public override GUMP_TYPE GumpType => NoteKind;

        public override void Save(XmlWriter writer)
        {
            if (Name is not null)
            {
                base.Save(writer);
                // Attributes must be written before any child element, or the writer throws.
                writer.WriteAttributeString("name", Name);
            }
        }

        /// <summary>
        /// GetAttribute gives an empty string for a missing attribute, so a restored note has a
        /// name that is not null and will be saved again.
        /// </summary>
        public override void Restore(XmlElement xml) => Name = xml.GetAttribute("name");
    }
}
