namespace Velkyn.Game.Configuration;

/// <summary>Marks a configuration class whose keys are its property names in snake case.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SnakeCaseNamesAttribute : Attribute;
