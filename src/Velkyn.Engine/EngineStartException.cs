namespace Velkyn.Engine;

/// <summary>The machine cannot give the engine a window to draw in; the message is one line for the user.</summary>
public sealed class EngineStartException(string message) : Exception(message);
