namespace Velkyn.Assistant.Scripting;

/// <summary>Runs one script command: true when done, false to be run again on the next slice.</summary>
public delegate bool CommandHandler(string command, Argument[] args, bool quiet, bool force);

/// <summary>Gives the value of one script expression.</summary>
public delegate ScriptValue ExpressionHandler(string expression, Argument[] args, bool quiet);

/// <summary>Gives the value of one script expression as a number, a truth value or a text.</summary>
public delegate T ExpressionHandler<T>(string expression, Argument[] args, bool quiet);

/// <summary>Gives the serial an alias stands for.</summary>
public delegate uint AliasHandler(string alias);

/// <summary>Called when a wait runs out: true gives up waiting and goes on with the next statement.</summary>
public delegate bool TimeoutCallback();
