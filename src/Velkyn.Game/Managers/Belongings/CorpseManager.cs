namespace Velkyn.Game.Managers.Belongings;

/// <summary>Links a dying mobile to its corpse, which stays hidden until the death animation ends.</summary>
/// <remarks>Callers pass 0 for the side of a link that they do not ask about.</remarks>
public sealed class CorpseManager
{
    private readonly List<CorpseInfo> _corpses = [];

    public void Add(uint corpse, uint obj, Direction direction, bool running)
    {
        if (!Exists(corpse, 0))
        {
            _corpses.Add(new CorpseInfo(corpse, obj, (direction & Direction.Mask) | (running ? Direction.Running : 0)));
        }
    }

    public void Remove(uint corpse, uint obj)
    {
        while (IndexOf(corpse, obj) is >= 0 and var index)
        {
            if (corpse != 0)
            {
                World.Items.Get(corpse)?.Layer = (Layer)_corpses[index].Direction;
            }

            _corpses.RemoveAt(index);
        }
    }

    public bool Exists(uint corpse, uint obj) => IndexOf(corpse, obj) >= 0;

    public Item? GetCorpseObject(uint serial) =>
        IndexOf(0, serial) is >= 0 and var index ? World.Items.Get(_corpses[index].CorpseSerial) : null;

    public void Clear() => _corpses.Clear();

    private int IndexOf(uint corpse, uint obj)
    {
        for (int i = 0; i < _corpses.Count; i++)
        {
            if (_corpses[i].CorpseSerial == corpse || _corpses[i].ObjectSerial == obj)
            {
                return i;
            }
        }

        return -1;
    }

    private readonly record struct CorpseInfo(uint CorpseSerial, uint ObjectSerial, Direction Direction);
}
