namespace Velkyn.Game.Objects.Animation;

/// <summary>Everything that the parts of a figure follow from, besides where it stands and which frame of its action shows.</summary>
/// <param name="Outfit">The version of the mobile's contents, which a worn item's layer, graphic or hue also changes.</param>
/// <param name="Revision">The revision of the animation tables.</param>
internal readonly record struct FigureKey(
    ushort Graphic,
    ushort Hue,
    ushort ViewHue,
    float Transparency,
    byte Facing,
    byte StoredDirection,
    bool IsFlipped,
    byte Group,
    byte MountGroup,
    bool HasShadow,
    bool IsDead,
    int Outfit,
    int Revision);
