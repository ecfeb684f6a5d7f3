
namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    private static readonly TimeSpan RemoveGrace = TimeSpan.FromMilliseconds(500);

    private Timer? _removeTimer;

    /// <summary>Removes the item half a second from now, unless it is seen again before then.</summary>
    public void RemoveRequest()
    {
        _removeTimer?.Stop();
        _removeTimer ??= Timer.DelayedCallback(RemoveGrace, Remove);
        _removeTimer.Start();
    }

    /// <summary>Stops a pending removal; true when one was pending.</summary>
    public bool CancelRemove()
    {
        if (_removeTimer is not { Running: true })
        {
            return false;
        }

        _removeTimer.Stop();
        return true;
    }

    /// <summary>Takes the item and everything inside it out of the world model for good.</summary>
    public override void Remove()
    {
        // Work through the subtree with a list of our own: a deep tree from the shard must not exhaust the stack.
        var doomed = new Stack<VykItem>();
        doomed.Push(this);
        while (doomed.Count > 0)
        {
            VykItem item = doomed.Pop();
            foreach (VykItem child in item.Held)
            {
                if (!child.Deleted)
                {
                    doomed.Push(child);
                }
            }

            item._contents?.Clear();
            item.RemoveAlone();
        }
    }

    private void RemoveAlone()
    {
        _removeTimer?.Stop();
        DetachFromHolder();
        LeavePending();
        LeaveLoose();
        CindervaneObjects.RemoveItem(this);
        Deleted = true;
        LetGoOfPropertyList();
    }
}
