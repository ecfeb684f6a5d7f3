using Velkyn.Utility.Collections;

namespace Velkyn.Game.UI;

/// <summary>The bound on open windows, and what it closes first.</summary>
public static partial class UIManager
{
    /// <summary>
    /// Far more windows than a player keeps open. Each is updated and drawn every frame, so a shard that opened windows
    /// without end would slow every frame and fill memory; past this many, the backmost of the shard's windows is closed,
    /// and only when none is left the backmost of the player's that may be closed. Windows that the player alone makes,
    /// as many as the player makes, are not counted.
    /// </summary>
    public const int MostWindows = 128;

    /// <summary>More objects than a player asks to open before the shard answers.</summary>
    private const int MostAskedToOpen = 64;

    /// <summary>The objects that the player has asked to open and whose windows the shard has not opened yet.</summary>
    private static readonly RecentCache<uint, bool> AskedToOpen = new(MostAskedToOpen);

    /// <summary>Notes that the player asked to open an object, so that the window the shard opens for it is the player's.</summary>
    public static void NoteAskedToOpen(uint serial) => AskedToOpen.Set(serial, true);

    /// <summary>Whether the shard opens a window for an object unasked; an ask is answered by one window.</summary>
    public static bool OpensUnasked(uint serial) => !AskedToOpen.Remove(serial);

    /// <summary>
    /// The listed windows that count against the bound, closed ones among them until they leave the list, in the order of
    /// the list: the bound walks these alone, so that the windows that do not count, however many, cost a new window nothing.
    /// </summary>
    private static readonly LinkedList<Control> Counted = new();

    private static void MakeRoom()
    {
        if (Counted.Count > MostWindows)
        {
            // Closed windows stay listed until the next update: letting go of them first keeps the open ones open.
            RemoveBackmost(window => window.IsDisposed, spareFront: true);

            // The player's windows are kept while any of the shard's is left, even the one it has just opened.
            RemoveBackmost(window => window.BelongsToShard, spareFront: false);
            RemoveBackmost(window => window.MayCloseForRoom, spareFront: true);
        }
    }

    /// <summary>From the back, closes and removes the windows that match until no more are counted than may be.</summary>
    /// <param name="spareFront">Leaves the front window, the one just opened, open.</param>
    private static void RemoveBackmost(Func<Control, bool> match, bool spareFront)
    {
        LinkedListNode<Control>? last = spareFront ? Counted.First : null;
        for (LinkedListNode<Control>? node = Counted.Last; node != last && node != null && Counted.Count > MostWindows;)
        {
            Control window = node.Value;
            node = node.Previous;
            if (match(window))
            {
                Unlist(window);
                if (!window.IsDisposed)
                {
                    window.CloseForRoom();
                }
            }
        }
    }
}
