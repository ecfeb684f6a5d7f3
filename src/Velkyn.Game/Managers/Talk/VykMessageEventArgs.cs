namespace Velkyn.Game.Managers.Talk;

/// <summary>One message as the player gets to see it; the parent is the entity that speaks, if any.</summary>
public sealed record VykMessageEventArgs(
    Entity? Parent, string Text, string? Name, ushort Hue, MessageType Type, byte Font, TEXT_TYPE TextType,
    bool IsUnicode = false, string? Language = null);
