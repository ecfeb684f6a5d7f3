using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>Makes the catalogue rows of things that stand in the world and cannot be picked up.</summary>
public static class Fixture
{
    public static ItemArt Of(int graphic, string name, byte height, TileFlags flags, Func<Picture> paint) =>
        new(graphic, name, paint, flags) { Height = height, Weight = ItemArt.Immovable };

    public static ItemArt Of(int graphic, string name, byte height, TileFlags flags, Func<Model, Model> build,
        bool turned = false) =>
        Of(graphic, name, height, flags, () => build(new Model(turned)).ToPicture());

    /// <summary>The piece as described, facing south, and under the next graphic the same piece facing east.</summary>
    public static ItemArt[] BothWays(int graphic, string name, byte height, TileFlags flags, Func<Model, Model> build) =>
        [Of(graphic, name, height, flags, build), Of(graphic + 1, name, height, flags, build, turned: true)];

    /// <summary>Consecutive graphics that the client plays as a loop.</summary>
    public static IEnumerable<ItemArt> Loop(int first, string name, byte frames, TileFlags flags, Func<int, Picture> paint) =>
        Enumerable.Range(0, frames).Select(frame => frame == 0
            ? Of(first, name, 0, flags | TileFlags.Animation, () => paint(0)) with { Frames = frames }
            : Of(first + frame, name, 0, flags, () => paint(frame)));
}
