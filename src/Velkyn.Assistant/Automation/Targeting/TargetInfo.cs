namespace Velkyn.Assistant.Automation;

/// <summary>One answer to a target cursor: an object or a ground place, with the cursor it answers.</summary>
public sealed class TargetInfo
{
    /// <summary>0 an object, 1 a ground place.</summary>
    public byte Type { get; set; }

    public uint TargID { get; set; }

    /// <summary>The cursor's kind: 0 neutral, 1 harmful, 2 beneficial, 3 cancel.</summary>
    public byte Flags { get; set; }

    /// <summary>The targeted object; 0 for the ground.</summary>
    public uint Serial { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Z { get; set; }

    public ushort Gfx { get; set; }

    /// <summary>The client's answer when the player pressed Escape: no place and no object.</summary>
    public bool IsCancel => X == 0xFFFF && Y == 0xFFFF && (int)Serial <= 0;
}
