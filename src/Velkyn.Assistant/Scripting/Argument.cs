namespace Velkyn.Assistant.Scripting;

/// <summary>One argument of a command or an expression, as its handler reads it.</summary>
/// <remarks>
/// A loop variable of the argument's name stands in for it. The variable is looked up once and its element's own
/// text converted, so an element that spells the variable's name reads as that text and not as the variable again.
/// </remarks>
public sealed class Argument(Script? script, ASTNode node) : IEquatable<Argument>
{
    private const byte FirstLayer = 1;
    private const byte LastLayer = 24;

    private string? _elementName;

    public ASTNode Node => node;

    /// <summary>The run whose loop variables stand in for the argument.</summary>
    internal Script? Owner => script;

    public int AsInt(bool throwError = true)
    {
        if (TypeConverter.TryInt(Resolve(Lexeme), out int value))
        {
            return value;
        }

        return Fail<int>(throwError, "Cannot convert argument to int");
    }

    public uint AsUInt(bool throwError = true)
    {
        if (TypeConverter.TryUInt(Resolve(Lexeme), out uint value))
        {
            return value;
        }

        return Fail<uint>(throwError, "Cannot convert argument to uint");
    }

    /// <summary>A number; "name[]" names the element variable of a loop over the list "name".</summary>
    public ushort AsUShort(bool throwError = true)
    {
        if (TypeConverter.TryUShort(ResolveElement(), out ushort value))
        {
            return value;
        }

        return Fail<ushort>(throwError, "Cannot convert argument to ushort");
    }

    /// <summary>An alias's serial, else the text read as a number; "name[]" as with <see cref="AsUShort"/>.</summary>
    public uint AsSerial(bool throwError = true)
    {
        string text = ResolveElement();
        uint alias = Interpreter.GetAlias(text);
        if (alias != Interpreter.NoAlias)
        {
            return alias;
        }

        if (TypeConverter.TryUInt(text, out uint value))
        {
            return value;
        }

        return Fail<uint>(throwError, "Cannot convert argument to uint");
    }

    public string AsString() => Resolve(Lexeme);

    /// <summary>An equipment layer of 1 to 24, or 0 when the text names none; never an error.</summary>
    public byte AsLayer()
    {
        byte layer = TypeConverter.TryInt(Resolve(Lexeme), out int value) ? (byte)value : (byte)0;
        return layer is >= FirstLayer and <= LastLayer ? layer : (byte)0;
    }

    public bool Equals(Argument? other) => other is not null && string.Equals(Lexeme, other.Lexeme, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as Argument);

    public override int GetHashCode() => Lexeme.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Lexeme;

    private string Lexeme => node.Lexeme;

    private string Resolve(string name) => script?.Lookup(name)?.Lexeme ?? Lexeme;

    private string ResolveElement()
    {
        _elementName ??= Lexeme.EndsWith("[]", StringComparison.Ordinal) ? Lexeme[..^2] : Lexeme;
        return Resolve(_elementName);
    }

    private T Fail<T>(bool throwError, string error) where T : struct
    {
        if (throwError)
        {
            RunTimeError.Report(node, error);
        }

        return default;
    }
}
