/*
 * Paints and encodes the catalogued gumps in parallel, filing each under its graphic number, so
 * finishing order does not decide its index entry; saving starts only once the loop has ended.
 */
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Catalogues;

/// <summary>Paints the gump catalogue into its data and index files.</summary>
public sealed class GumpFiles : IFileSet
{
    private const int Entries = 0x10000;

    public void Write(string directory)
    {
        var file = new IndexedFile(Entries);
        Parallel.ForEach(Catalogue.Gumps(), gump =>
        {
            using Picture picture = gump.Paint();
            file.Add(gump.Graphic, GumpFormat.Encode(picture.ToImage()), IndexedFile.Size(picture.Width, picture.Height));
        });
        file.Save(directory, "gumpart.mul", "gumpidx.mul");
    }
}
