namespace Velkyn.Assistant.Core.Timers;

/// <summary>What a one-shot timer calls.</summary>
public delegate void TimerCallback();

/// <summary>What a one-shot timer calls with the state it was given.</summary>
public delegate void TimerCallbackState<in T>(T state);
