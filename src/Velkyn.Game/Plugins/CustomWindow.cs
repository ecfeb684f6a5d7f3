namespace Velkyn.Game.Plugins;

/// <summary>
/// The bridge window with which outside programs register theirs. A platform with window messages completes it.
/// </summary>
internal abstract class CustomWindow
{
    private const int MultiListener = 1;

    /// <summary>The type of each registered window, by its handle.</summary>
    protected Dictionary<int, int> Registrations { get; } = [];

    /// <summary>Posts to every registered window, and forgets those that are gone.</summary>
    public void PostToAll(int message, int first, int second)
    {
        foreach (int handle in Registrations.Keys)
        {
            if (!PostMessage(handle, message, first, second))
            {
                Registrations.Remove(handle);
            }
        }
    }

    public void PostToMultiListeners(int message, int first, int second)
    {
        foreach ((int handle, int type) in Registrations)
        {
            if (type == MultiListener)
            {
                PostMessage(handle, message, first, second);
            }
        }
    }

    /// <summary>Stores a text where other programs can fetch it by the number returned.</summary>
    public abstract ushort GlobalAddAtom(string text);

    protected abstract bool PostMessage(int handle, int message, int first, int second);
}
