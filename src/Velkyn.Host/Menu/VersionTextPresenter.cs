/*
 * Reads the version once, on construction, into a small muted label.
 */
namespace Velkyn.Host.Menu;

/// <summary>Shows the program's version.</summary>
public sealed class VersionTextPresenter : Widget
{
    public VersionTextPresenter() =>
        Add(new Label($"Version: {Application.Device.AppVersion}") { Style = Theme.Small, Color = Theme.Muted });
}
