/*
 * Writes Cliloc.enu: a header of six zero bytes, then one record for each string that the
 * catalogue gathers from the ITextSet implementations. A record holds number, a zero byte, length
 * and text.
 */
using System.Text;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Texts;

/// <summary>Writes the English strings file, which the client also uses for every language that has none.</summary>
public sealed class StringsFile : IFileSet
{
    private const int HeaderBytes = 6;

    public void Write(string directory) => File.WriteAllBytes(Path.Combine(directory, "Cliloc.enu"), Bytes.Of(writer =>
    {
        writer.Write(new byte[HeaderBytes]);

        foreach ((int number, string text) in
            Catalogue.Gather(Catalogue.Find<ITextSet>(), set => set.Texts, row => row.Number, "String"))
        {
            byte[] utf8 = Encoding.UTF8.GetBytes(text);
            writer.Write(number);
            writer.Write((byte)0);
            // The length counts UTF-8 bytes, not characters; checked throws above 32767 instead of
            // writing a wrapped number.
            writer.Write(checked((short)utf8.Length));
            writer.Write(utf8);
        }
    }));
}
