namespace Velkyn.Assistant.Core;

/// <summary>The one source of the assistant's random choices; a test puts in a seeded one.</summary>
public static class AssistantRandom
{
    public static Random Current { get; set; } = Random.Shared;
}
