using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Catalogues;

/// <summary>Writes the multi catalogue into its data and index files.</summary>
public sealed class MultiFiles : IFileSet
{
    private const int Entries = 0x2200;

    public void Write(string directory)
    {
        var file = new IndexedFile(Entries);
        foreach (MultiPlan multi in Catalogue.Multis())
        {
            file.Add(multi.Id, MultiFormat.Encode(multi.Parts));
        }

        file.Save(directory, "multi.mul", "multi.idx");
    }
}
