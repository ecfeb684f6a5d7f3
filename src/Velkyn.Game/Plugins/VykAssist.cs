/*
 * Turns game events into numbered window messages that carry two integers each. The hits, stamina
 * and mana signals share one helper, which posts the maximum first and the current value second,
 * and only while there is a player; the other signals pack their own arguments.
 */
namespace Velkyn.Game.Plugins;

/// <summary>
/// Tells outside assistant programs about game events by window message. Without a bridge window it does nothing.
/// </summary>
public static class VykAssist
{
    private const int ManaMessage = 1329;
    private const int HitsMessage = 1333;
    private const int StaminaMessage = 1334;
    private const int AddMultiMessage = 1335;
    private const int MapChangedMessage = 1337;
    private const int ChatMessage = 1425;

    /// <summary>Null unless the platform supplies one, which none does at present.</summary>
    internal static CustomWindow? Window { get; set; }

    public static void SignalMapChanged(int newMap) => Window?.PostToAll(MapChangedMessage, newMap, 0);

    /// <summary>
    /// The text goes out as the number of a global atom, because a message carries only integers.
    /// Without a window the argument isn't evaluated either, so no atom is added.
    /// </summary>
    public static void SignalMessage(string msg) => Window?.PostToAll(ChatMessage, Window.GlobalAddAtom(msg), 0);

    public static void SignalHits() => SignalStatus(HitsMessage, static player => (player.HitsMax, player.Hits));

    public static void SignalStamina() => SignalStatus(StaminaMessage, static player => (player.StaminaMax, player.Stamina));

    public static void SignalMana() => SignalStatus(ManaMessage, static player => (player.ManaMax, player.Mana));

    public static void SignalAddMulti(ushort graphic, ushort x, ushort y)
    {
        if (x != 0 || y != 0)
        {
            // Puts y in the high 16 bits and x in the low 16: x 1000 and y 2000 give 131073000.
            Window?.PostToMultiListeners(AddMultiMessage, (y << 16) | x, graphic);
        }
    }

    private static void SignalStatus(int message, Func<PlayerMobile, (int Maximum, int Current)> read)
    {
        if (Window is not null && World.Player is { } player)
        {
            (int maximum, int current) = read(player);
            Window.PostToAll(message, maximum, current);
        }
    }
}
