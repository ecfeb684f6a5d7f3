/*
 * Turns a refusal code from one of four packets into a message for the player. GetError picks a
 * table by packet number and uses the code as the row index, then either returns the row's own
 * text or asks the cliloc loader for the localized one. Row order is therefore part of the
 * protocol: inserting or sorting rows would attach messages to the wrong codes.
 */
using Velkyn.IO.Resources;

namespace Velkyn.Game.Tables;

/// <summary>The texts behind the codes with which a server refuses something.</summary>
public static class ServerErrorMessages
{
    /// <summary>
    /// Marks rows that have no localized entry, so their English text is returned directly.
    /// </summary>
    private const int NoCliloc = -1;

    /// <summary>
    /// Shared by login error codes 3 and 4, which differ only in cliloc number.
    /// </summary>
    private const string ServerDown = "The client could not attach to the game server. "
        + "It must have been taken down, please wait a few minutes and try again.";

    /// <summary>
    /// Codes 0 to 4; any higher code reports that an item is already held.
    /// </summary>
    private static readonly (int Cliloc, string Text)[] PickUpRefused =
    [
        (3000267, "You can not pick that up."),
        (3000268, "That is too far away."),
        (3000269, "That is out of sight."),
        (3000270, "That item does not belong to you.  You'll have to steal it."),
        (3000271, "You are already holding an item."),
    ];

    /// <summary>
    /// Ten rows for codes 0 to 9. Code 200, for example, is clamped to 9 and gives "Character
    /// transfer in progress."
    /// </summary>
    private static readonly (int Cliloc, string Text)[] LoginError =
    [
        (3000007, "Incorrect password"),
        (3000009, "This character does not exist anymore.  You will have to recreate it."),
        (3000006, "This character already exists.\nPlaying..."),
        (3000016, ServerDown),
        (3000017, ServerDown),
        (3000012, "Another character from this account is currently online in this world.  "
            + "You must either log in as that character or wait for it to time out."),
        (3000013, "An error has occurred in the synchronization between the login servers and this world.  "
            + "Please close your client and try again."),
        (3000005, "You have been idle for too long.  If you do not do anything in the next minute, you will be logged out."),
        (NoCliloc, "Could not attach to game server."),
        (NoCliloc, "Character transfer in progress."),
    ];

    /// <summary>
    /// Codes 4 to 7 have no cliloc, so they always show the English text; code 8 and above give the
    /// connection message.
    /// </summary>
    private static readonly (int Cliloc, string Text)[] LoginRefused =
    [
        (3000007, "Incorrect name/password."),
        (3000034, "Someone is already using this account."),
        (3000035, "Your account has been blocked."),
        (3000036, "Your account credentials are invalid."),
        (NoCliloc, "Communication problem."),
        (NoCliloc, "The IGR concurrency limit has been met."),
        (NoCliloc, "The IGR time limit has been met."),
        (NoCliloc, "General IGR authentication failure."),
        (3000037, "Couldn't connect to Velkyn Online.  Please try again in a few moments."),
    ];

    /// <summary>
    /// Codes 0 to 5, where the last row also serves as the general failure.
    /// </summary>
    private static readonly (int Cliloc, string Text)[] DeleteRefused =
    [
        (3000018, "That character password is invalid."),
        (3000019, "That character does not exist."),
        (3000020, "That character is being played right now."),
        (3000021, "That character is not old enough to delete. The character must be 7 days old before it can be deleted."),
        (3000022, "That character is currently queued for backup and cannot be deleted."),
        (3000023, "Couldn't carry out your request."),
    ];

    /// <summary>The localized text of a code; a code beyond its packet's table gives the table's last row.</summary>
    public static string GetError(byte packetID, byte code)
    {
        (int Cliloc, string Text)[]? table = packetID switch
        {
            0x27 => PickUpRefused,
            0x53 => LoginError,
            0x82 => LoginRefused,
            0x85 => DeleteRefused,
            _ => null,
        };

        // A packet number without a table gives an empty string instead of an exception.
        if (table is null)
        {
            return string.Empty;
        }

        (int cliloc, string text) = table[Math.Min(code, table.Length - 1)];
        // The English text goes along with the number as the loader's second argument.
        return cliloc == NoCliloc ? text : ClilocLoader.Instance.GetString(cliloc, text);
    }
}
