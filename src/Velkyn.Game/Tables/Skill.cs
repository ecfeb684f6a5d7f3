namespace Velkyn.Game.Tables;

/// <summary>One skill of the player; the shard sends its values in tenths of a point.</summary>
public sealed class Skill(string name, int index, bool click)
{
    private const float Tenths = 10f;

    public string Name { get; } = name;

    public int Index { get; } = index;

    /// <summary>The skill can be used actively.</summary>
    public bool IsClickable { get; } = click;

    public Lock Lock { get; set; }

    public ushort ValueFixed { get; set; }

    public ushort BaseFixed { get; set; }

    public ushort CapFixed { get; set; }

    public float Value => ValueFixed / Tenths;

    public float Base => BaseFixed / Tenths;

    public float Cap => CapFixed / Tenths;

    public override string ToString() => $"Name: {Name} - {Value:F1}";
}
