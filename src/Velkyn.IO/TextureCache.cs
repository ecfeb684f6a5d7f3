using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.IO;

/// <summary>Textures by id, released oldest first once they have gone unused for a while.</summary>
internal sealed class TextureCache<T>(int capacity) where T : VykTexture32
{
    private const long IdleTime = 3000;

    /// <summary>The ids of the filled slots, oldest first.</summary>
    private readonly List<uint> _usedIds = [];

    public T?[] Slots { get; } = new T?[capacity];

    /// <summary>The live texture of an id, marked as used now; null when it has yet to be made.</summary>
    public T? Find(uint id)
    {
        if (id >= Slots.Length || Slots[id] is not { IsDisposed: false } texture)
        {
            return null;
        }

        texture.Ticks = Time.Ticks;

        return texture;
    }

    public T Store(uint id, T texture)
    {
        // A slot that is still filled holds a texture that someone else disposed.
        if (Slots[id] is not null)
        {
            _usedIds.Remove(id);
        }

        _usedIds.Add(id);

        return Slots[id] = texture;
    }

    public void ReleaseUnused(int maxCount)
    {
        if (Time.Ticks <= IdleTime)
        {
            return;
        }

        long oldestKept = Time.Ticks - IdleTime;
        int kept = 0;

        for (int i = 0; i < _usedIds.Count; i++)
        {
            uint id = _usedIds[i];

            if (i - kept < maxCount && Slots[id]?.Ticks < oldestKept)
            {
                Release(id);
            }
            else
            {
                _usedIds[kept++] = id;
            }
        }

        _usedIds.RemoveRange(kept, _usedIds.Count - kept);
    }

    public void Clear()
    {
        _usedIds.ForEach(Release);
        _usedIds.Clear();
    }

    private void Release(uint id)
    {
        Slots[id]?.Dispose();
        Slots[id] = null;
    }
}
