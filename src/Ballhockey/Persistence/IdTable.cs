using System.Runtime.CompilerServices;

namespace Ballhockey.Persistence;

/// <summary>
/// The writer's object ids by object identity: open addressing over the objects' identity hashes, the
/// table at most half full. Cleared, it keeps its room for the next save.
/// </summary>
internal sealed class IdTable
{
    private object?[] keys = new object?[1 << 12];
    private int[] ids = new int[1 << 12];
    private int count;

    /// <summary>The id slot of <paramref name="key"/>, made (holding 0) when the key is new.</summary>
    public ref int GetOrAdd(object key, out bool exists)
    {
        if (count >= keys.Length / 2)
        {
            Grow();
        }

        var mask = keys.Length - 1;
        var slot = RuntimeHelpers.GetHashCode(key) & mask;
        while (keys[slot] is { } taken)
        {
            if (ReferenceEquals(taken, key))
            {
                exists = true;
                return ref ids[slot];
            }

            slot = (slot + 1) & mask;
        }

        keys[slot] = key;
        ids[slot] = 0;
        count++;
        exists = false;
        return ref ids[slot];
    }

    public void Clear()
    {
        if (count > 0)
        {
            System.Array.Clear(keys);
            count = 0;
        }
    }

    private void Grow()
    {
        var (oldKeys, oldIds) = (keys, ids);
        keys = new object?[oldKeys.Length * 2];
        ids = new int[oldKeys.Length * 2];
        var mask = keys.Length - 1;
        for (var i = 0; i < oldKeys.Length; i++)
        {
            if (oldKeys[i] is not { } key)
            {
                continue;
            }

            var slot = RuntimeHelpers.GetHashCode(key) & mask;
            while (keys[slot] is not null)
            {
                slot = (slot + 1) & mask;
            }

            keys[slot] = key;
            ids[slot] = oldIds[i];
        }
    }
}
