using System.Runtime.InteropServices;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.WindowArt.Character;
using static Velkyn.SampleWorld.Formats.PackageFile;

namespace Velkyn.SampleWorld.Formats;

/// <summary>Rewrites a written set as an installation with packages, which take the place of the plain files.</summary>
public static class PackageForms
{
    private const int MapBytesPerEntry = 4096 * 196;
    private const int MultiPartBytes = 16, MultiPlaceBytes = 8;

    public static void Convert(string directory)
    {
        Repack(directory, "art.mul", "artidx.mul", "artLegacyMUL.vkp", id => $"build/artlegacymul/{id:D8}.tga", AsItIs);
        Repack(directory, "sound.mul", "soundidx.mul", "soundLegacyMUL.vkp", id => $"build/soundlegacymul/{id:D8}.dat", AsItIs);
        Repack(directory, "multi.mul", "multi.idx", "MultiCollection.vkp", id => $"build/multicollection/{id:D6}.bin", AsMulti);
        RepackGumps(directory);
        RepackMap(directory);
        AnimationPackages.Convert(directory);

        // The client reads nothing from this one: it only looks whether it is there.
        new PackageFile().Save(directory, "MainMisc.vkp");
    }

    private static void Repack(
        string directory, string dataName, string indexName, string packageName,
        Func<int, string> nameOf, Func<byte[], int, Record> encode, params (int Id, byte[] Data, int Extra)[] replacements)
    {
        SortedDictionary<int, (byte[] Data, int Extra)> entries = IndexedFile.Read(directory, dataName, indexName);
        Array.ForEach(replacements, entry => entries[entry.Id] = (entry.Data, entry.Extra));

        var package = new PackageFile();
        Dictionary<(byte[], int), Record> records = [];
        foreach ((int id, (byte[] Data, int Extra) entry) in entries)
        {
            if (!records.TryGetValue(entry, out Record record))
            {
                records[entry] = record = encode(entry.Data, entry.Extra);
            }

            package.Add(nameOf(id), record);
        }

        package.Save(directory, packageName);
        File.Delete(Path.Combine(directory, dataName));
        File.Delete(Path.Combine(directory, indexName));
    }

    private static Record AsItIs(byte[] data, int extra) => Record.Plain(data);

    private static Record AsGump(byte[] data, int size) => Record.Plain(Bytes.Of(writer =>
    {
        writer.Write(size >> 16);
        writer.Write(size & ushort.MaxValue);
        writer.Write(data);
    }));

    private static Record AsMulti(byte[] data, int extra) => Record.Deflated(Bytes.Of(writer =>
    {
        writer.Write(0);
        writer.Write(data.Length / MultiPartBytes);
        foreach (byte[] part in data.Chunk(MultiPartBytes))
        {
            // The flag has the opposite sense here; the count after it is of further words, of which there are none.
            bool isHidden = MemoryMarshal.Read<int>(part.AsSpan(MultiPlaceBytes)) == 0;
            writer.Write(part, 0, MultiPlaceBytes);
            writer.Write((ushort)(isHidden ? 1 : 0));
            writer.Write(0);
        }
    }));

    private static void RepackGumps(string directory)
    {
        using Picture status = StatusArt.Wide();
        Repack(
            directory, "gumpart.mul", "gumpidx.mul", "gumpartLegacyMUL.vkp", id => $"build/gumpartlegacymul/{id:D8}.tga", AsGump,
            (StatusArt.ModernArt, GumpFormat.Encode(status.ToImage()), IndexedFile.Size(status.Width, status.Height)));
    }

    private static void RepackMap(string directory)
    {
        string path = Path.Combine(directory, "map0.mul");
        var package = new PackageFile();

        // The client repeats the last entry over the rest of the map, so a map that ends early ends with an empty one.
        foreach ((int entry, byte[] blocks) in File.ReadAllBytes(path).Chunk(MapBytesPerEntry).Append([]).Index())
        {
            package.Add($"build/map0legacymul/{entry:D8}.dat", Record.Plain(blocks));
        }

        package.Save(directory, "map0LegacyMUL.vkp");
        File.Delete(path);
    }
}
