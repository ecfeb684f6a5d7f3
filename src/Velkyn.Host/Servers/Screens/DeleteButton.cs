/*
 * The first click arms the button and changes its text and background; the next click while armed
 * raises Confirmed, and the owner must keep calling ResetWhenStale, as no timer here disarms it.
 */
namespace Velkyn.Host.Servers.Screens;

/// <summary>A button that acts only on a second click soon after the first.</summary>
public sealed class DeleteButton : Button
{
    private const string ConfirmText = "Click again to Delete!";
    private const double RevertSeconds = 2;

    private readonly string _caption;
    private double? _armedAt;

    public DeleteButton(string caption)
    {
        _caption = caption;
        Foreground = Theme.Danger;
        Clicked += OnClicked;
        Reset();
    }

    public event Action? Confirmed;

    public void Reset()
    {
        _armedAt = null;
        Text = _caption;
        Background = Theme.Raised;
    }

    public void ResetWhenStale()
    {
        // Unarmed, the difference is null and the comparison false, so nothing is reset.
        if (Application.ElapsedTime - _armedAt > RevertSeconds)
        {
            Reset();
        }
    }

    private void OnClicked()
    {
        if (_armedAt is null)
        {
            _armedAt = Application.ElapsedTime;
            Text = ConfirmText;
            Background = Theme.DangerSurface;
        }
        else
        {
            // Disarmed before the handlers run, so a throwing handler leaves it unarmed.
            Reset();
            Confirmed?.Invoke();
        }
    }
}
