namespace Velkyn.Game.Maps;

/// <summary>How dark the world is, 0 being daylight: as the shard sent it ("real") and as the client applies it.</summary>
public sealed class IsometricLight
{
    public int Overall { get; set; }

    public int Personal { get; set; }

    public int RealOverall { get; set; }

    public int RealPersonal { get; set; }
}
