namespace Velkyn.IO.Text.Html;

/// <summary>Gives every link target seen in a text a lasting id, from 1 up.</summary>
internal sealed class WebLinkTable
{
    private readonly List<WebLink> _links = [];
    private readonly Dictionary<string, ushort> _ids = [];

    public WebLink? this[ushort id] => id > 0 && id <= _links.Count ? _links[id - 1] : null;

    /// <summary>The id of a target; 0, which means no link, once the ids have run out.</summary>
    public ushort GetWebLinkID(string link)
    {
        if (!_ids.TryGetValue(link, out ushort id) && _links.Count < ushort.MaxValue)
        {
            _links.Add(new WebLink(link));
            _ids[link] = id = (ushort)_links.Count;
        }

        return id;
    }

    public void Clear()
    {
        _links.Clear();
        _ids.Clear();
    }
}
