/*
 * Times the lexing of a long macro and the execution of a small script, one ExecuteScript call at
 * a time. Prepare builds the macro and starts the script in the static Interpreter, where
 * RunOneStatement carries on from wherever the last call stopped.
 */
using BenchmarkDotNet.Attributes;
using Velkyn.Assistant.Scripting;

namespace Velkyn.Benchmarks.Micro;

/// <summary>What the assistant's macros cost a frame: parsing a long macro when it starts, and one statement a slice.</summary>
public class ScriptLanguage
{
    private const int Slices = 1000;

    private static readonly string[] Lines =
    [
        "if hits < 50 and not dead",
        "  @useobject! 0x40001234 'a quoted word'",
        "elseif findtype 0x0EED backpack >= 2",
        "  msg 'hello there' ; pause 500",
        "endif",
        "for 0 to 5 in enemies",
        "  target enemies[]",
        "endfor",
        "// a remark between the statements",
        "while counttype 0x0F7A > 10",
    ];

    private string _macro = string.Empty;

    [GlobalSetup]
    public void Prepare()
    {
        _macro = string.Join('\n', Enumerable.Range(0, 10_000).Select(i => Lines[i % Lines.Length]));
        // Handlers live in the static Interpreter, so a repeated setup in the same process finds
        // them and skips registration.
        if (Interpreter.GetCommandHandler("bench") is null)
        {
            Interpreter.RegisterCommandHandler("bench", static (_, args, _, _) => args[0].AsInt() == 1 && args[1].AsString().Length > 0);
            // The constant 40 keeps "benchhits > 10" true, so the loop does not run out, and both
            // halves of the if hold.
            Interpreter.RegisterExpressionHandler("benchhits", static (_, _, _) => 40);
        }

        Interpreter.StopScript();
        Interpreter.StartScript(new Script(Lexer.Lex("while benchhits > 10\nbench 1 a\nif benchhits < 50 and benchhits != 3\nendif\nendwhile", false), "bench"));
    }

    [Benchmark]
    public ASTNode ParseTenThousandLines() => Lexer.Lex(_macro, fromButton: false);

    [Benchmark(OperationsPerInvoke = Slices)]
    public bool RunOneStatement()
    {
        bool running = true;
        for (int i = 0; i < Slices; i++)
        {
            // The &= operator evaluates its right side even when running is false, so all slices
            // execute.
            running &= Interpreter.ExecuteScript();
        }

        return running;
    }
}
