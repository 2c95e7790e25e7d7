/*
 * Writes a league's lists and arrays as records, in the byte order LeagueFileReader expects.
 * Arrays of texts, numbers and flags are told apart first; anything else is tried as a list, then
 * as an array of records, and refused if it is neither. Entries go through WriteItems, which
 * counts nulls in the field nullRun and must leave it at zero for the next array.
 */
using System.Runtime.CompilerServices;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

internal sealed partial class LeagueFileWriter
{
    // Told by the exact type: a league holds no array of a derived type, and a plain comparison is the
    // cheapest test for the thousands of lists of a long career.
    private void WriteListOrArray(object value, int id)
    {
        var type = value.GetType();
        if (type == typeof(string[]))
        {
            // Unsafe.As checks nothing, so each use must stay behind its exact type test.
            var values = Unsafe.As<string?[]>(value);
            StartArray(N.ArraySingleString, id, values.Length);
            WriteItems(values);
        }
        else if (type == typeof(int[]))
        {
            var values = Unsafe.As<int[]>(value);
            StartArray(N.ArraySinglePrimitive, id, values.Length);
            output.Byte(N.PrimitiveInt32);
            output.Ints(values);
        }
        else if (type == typeof(bool[]))
        {
            var values = Unsafe.As<bool[]>(value);
            StartArray(N.ArraySinglePrimitive, id, values.Length);
            output.Byte(N.PrimitiveBoolean);
            output.Bools(values);
        }
        else
        {
            WriteListOrRecordArray(value, type, id);
        }
    }

    private void WriteListOrRecordArray(object value, Type type, int id)
    {
        if (ClassShape.OfList(type) is { ListFields: { } fields } shape)
        {
            var (items, size, version) = fields(value);
            // The reader refuses a null among the counted entries, so it is refused here before
            // any of the list is written. Slots past size may be null.
            if (ClassShape.RecordElementOf(items.GetType()) is not null && System.Array.IndexOf((object?[])items, null, 0, size) >= 0)
            {
                throw new ArgumentException("A league file cannot hold a null entry in a " + shape.Name + ".");
            }

            // The description is followed by the three members in the order the reader takes them:
            // items, size, version.
            Describe(shape, id);
            WriteMember(items);
            output.Int(size);
            output.Int(version);
        }
        else if (ClassShape.RecordElementOf(type) is { } element)
        {
            var values = (object?[])value;
            Declare(values.Length);
            // The library record must precede this one, since the reader looks its id up among the
            // records already read.
            EnsureGameLibrary();
            output.Byte(N.BinaryArray);
            output.Int(id);
            // A zero byte and one dimension are the only form the reader accepts for an array of
            // records.
            output.Byte((byte)0);
            output.Int(1);
            output.Int(values.Length);
            output.Byte(N.KindClass);
            output.Text(element);
            output.Int(gameLibraryId);
            WriteItems(values);
        }
        else
        {
            throw new ArgumentException("A league file cannot hold a " + type.FullName + ".", nameof(value));
        }
    }

    private void StartArray(byte record, int id, int length)
    {
        Declare(length);
        output.Byte(record);
        output.Int(id);
        output.Int(length);
    }

    // Array entries: runs of nulls are written as one record.
    private void WriteItems(object?[] values)
    {
        foreach (var value in values)
        {
            if (value is null)
            {
                nullRun++;
                continue;
            }

            // Nulls counted so far must go out before the next entry, or it would land in the
            // wrong slot.
            EndNullRun();
            WriteMember(value);
        }

        // Writes the nulls at the end, such as a list's spare slots: 5 items in an array of 8 end
        // with a run of 3.
        EndNullRun();
    }

    /// <summary>
    /// A run of 0 writes nothing and a single null needs no count. Up to 255 the count fits a byte;
    /// from 256 it takes an int.
    /// </summary>
    private void EndNullRun()
    {
        if (nullRun == 1)
        {
            output.Byte(N.ObjectNull);
        }
        else if (nullRun > 1 && nullRun < 256)
        {
            output.Byte(N.ObjectNullMultiple256);
            output.Byte((byte)nullRun);
        }
        else if (nullRun >= 256)
        {
            output.Byte(N.ObjectNullMultiple);
            output.Int(nullRun);
        }

        nullRun = 0;
    }
}
