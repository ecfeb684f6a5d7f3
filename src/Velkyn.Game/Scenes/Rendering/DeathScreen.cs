/*
 * Puts up a single text label when the player is dead and takes it down once DeathScreenTimer has
 * passed or the profile turns it off; IsActive follows the label, not the player's state.
 */
namespace Velkyn.Game.Scenes.Rendering;

/// <summary>The moment after the player's death in which the world is black but for one line.</summary>
internal sealed class DeathScreen
{
    private const ushort Hue = 999;
    private const int Shift = 50;

    private Label? _label;

    public bool IsActive => _label is { IsDisposed: false };

    public void Update(PlayerMobile player, Profile profile)
    {
        if (!profile.EnableDeathScreen || player.DeathScreenTimer <= Time.Ticks)
        {
            _label?.Dispose();
            _label = null;
        }
        else if (!IsActive && player.IsDead)
        {
            Point screen = UIManager.ScreenSize;
            _label = new Label("You are dead.", false, Hue, maxwidth: 200, font: 3);
            // Shift moves the label up and left of the middle: on an 800 by 600 screen it lands at
            // (350, 250).
            _label.Location = new Point((screen.X / 2) - Shift, (screen.Y / 2) - Shift);
            UIManager.Add(_label);
        }
    }
}
