using System.Globalization;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>Puts the thread under a locale that writes decimals with a comma, as many users' desktops do.</summary>
internal sealed class CommaLocale : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CommaLocale()
    {
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
    }

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
