namespace Velkyn.Assistant;

public static partial class Engine
{
    public sealed partial class CindervaneClient
    {
        private static readonly char[] _Exceptions = [' ', '-', '_'];

        /// <summary>
        /// Checks a name the user typed for a profile or a macro: its length, its letters and digits, and the other
        /// characters it may hold, at most <paramref name="maxExceptions"/> of them standing together.
        /// </summary>
        public static bool Validate(
            string? name, int minLength, int maxLength, bool allowLetters, bool allowDigits, int maxExceptions,
            bool noExceptionsAtStart, char[]? exceptions)
        {
            if (name is null || name.Length < minLength || name.Length > maxLength)
            {
                return false;
            }

            exceptions ??= _Exceptions;
            if (allowLetters && allowDigits
                && (exceptions.Length == 0 || (maxExceptions == int.MaxValue && !noExceptionsAtStart)))
            {
                return true;
            }

            string lower = name.ToLowerInvariant();
            int run = 0;
            for (int i = 0; i < lower.Length; i++)
            {
                char c = lower[i];
                if (c is >= 'a' and <= 'z' or >= '0' and <= '9')
                {
                    if (c <= '9' ? !allowDigits : !allowLetters)
                    {
                        return false;
                    }

                    run = 0;
                }
                else if (Array.IndexOf(exceptions, c) < 0 || (i == 0 && noExceptionsAtStart) || run == maxExceptions)
                {
                    return false;
                }
                else
                {
                    run++;
                }
            }

            return true;
        }
    }
}
