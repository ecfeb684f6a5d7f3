/*
 * Shows an invitation near the top of the game window, with two buttons that pass the answer to
 * World.Party and close it.
 */
namespace Velkyn.Game.UI.Gumps.Party;

/// <summary>Asks the player to accept or decline an invitation to a party.</summary>
public sealed class PartyInviteGump : Gump
{
    private const ushort TextHue = 15;

    public PartyInviteGump(uint inviter)
        : base(0, 0)
    {
        // Without a profile the middle is 0, which puts the left part of the window off the
        // screen.
        int middle = (ProfileManager.Current?.ShownGameWindowSize.X ?? 0) / 2;
        // An inviter who is not found and one with an empty name both give the placeholder.
        string name = World.Mobiles.Get(inviter)?.Name is { Length: > 0 } known ? known : "[no-name]";
        AddAt(new AlphaBlendControl(0.2f) { Width = 250, Height = 80, AcceptMouseInput = true }, middle - 125, 150);
        AddAt(new Label($"{name}\n has invited you to join a party.", isunicode: true, TextHue), middle - 115, 165);
        AddAnswer("Accept", middle + 70, World.Party.AcceptInvitation);
        AddAnswer("Decline", middle + 10, World.Party.DeclineInvitation);
    }

    /// <summary>Closes the invitations that are open.</summary>
    public static void CloseAll()
    {
        // The loop ends because GetGump no longer returns a window once it is disposed.
        while (UIManager.GetGump<PartyInviteGump>() is { } open)
        {
            open.Dispose();
        }
    }

    private void AddAnswer(string caption, int x, Func<bool> answer) =>
        AddAt(new NiceButton(x, 205, 45, 25, ButtonAction.Activate, caption), x, 205).MouseUp += (_, e) =>
        {
            // Other mouse buttons leave the invitation open, and the result of the answer does not
            // affect closing.
            if (e.Button == MouseButtonType.Left)
            {
                answer();
                Dispose();
            }
        };
}
