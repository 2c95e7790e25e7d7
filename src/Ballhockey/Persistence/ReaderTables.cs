using System.Buffers;

namespace Ballhockey.Persistence;

/// <summary>
/// The reader's tables. Those of the size a league file needs are borrowed from the shared pool, so a
/// load makes none anew; larger ones are made plainly and left to the collector, since the pool would keep
/// the tables of one huge file (a damaged one, most likely) for the rest of the run.
/// </summary>
internal static class ReaderTables
{
    /// <summary>Tables up to this many entries are borrowed; a league of many seasons stays below it.</summary>
    public const int PooledLength = 1 << 16;

    public static T[] Rent<T>(int length) => length <= PooledLength ? ArrayPool<T>.Shared.Rent(length) : new T[length];

    /// <summary>Gives a table back; the entries of a borrowed one are cleared first when <paramref name="clear"/> says so.</summary>
    public static void Return<T>(T[] table, bool clear = false)
    {
        if (table.Length <= PooledLength)
        {
            ArrayPool<T>.Shared.Return(table, clear);
        }
    }
}
