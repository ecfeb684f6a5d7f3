namespace Velkyn.Game.UI;

/// <summary>Decides between overlapping controls: a smaller value keeps the hit against controls tested later.</summary>
public enum ClickPriority
{
    High,
    Default,
    Low,
}
