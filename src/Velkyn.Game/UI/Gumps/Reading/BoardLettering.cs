namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>The fonts of bulletin boards; older versions set values <paramref name="ValueDrop"/> pixels below captions.</summary>
internal readonly record struct BoardLettering(bool IsUnicode, byte CaptionFont, byte ValueFont, ushort Hue, int ValueDrop)
{
    public static BoardLettering Current => Client.Version >= ClientVersion.CV_305D
        ? new(IsUnicode: true, CaptionFont: 1, ValueFont: 1, Hue: 0, ValueDrop: 0)
        : new(IsUnicode: false, CaptionFont: 6, ValueFont: 9, Hue: 902, ValueDrop: 6);
}
