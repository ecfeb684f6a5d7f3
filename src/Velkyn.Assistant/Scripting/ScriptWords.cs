namespace Velkyn.Assistant.Scripting;

/// <summary>The distinct words of one macro that have been read as strings, found by their place in its text.</summary>
/// <remarks>Macros repeat their words (commands, aliases, bag names), so each is stored and made a string once.</remarks>
internal sealed class ScriptWords
{
    private const int FirstCapacity = 64;

    private readonly string _text;

    // Open addressing: each slot holds a word's number plus one, or zero when free; at most half the slots are taken.
    private int[] _slots = new int[2 * FirstCapacity];
    private int[] _starts = new int[FirstCapacity];
    private int[] _lengths = new int[FirstCapacity];
    private int[] _hashes = new int[FirstCapacity];
    private string[] _strings = new string[FirstCapacity];
    private int _count;

    public ScriptWords(string text) => _text = text;

    /// <summary>The word at that place in the text as a string, the same one for every place that spells it.</summary>
    public string Of(int start, int length)
    {
        ReadOnlySpan<char> word = _text.AsSpan(start, length);
        int hash = string.GetHashCode(word);
        int mask = _slots.Length - 1;
        for (int slot = hash & mask; ; slot = (slot + 1) & mask)
        {
            int taken = _slots[slot] - 1;
            if (taken < 0)
            {
                string added = word.ToString();
                _slots[slot] = Append(start, length, hash, added) + 1;
                if (2 * _count > _slots.Length)
                {
                    Rehash();
                }

                return added;
            }

            if (_hashes[taken] == hash && _text.AsSpan(_starts[taken], _lengths[taken]).SequenceEqual(word))
            {
                return _strings[taken];
            }
        }
    }

    private int Append(int start, int length, int hash, string text)
    {
        if (_count == _starts.Length)
        {
            int capacity = 2 * _count;
            Array.Resize(ref _starts, capacity);
            Array.Resize(ref _lengths, capacity);
            Array.Resize(ref _hashes, capacity);
            Array.Resize(ref _strings, capacity);
        }

        (_starts[_count], _lengths[_count], _hashes[_count], _strings[_count]) = (start, length, hash, text);
        return _count++;
    }

    private void Rehash()
    {
        int[] slots = new int[2 * _slots.Length];
        int mask = slots.Length - 1;
        foreach (int taken in _slots)
        {
            if (taken == 0)
            {
                continue;
            }

            int slot = _hashes[taken - 1] & mask;
            while (slots[slot] != 0)
            {
                slot = (slot + 1) & mask;
            }

            slots[slot] = taken;
        }

        _slots = slots;
    }
}
