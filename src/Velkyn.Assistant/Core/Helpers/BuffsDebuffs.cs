namespace Velkyn.Assistant.Core.Helpers;

/// <summary>One buff or debuff that the shard says the player has now, filled in field by field by the buff handler.</summary>
public sealed class BuffsDebuffs
{
    /// <summary>The icon number as the shard sent it.</summary>
    public int IconNumber { get; set; }

    /// <summary>The seconds the shard gave it.</summary>
    public int Duration { get; set; }

    /// <summary>The localized title.</summary>
    public string ClilocMessage1 { get; set; } = string.Empty;

    /// <summary>The localized description.</summary>
    public string ClilocMessage2 { get; set; } = string.Empty;

    /// <summary>The icon, the same number as <see cref="IconNumber"/>.</summary>
    public BuffIcon BuffIcon { get; set; }

    /// <summary>When the shard sent it.</summary>
    public DateTime Timestamp { get; set; }
}
