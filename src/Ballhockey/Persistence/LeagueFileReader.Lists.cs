/*
 * Rebuilds a league's lists and arrays from their decoded records. A list goes through Build,
 * which checks its class and returns one list for a record met twice; Array then checks the kind
 * and length of its entries, Size the count in use, and ListInternals joins array, size and
 * version into a list. Arrays of primitives and texts are noted in usedArrays, so that two owners
 * naming one array record do not share its entries.
 */
using System.Formats.Nrbf;

namespace Ballhockey.Persistence;


internal sealed partial class LeagueFileReader
{
    private List<int> Ints(ClassRecord? record) => PrimitiveList<int>(record, ClassShape.ListOfInt);

    private List<bool> Bools(ClassRecord? record) => PrimitiveList<bool>(record, ClassShape.ListOfBool);

    private List<T> PrimitiveList<T>(ClassRecord? record, ClassShape shape)
        where T : unmanaged => Build(record, shape, r =>
    {
        var items = Primitives<T>(r.GetArrayRecord("_items"), shape.Name);
        // The whole array is kept, not just the part in use: 3 entries stored in room for 4 come
        // back as a list with size 3 over 4 slots.
        return ListInternals<T>.Make(items, Size(r, items.Length), r.GetInt32("_version"));
    });

    // The rosters and training names hold texts, which may be null like any text member.
    private List<string> Texts(ClassRecord? record) => (List<string>)(object)TextsOrNulls(record);

    // Entries still to be filled (the results of trainings not yet played) are null.
    private List<string?> TextsOrNulls(ClassRecord? record) => Build(record, ClassShape.ListOfString, r =>
    {
        var array = Array<string>(r.GetArrayRecord("_items"), "the entries of a list of texts");
        var size = Size(r, array.Length);
        var items = array.GetArray(allowNulls: true);
        if (!usedArrays.Add(array))
        {
            items = (string?[])items.Clone();
        }

        return ListInternals<string?>.Make(items, size, r.GetInt32("_version"));
    });

    private List<T> RecordList<T>(ClassRecord? record, ClassShape shape, Func<SerializationRecord?, T> element)
        where T : class => Build(record, shape, r =>
    {
        var array = Array<SerializationRecord>(r.GetArrayRecord("_items"), "the entries of a " + shape.Name);
        var size = Size(r, array.Length);
        var items = new T[array.Length];
        var records = array.GetArray(allowNulls: true);
        // Slots from size on stay null and their records are ignored. A null before size reaches
        // the element's Build, which refuses it as missing.
        for (var i = 0; i < size; i++)
        {
            items[i] = element(records[i]);
        }

        return ListInternals<T>.Make(items, size, r.GetInt32("_version"));
    });

    /// <summary>
    /// Room for 4 accepts sizes 0 to 4; -1 or 5 fails.
    /// </summary>
    private int Size(ClassRecord list, int capacity)
    {
        var size = list.GetInt32("_size");
        return size >= 0 && size <= capacity ? size : throw Fail("a list claims " + size + " entries in room for " + capacity);
    }

    private T[] Primitives<T>(ArrayRecord? record, string what)
        where T : unmanaged
    {
        var array = Array<T>(record, what);
        var values = array.GetArray();

        // Two lists never share their entries; a file that says so gets two copies.
        return usedArrays.Add(array) ? values : (T[])values.Clone();
    }

    private SZArrayRecord<T> Array<T>(ArrayRecord? record, string what)
    {
        if (record is not SZArrayRecord<T> array)
        {
            throw Fail(what + (record is null ? " are missing" : " are of the wrong kind"));
        }

        // Checked before any caller asks for the entries, as a short file can declare a huge
        // length.
        return array.Length <= MaxArrayLength ? array : throw Fail(what + " claim " + array.Length + " entries");
    }
}
