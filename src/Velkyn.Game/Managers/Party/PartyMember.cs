namespace Velkyn.Game.Managers.Party;

/// <summary>One member of the party, whose name is remembered while the mobile is out of sight.</summary>
public sealed class PartyMember(uint serial) : IEquatable<PartyMember>
{
    private string? _name = NameInWorld(serial);

    public uint Serial { get; } = serial;

    /// <summary>Null when the mobile was never seen.</summary>
    public string? Name => _name = NameInWorld(Serial) ?? _name;

    public bool Equals(PartyMember? other) => other?.Serial == Serial;

    public override bool Equals(object? obj) => Equals(obj as PartyMember);

    public override int GetHashCode() => (int)Serial;

    private static string? NameInWorld(uint serial) => World.Mobiles.Get(serial) switch
    {
        null => null,
        { Name: null or "" } => "<not seeing>",
        var mobile => mobile.Name,
    };
}
