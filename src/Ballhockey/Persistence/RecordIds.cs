using System.Buffers;

namespace Ballhockey.Persistence;

/// <summary>
/// The records of one file by their object id. A file written by the game numbers its objects from one
/// up (values held inside a record count down from minus one), never beyond a number per five bytes, so
/// those ids sit in a plain table; any other id a file may carry goes to a dictionary.
/// </summary>
internal sealed class RecordIds : IDisposable
{
    private readonly int limit;

    // The record's place plus one, so that a fresh table means "no record".
    private readonly int[] near;
    private readonly Dictionary<int, int> far = [];

    public RecordIds(int fileLength)
    {
        limit = (fileLength / 5) + 16;
        near = ArrayPool<int>.Shared.Rent((2 * limit) + 1);
        near.AsSpan(0, (2 * limit) + 1).Clear();
    }

    /// <summary>Gives the table back to the pool it was borrowed from.</summary>
    public void Dispose() => ArrayPool<int>.Shared.Return(near);

    /// <summary>Gives <paramref name="id"/> to the record at <paramref name="place"/>; false when another record has it.</summary>
    public bool Add(int id, int place)
    {
        if (id >= -limit && id <= limit)
        {
            ref var slot = ref near[id + limit];
            if (slot != 0)
            {
                return false;
            }

            slot = place + 1;
            return true;
        }

        return far.TryAdd(id, place);
    }

    /// <summary>The place of the record with <paramref name="id"/>; -1 when the file has none.</summary>
    public int Find(int id)
    {
        if (id >= -limit && id <= limit)
        {
            return near[id + limit] - 1;
        }

        return far.TryGetValue(id, out var place) ? place : -1;
    }
}
