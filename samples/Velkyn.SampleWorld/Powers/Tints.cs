/*
 * Gives the ground colours that the power tables choose from. PowerArt lightens a tint in the
 * middle of the icon and darkens it towards the corners, then lays a white shape on it, so a very
 * pale tint would hide the shape.
 */
using SkiaSharp;

namespace Velkyn.SampleWorld.Powers;

/// <summary>The grounds of the icons, named for the kind of power that they stand for.</summary>
internal static class Tints
{
    public static readonly SKColor Fire = new(214, 92, 24);
    public static readonly SKColor Blood = new(168, 28, 40);
    public static readonly SKColor Venom = new(104, 140, 20);
    public static readonly SKColor Life = new(28, 134, 84);
    public static readonly SKColor Frost = new(30, 140, 168);
    public static readonly SKColor Ward = new(44, 78, 184);
    public static readonly SKColor Arcane = new(132, 60, 184);
    public static readonly SKColor Mind = new(192, 64, 138);
    public static readonly SKColor Holy = new(196, 148, 24);
    public static readonly SKColor Earth = new(124, 84, 46);
    public static readonly SKColor Steel = new(104, 114, 130);
    public static readonly SKColor Dusk = new(44, 38, 62);
}
