namespace Velkyn.Game.Managers.Party;

/// <summary>Where a party or guild member was last reported, for the world map.</summary>
public sealed class WMapEntity
{
    public WMapEntity(uint serial)
    {
        Serial = serial;
        AgeNode = new LinkedListNode<WMapEntity>(this);
    }

    public uint Serial { get; }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>Hit points in percent.</summary>
    public int HP { get; set; }

    public int Map { get; set; }

    /// <summary>One second after the last report.</summary>
    public uint LastUpdate { get; set; }

    public bool IsGuild { get; set; }

    public string? Name { get; set; }

    /// <summary>Its place among the members by when they were last reported.</summary>
    internal LinkedListNode<WMapEntity> AgeNode { get; }
}
