/*
 * Empties five shared registration tables and later restores them. Creating an instance copies
 * each table and then clears it; Dispose hands every copy to Refill, which drops whatever was
 * registered in between. Nested instances must be disposed innermost first, or the inner copy
 * overwrites the full tables.
 */
namespace Velkyn.Assistant.Scripting;

public static partial class Interpreter
{
    /// <summary>What the handler and usage tables held when they were emptied; disposing puts it back.</summary>
    private sealed class SetAside : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so these copies are taken while
        /// the tables are still full.
        /// </summary>
        private readonly KeyValuePair<string, CommandHandler>[] _commands = [.. _commandHandlers];
        private readonly KeyValuePair<string, ExpressionHandler>[] _expressions = [.. _exprHandlers];
        private readonly KeyValuePair<string, AliasHandler>[] _aliases = [.. _aliasHandlers];
        private readonly KeyValuePair<string, string>[] _commandUsage = [.. _commandHelpers];
        private readonly KeyValuePair<string, string>[] _expressionUsage = [.. _expressionHelpers];

        public SetAside()
        {
            _commandHandlers.Clear();
            _exprHandlers.Clear();
            _aliasHandlers.Clear();
            _commandHelpers.Clear();
            _expressionHelpers.Clear();
        }

        public void Dispose()
        {
            Refill(_commandHandlers, _commands);
            Refill(_exprHandlers, _expressions);
            Refill(_aliasHandlers, _aliases);
            Refill(_commandHelpers, _commandUsage);
            Refill(_expressionHelpers, _expressionUsage);
        }

        private static void Refill<T>(IDictionary<string, T> table, KeyValuePair<string, T>[] saved)
        {
            // Add throws on a key already present, so entries registered in the meantime have to
            // go first.
            table.Clear();
            foreach ((string key, T value) in saved)
            {
                table.Add(key, value);
            }
        }
    }
}
