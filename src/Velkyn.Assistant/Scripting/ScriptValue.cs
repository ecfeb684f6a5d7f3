/*
 * Carries one script value as a kind plus three fields, of which the factory methods fill the one
 * that fits the kind. The typed getters read their field without looking at Kind, so code that
 * needs a given kind goes through TryConvert first. TryConvert picks a helper by the wanted kind,
 * and the helper switches on the kind held.
 */
using System.Globalization;

namespace Velkyn.Assistant.Scripting;

/// <summary>The value of an expression or an operand: a number, a truth value or a text, held without boxing.</summary>
public readonly struct ScriptValue
{
    /// <summary>
    /// Holds Int, UInt and Bool alike: a long has room for both 32-bit ranges, and a truth value is
    /// 1 or 0.
    /// </summary>
    private readonly long _whole;
    private readonly double _real;
    private readonly string? _text;

    private ScriptValue(ScriptValueKind kind, long whole = 0, double real = 0, string? text = null)
    {
        Kind = kind;
        _whole = whole;
        _real = real;
        _text = text;
    }

    public ScriptValueKind Kind { get; }

    /// <summary>
    /// Gives 0 on a Double or a Text, whose constructor call leaves the whole number at its
    /// default.
    /// </summary>
    public int Int => (int)_whole;

    public uint UInt => (uint)_whole;

    public double Double => _real;

    public bool Bool => _whole != 0;

    public string Text => _text ?? string.Empty;

    public static ScriptValue From(int value) => new(ScriptValueKind.Int, whole: value);

    public static ScriptValue From(uint value) => new(ScriptValueKind.UInt, whole: value);

    public static ScriptValue From(double value) => new(ScriptValueKind.Double, real: value);

    public static ScriptValue From(bool value) => new(ScriptValueKind.Bool, whole: value ? 1 : 0);

    public static ScriptValue From(string value) => new(ScriptValueKind.Text, text: value);

    /// <summary>This value as another kind, or false when it has no such form.</summary>
    public bool TryConvert(ScriptValueKind kind, out ScriptValue converted)
    {
        // Set before the conversion is tried, so a caller that gets false receives the value
        // unchanged.
        converted = this;
        if (kind == Kind)
        {
            return true;
        }

        return kind switch
        {
            ScriptValueKind.Int => TryWhole(int.MinValue, int.MaxValue, out long i) && Set(From((int)i), out converted),
            ScriptValueKind.UInt => TryWhole(uint.MinValue, uint.MaxValue, out long u) && Set(From((uint)u), out converted),
            ScriptValueKind.Double => TryReal(out double d) && Set(From(d), out converted),
            ScriptValueKind.Bool => TryTruth(out bool b) && Set(From(b), out converted),
            _ => Set(From(ToString()), out converted),
        };
    }

    /// <summary>
    /// Invariant culture keeps the decimal point a point, so TryReal can read the text of a Double
    /// back.
    /// </summary>
    public override string ToString() => Kind switch
    {
        ScriptValueKind.Int or ScriptValueKind.UInt => _whole.ToString(CultureInfo.InvariantCulture),
        ScriptValueKind.Double => _real.ToString(CultureInfo.InvariantCulture),
        ScriptValueKind.Bool => Bool ? bool.TrueString : bool.FalseString,
        _ => Text,
    };

    /// <summary>
    /// Returns true so that it can end the &amp;&amp; chain of a switch arm.
    /// </summary>
    private static bool Set(ScriptValue value, out ScriptValue converted)
    {
        converted = value;
        return true;
    }

    /// <summary>
    /// A Bool has no whole form and ends in the default case.
    /// </summary>
    private bool TryWhole(long min, long max, out long value)
    {
        switch (Kind)
        {
            case ScriptValueKind.Int or ScriptValueKind.UInt:
                value = _whole;
                break;
            // The range is tested before the cast, which then drops the fraction: 2.9 becomes 2.
            // NaN fails both comparisons, and -0.5 is no UInt.
            case ScriptValueKind.Double when _real >= min && _real <= max:
                value = (long)_real;
                break;
            // Decimal digits with an optional leading sign only: "-5" is read, while "0x10" and "
            // 5" are not.
            case ScriptValueKind.Text when long.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long read):
                value = read;
                break;
            default:
                value = 0;
                return false;
        }

        // Catches what fits a long but not the wanted kind, such as -1 as UInt or the text
        // "3000000000" as Int.
        return value >= min && value <= max;
    }

    private bool TryReal(out double value)
    {
        switch (Kind)
        {
            case ScriptValueKind.Int or ScriptValueKind.UInt:
                value = _whole;
                return true;
            case ScriptValueKind.Text:
                return TypeConverter.TryDouble(Text, out value);
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// Text must spell true or false, in any letter case; "1" fails although the number 1 is true.
    /// </summary>
    private bool TryTruth(out bool value)
    {
        switch (Kind)
        {
            case ScriptValueKind.Int or ScriptValueKind.UInt:
                value = _whole != 0;
                return true;
            case ScriptValueKind.Double:
                value = _real != 0;
                return true;
            case ScriptValueKind.Text:
                return bool.TryParse(Text, out value);
            default:
                value = false;
                return false;
        }
    }
}
