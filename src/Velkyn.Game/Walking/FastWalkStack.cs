namespace Velkyn.Game.Walking;

/// <summary>The keys that the shard hands out to be sent back, one with each step; 0 marks an empty slot.</summary>
public sealed class FastWalkStack
{
    private readonly uint[] _keys = new uint[5];

    public void SetValue(int index, uint value)
    {
        if ((uint)index < _keys.Length)
        {
            _keys[index] = value;
        }
    }

    public void AddValue(uint value) => SetValue(Array.IndexOf(_keys, 0u), value);

    /// <summary>Takes the first key, or gives 0 when there is none.</summary>
    public uint GetValue()
    {
        int index = _keys.AsSpan().IndexOfAnyExcept(0u);
        uint key = index < 0 ? 0 : _keys[index];
        SetValue(index, 0);
        return key;
    }
}
