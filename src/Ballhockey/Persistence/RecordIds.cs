namespace Ballhockey.Persistence;

/// <summary>
/// The records of one file by their object id. A file written by the game numbers its objects from one
/// up (values held inside a record count down from minus one), never beyond a number per five bytes, so
/// those ids sit in two plain tables, one each way, that grow as the ids come; any other id a file may
/// carry goes to a dictionary.
/// </summary>
internal sealed class RecordIds : IDisposable
{
    private readonly int limit;

    // The record's place plus one, so that a fresh table means "no record": ids from zero up, and
    // minus the ids from zero down.
    private int[] up;
    private int[] down;
    private readonly Dictionary<int, int> far = [];

    public RecordIds(int fileLength)
    {
        limit = (fileLength / 5) + 16;

        // As long as the file's ids can reach, up to what is borrowed; a larger file grows them as it goes.
        up = Table(Math.Min(limit + 1, ReaderTables.PooledLength));
        down = Table(Math.Min(limit + 1, ReaderTables.PooledLength));
    }

    /// <summary>Gives the tables back to the pool they were borrowed from.</summary>
    public void Dispose()
    {
        ReaderTables.Return(up);
        ReaderTables.Return(down);
    }

    /// <summary>Gives <paramref name="id"/> to the record at <paramref name="place"/>; false when another record has it.</summary>
    public bool Add(int id, int place)
    {
        if (id >= -limit && id <= limit)
        {
            ref var slot = ref Slot(id);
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
            var table = id >= 0 ? up : down;
            var index = Math.Abs(id);
            return index < table.Length ? table[index] - 1 : -1;
        }

        return far.TryGetValue(id, out var place) ? place : -1;
    }

    // The slot of an id within the limit, its table grown to hold it.
    private ref int Slot(int id)
    {
        ref var table = ref id >= 0 ? ref up : ref down;
        var index = Math.Abs(id);
        if (index >= table.Length)
        {
            var larger = Table(Math.Min(Math.Max(2 * table.Length, index + 1), limit + 1));
            table.CopyTo(larger, 0);
            ReaderTables.Return(table);
            table = larger;
        }

        return ref table[index];
    }

    // A borrowed table is as long as asked or longer, and holds what its last user left: cleared here.
    private static int[] Table(int length)
    {
        var table = ReaderTables.Rent<int>(length);
        Array.Clear(table);
        return table;
    }
}
