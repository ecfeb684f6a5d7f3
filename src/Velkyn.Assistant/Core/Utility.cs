using System.Globalization;
using System.Numerics;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

// In the assistant's own namespace, so that the name wins over the Velkyn.Utility namespace in every file of the assistant.
namespace Velkyn.Assistant;

/// <summary>The assistant's range tests, steps, random numbers and tolerant number parsing.</summary>
public static class Utility
{
    private static readonly (sbyte X, sbyte Y)[] Steps =
    [
        (0, -1), // north
        (1, -1), // right
        (1, 0), // east
        (1, 1), // down
        (0, 1), // south
        (-1, 1), // left
        (-1, 0), // west
        (-1, -1), // up
    ];

    private static readonly TimeSpan WarningPause = TimeSpan.FromSeconds(20);

    private static DateTime _nextWarning = DateTime.MinValue;

    /// <summary>Shows the player a warning, unless one (of any text) was shown less than 20 seconds ago.</summary>
    public static void SendTimedWarning(string text, MsgLevel level = MsgLevel.Warning)
    {
        DateTime now = AssistantClock.Current.UtcNow;
        if (now < _nextWarning)
        {
            return;
        }

        _nextWarning = now + WarningPause;
        CindervaneObjects.Player?.SendMessage(level, text);
    }

    /// <summary>Lets the next timed warning through; a new install owes nothing to the last one's pause.</summary>
    internal static void ForgetWarnings() => _nextWarning = DateTime.MinValue;

    /// <summary>True when <paramref name="to"/> lies in the square of the given range around <paramref name="from"/>.</summary>
    /// <remarks>Generic, so that a position passed by value is not boxed: the searches run this for every entity at every step.</remarks>
    public static bool InRange<TFrom, TTo>(TFrom from, TTo to, int range)
        where TFrom : IPoint2D
        where TTo : IPoint2D =>
        to.X >= from.X - range && to.X <= from.X + range && to.Y >= from.Y - range && to.Y <= from.Y + range;

    /// <summary>The number of steps between two squares, diagonals counting as one.</summary>
    public static int Distance<TFrom, TTo>(TFrom from, TTo to)
        where TFrom : IPoint2D
        where TTo : IPoint2D => Math.Max(Math.Abs(from.X - to.X), Math.Abs(from.Y - to.Y));

    /// <summary>Moves a place one step in a direction; the running bit and any other high bits are ignored.</summary>
    public static void Offset(byte direction, ref int x, ref int y)
    {
        (sbyte dx, sbyte dy) = Steps[direction & 7];
        x += dx;
        y += dy;
    }

    /// <summary>A number from min to max, both included.</summary>
    public static int Random(int min, int max) => (int)AssistantRandom.Current.NextInt64(min, (long)max + 1);

    /// <summary>A number from 0 to n - 1; 0 when n is 0.</summary>
    public static int Random(int n) => n == 0 ? 0 : AssistantRandom.Current.Next(n);

    /// <summary>A decimal or "0x" hexadecimal number; eight hex digits give the two's complement. The default when the text is neither.</summary>
    public static int ToInt32(string? text, int defaultValue) => TryParse(text, out int value) ? value : defaultValue;

    /// <inheritdoc cref="ToInt32"/>
    public static uint ToUInt32(string? text, uint defaultValue) => TryParse(text, out uint value) ? value : defaultValue;

    /// <inheritdoc cref="ToInt32"/>
    public static ushort ToUInt16(string? text, ushort defaultValue) => TryParse(text, out ushort value) ? value : defaultValue;

    private static bool TryParse<T>(string? text, out T value)
        where T : struct, IBinaryInteger<T> =>
        text is not null && text.StartsWith("0x", StringComparison.Ordinal)
            ? T.TryParse(text.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out value)
            : T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
