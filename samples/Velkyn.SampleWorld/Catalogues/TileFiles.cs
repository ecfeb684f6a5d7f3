using System.Runtime.InteropServices;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Catalogues;

/// <summary>Paints the land and the item catalogue into the art file and the tables that describe it.</summary>
public sealed class TileFiles : IFileSet
{
    private const int ArtEntries = ArtFormat.FirstStatic + 0x10000;

    private readonly IndexedFile _art = new(ArtEntries);
    private readonly TileDataFile _tileData = new();
    private readonly ushort[] _radarColors = new ushort[ArtEntries];

    public void Write(string directory)
    {
        IReadOnlyList<ItemArt> items = Catalogue.Items();
        Parallel.ForEach(items, AddItem);

        _art.Save(directory, "art.mul", "artidx.mul");
        _tileData.Save(directory);
        File.WriteAllBytes(Path.Combine(directory, "radarcol.mul"), MemoryMarshal.AsBytes(_radarColors.AsSpan()));
        File.WriteAllBytes(Path.Combine(directory, "animdata.mul"), AnimDataFormat.Encode(items));
    }

    private void AddItem(ItemArt item)
    {
        _tileData.SetStatic(item);
        using Picture? picture = item.Paint?.Invoke();
        if (picture?.ToImage() is { } image)
        {
            _art.Add(ArtFormat.FirstStatic + item.Graphic, ArtFormat.EncodeStatic(image));
            _radarColors[ArtFormat.FirstStatic + item.Graphic] = image.AverageColor();
        }
    }
}
