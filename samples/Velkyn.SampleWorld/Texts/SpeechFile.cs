/*
 * Writes speech.mul as a plain run of records, one for each row of the keyword table and in its
 * order.
 */
using System.Text;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Texts;

/// <summary>Writes the speech keywords; a star lets other words stand at that end of the phrase.</summary>
public sealed class SpeechFile : IFileSet
{
    /// <summary>
    /// Several phrases may share an id: both greetings are written as separate records with id 1.
    /// </summary>
    private static readonly (ushort Id, string Phrase)[] Keywords =
    [
        (1, "*hello*"),
        (1, "*greetings*"),
        (2, "*bank*"),
        (3, "*balance*"),
        (4, "*guards*"),
        (5, "*buy*"),
        (6, "*sell*"),
        (7, "follow me"),
        (8, "stay*"),
        (9, "*farewell"),
    ];

    public void Write(string directory) => File.WriteAllBytes(Path.Combine(directory, "speech.mul"), Bytes.Of(writer =>
    {
        foreach ((ushort id, string phrase) in Keywords)
        {
            byte[] utf8 = Encoding.UTF8.GetBytes(phrase);
            // Id and length go high byte first, and the length counts UTF-8 bytes: "*bank*"
            // becomes 0, 2, 0, 6 and six bytes of text.
            writer.Write([(byte)(id >> 8), (byte)id, (byte)(utf8.Length >> 8), (byte)utf8.Length, .. utf8]);
        }
    }));
}
