/*
 * Fills the art, texture, tile data and radar colour tables from the item catalogue and the land
 * tiles of a new world map, then saves them. AddItem and AddLand run in parallel loops and write
 * to the shared tables under each graphic's own number. Both loops must end before anything is
 * saved.
 */
using System.Runtime.InteropServices;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Terrain;

namespace Velkyn.SampleWorld.Catalogues;

/// <summary>
/// Paints the land and the item catalogue into the art files and their tables, and writes the map made of them.
/// </summary>
public sealed class TileFiles : IFileSet
{
    private const int ArtEntries = 0x10000;

    private readonly IndexedFile _art = new(ArtEntries);
    private readonly IndexedFile _textures = new();
    private readonly TileDataFile _tileData = new();
    private readonly ushort[] _radarColors = new ushort[ArtEntries];

    public void Write(string directory)
    {
        IReadOnlyList<ItemArt> items = Catalogue.Items();
        var map = new WorldMap();
        Parallel.ForEach(items, AddItem);
        Parallel.For(0, map.Tiles.Count, index => AddLand(WorldMap.FirstLandGraphic + index, map.Tiles[index]));

        // The map files are given the radar colours, so this call must follow both loops, or
        // colours would still be missing.
        MapFiles.Write(directory, map, _radarColors);
        _textures.Save(directory, "texmaps.mul", "texidx.mul");
        _art.Save(directory, "art.mul", "artidx.mul");
        _tileData.Save(directory);
        File.WriteAllBytes(Path.Combine(directory, "radarcol.mul"), MemoryMarshal.AsBytes(_radarColors.AsSpan()));
        File.WriteAllBytes(Path.Combine(directory, "animdata.mul"), AnimDataFormat.Encode(items));
    }

    private void AddLand(int graphic, LandTile tile)
    {
        Image16 image = tile.PaintDiamond();
        _art.Add(graphic, ArtFormat.EncodeLand(image));
        _radarColors[graphic] = image.AverageColor();
        TileFlags flags = tile.IsWater ? TileFlags.Wet | TileFlags.Impassable : TileFlags.None;
        // A sloped tile names its own graphic as its texture, and the texture is stored under that
        // number below; a flat tile names 0 and stores none.
        _tileData.SetLand(graphic, flags, tile.IsSloped ? graphic : 0, tile.Name);
        if (tile.IsSloped)
        {
            _textures.Add(graphic, tile.PaintTexture());
        }
    }

    private void AddItem(ItemArt item)
    {
        _tileData.SetStatic(item);
        using Picture? picture = item.Paint?.Invoke();
        // Without a Paint function the picture is null: the item keeps its tile data, gets no art
        // entry and leaves its radar colour at 0.
        if (picture?.ToImage() is { } image)
        {
            _art.Add(ArtFormat.FirstStatic + item.Graphic, ArtFormat.EncodeStatic(image));
            _radarColors[ArtFormat.FirstStatic + item.Graphic] = image.AverageColor();
        }
    }
}
