using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.WindowArt.Character;

namespace Velkyn.SampleWorld.Formats;

/// <summary>Rewrites a written set for the Farreach shard, which has a status picture of its own.</summary>
public static class FarreachForms
{
    public static void Convert(string directory)
    {
        using Picture status = StatusArt.Farreach();
        SortedDictionary<int, (byte[] Data, int Extra)> entries = IndexedFile.Read(directory, "gumpart.mul", "gumpidx.mul");
        entries[StatusArt.ModernArt] = (GumpFormat.Encode(status.ToImage()), IndexedFile.Size(status.Width, status.Height));

        var file = new IndexedFile(ushort.MaxValue + 1);
        foreach ((int id, (byte[] data, int extra)) in entries)
        {
            file.Add(id, data, extra);
        }

        file.Save(directory, "gumpart.mul", "gumpidx.mul");
    }
}
