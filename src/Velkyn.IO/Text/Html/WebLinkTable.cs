namespace Velkyn.IO.Text.Html;

/// <summary>Gives every link target seen in a text a lasting id, from 1 up.</summary>
internal sealed class WebLinkTable
{
    /// <summary>
    /// How many characters the stored targets may hold together. A shard's texts name some dozens of links of some
    /// dozens of characters each; without this a shard sending a new long target in every text would fill the memory
    /// before the ids ran out (each target may be as long as a packet).
    /// </summary>
    public const int MostCharacters = 1 << 20;

    private readonly List<WebLink> _links = [];
    private readonly Dictionary<string, ushort> _ids = [];
    private int _characters;

    public WebLink? this[ushort id] => id > 0 && id <= _links.Count ? _links[id - 1] : null;

    /// <summary>The id of a target; 0, which means no link, once the ids or the room for targets have run out.</summary>
    public ushort GetWebLinkID(string link)
    {
        if (!_ids.TryGetValue(link, out ushort id) && _links.Count < ushort.MaxValue
            && link.Length <= MostCharacters - _characters)
        {
            _links.Add(new WebLink(link));
            _ids[link] = id = (ushort)_links.Count;
            _characters += link.Length;
        }

        return id;
    }

    public void Clear()
    {
        _links.Clear();
        _ids.Clear();
        _characters = 0;
    }
}
