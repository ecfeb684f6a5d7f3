/*
 * Parses a binary list of skill groups into an XML tree, saves it through SafeFile and deletes the
 * binary. Profile.ReadGumps runs Convert before SkillsGroupManager.Load. The tree is complete
 * before writing starts, so a truncated source leaves skillsgroups.xml untouched.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Velkyn.Game.Configuration;

/// <summary>
/// Turns the binary skillsgroups.bin of older clients into skillsgroups.xml, file to file, so that no other groups get in.
/// </summary>
internal static class LegacySkillGroupsFile
{
    private const byte NoSkill = byte.MaxValue;

    /// <summary>Converts and deletes the folder's old file, if it has one. An unreadable one converts to nothing.</summary>
    public static void Convert(string folder)
    {
        string file = Path.Combine(folder, "skillsgroups.bin");
        if (!File.Exists(file))
        {
            return;
        }

        try
        {
            var document = new XDocument(new XDeclaration("1.0", "utf-8", "yes"), ReadGroups(File.ReadAllBytes(file)));
            SafeFile.Write(Path.Combine(folder, "skillsgroups.xml"), stream =>
            {
                using var writer = XmlWriter.Create(stream, new XmlWriterSettings { Indent = true, IndentChars = "\t" });
                document.Save(writer);
            });
        }
        catch (Exception error) when (error is EndOfStreamException or ArgumentException)
        {
            Log.Error(error.ToString());
        }

        // Reached after a logged parse error too, so a broken file is tried only once. Another
        // IOException, from reading or writing, escapes first and leaves the file for the next
        // call.
        File.Delete(file);
    }

    private static XElement ReadGroups(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var groups = new XElement("skillsgroups");
        reader.ReadInt32();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            int skillCount = reader.ReadInt32();
            // The cap keeps a corrupt length from asking for more than the file holds. A negative
            // one makes ReadBytes throw an ArgumentException, which Convert logs.
            string name = Encoding.UTF8.GetString(reader.ReadBytes(Math.Min(reader.ReadInt32(), bytes.Length)));
            var skills = new XElement("skillids");
            for (int i = 0; i < skillCount; i++)
            {
                // Only the low byte counts: 255 and -1 both give NoSkill, and Add(null) then adds
                // nothing.
                byte id = (byte)reader.ReadInt32();
                skills.Add(id == NoSkill ? null : new XElement("skill", new XAttribute("id", id)));
            }

            groups.Add(new XElement("group", new XAttribute("name", name), skills));
        }

        return groups;
    }
}
