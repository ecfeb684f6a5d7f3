using Velkyn.Assistant.Queues;

namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    // An overfull container keeps this many, so that a flood pays for one walk of its contents every so many items.
    private const int ContentsAfterTrim = MaxContents * 3 / 4;

    private static readonly HoldersToTrim<VykItem> Overfull = new(static container => container.TrimContents());
    private static readonly List<VykItem> Leaving = [];

    /// <summary>Whether the player has the item in hand, or a window of it open in the client.</summary>
    internal bool IsOpenOrHeld => ReferenceEquals(this, DragDropManager.Holding) || CindervaneObjects.ClientShowsOpen(Serial);

    /// <summary>Adds the item unless it is inside already; one past the bound marks the container to be trimmed before the next packet.</summary>
    public void AddItem(VykItem item)
    {
        ItemContents items = Contains;
        if (items.Add(item) && items.Count > MaxContents)
        {
            Overfull.Add(this);
        }
    }

    /// <summary>Trims every container filled past the bound since the last time.</summary>
    internal static void TrimOverfull() => Overfull.TrimAll();

    /// <summary>Forgets which containers wait to be trimmed; called whenever the model is emptied.</summary>
    internal static void ForgetOverfull() => Overfull.Clear();

    /// <summary>Lets go of an item its holder has already taken out of its list: it leaves the model with what it holds.</summary>
    internal void ForgetTakenOut()
    {
        _parent = null;
        Forget(this);
    }

    /// <summary>
    /// Keeps what the player opened or holds and of the rest the oldest, as many as there is room for: the newest of a
    /// flood go, with what they hold.
    /// </summary>
    private void TrimContents()
    {
        ItemContents items = Held;
        if (items.Count <= MaxContents)
        {
            return;
        }

        int room = ContentsAfterTrim;
        foreach (VykItem child in items)
        {
            room -= child.IsOpenOrHeld ? 1 : 0;
        }

        foreach (VykItem child in items)
        {
            if (!child.IsOpenOrHeld && room-- <= 0)
            {
                Leaving.Add(child);
            }
        }

        foreach (VykItem child in Leaving)
        {
            items.Remove(child);
            child.ForgetTakenOut();
        }

        Leaving.Clear();
    }
}
