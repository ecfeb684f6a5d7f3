using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Catalogues;

/// <summary>A table of window art; every implementation in this assembly is found by <see cref="Catalogue"/>.</summary>
public interface IGumpSet
{
    IEnumerable<GumpArt> Gumps { get; }
}

/// <summary>One picture of the window art. Equal pictures are stored once.</summary>
public sealed record GumpArt(int Graphic, Func<Picture> Paint);
