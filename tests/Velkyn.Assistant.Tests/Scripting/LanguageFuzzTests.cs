using CsCheck;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>Macros made of the language's own words in any order, run slice by slice on the one thread the language runs on.</summary>
public sealed class LanguageFuzzTests
{
    // Keywords, operators, numbers at and past their limits, aliases, list names, quotes and marks.
    private static readonly string[] Words =
    [
        "if", "elseif", "else", "endif", "while", "endwhile", "for", "foreach", "endfor", "break", "continue", "stop",
        "replay", "loop", "to", "in", "not", "and", "or", "==", "!=", "<", "<=", ">", ">=", "=", "0", "1", "-1", "3",
        "99.5", "0x", "0x40000001", "0x1234", "0xFFFFFFFF", "4294967296", "-2147483649", "'a b'", "''", "'", "\"",
        "self", "backpack", "last", "found", "any", "ground", "world", "front", "back", "l", "'l'", "v", "v[]", "t",
        "@msg", "msg!", "@findtype", "north", "left", "on", "'magic arrow'", "5000", "(1", "2)", "{x}",
    ];

    [Fact]
    public void No_macro_text_makes_the_language_throw()
    {
        using var bench = new MacroBench();
        string[] vocabulary = [.. Interpreter.CommandHelpers.Keys, .. Interpreter.ExpressionHelpers.Keys, .. Words];
        Gen<string> word = Gen.Int[0, vocabulary.Length - 1].Select(index => vocabulary[index]);
        Gen<string> line = word.Array[1, 6].Select(static words => string.Join(" ", words));
        line.Array[1, 10].Select(static lines => string.Join('\n', lines)).Sample(
            text =>
            {
                Interpreter.CreateList("l");
                Interpreter.PushList("l", new Argument(null, new ASTNode(ASTNodeType.STRING, "v", 0)), front: false, unique: false);
                Interpreter.StartScript(new Script(Lexer.Lex(text, fromButton: false), "fuzz"));
                for (int slice = 0; slice < 60 && Interpreter.ActiveScript is not null; slice++)
                {
                    bench.Assistant.Clock.Step(TimeSpan.FromMilliseconds(250));
                    Interpreter.ExecuteScript();
                }

                ScriptManager.StopScript();
                ForgetStores(vocabulary);
                CindervaneObjects.Settings.ToggleHotKeys = false;
                bench.Assistant.TakeErrors();
            },
            iter: 2000,
            threads: 1);
    }

    // Aliases, lists and timers outlive every run, so a name the macros made (say an alias "0x40000001") would change
    // what later tests read; every name they can make is a word of the vocabulary, quoted or not.
    private static void ForgetStores(string[] vocabulary)
    {
        foreach (string word in vocabulary)
        {
            foreach (string name in (string[])[word, word.Trim('\'', '"')])
            {
                Interpreter.RemoveAlias(name);
                Interpreter.DestroyList(name);
                Interpreter.RemoveTimer(name);
            }
        }
    }
}
