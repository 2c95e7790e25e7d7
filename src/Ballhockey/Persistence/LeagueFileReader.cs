using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Text;
using System.Text.Unicode;
using Ballhockey.Model;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

/// <summary>
/// Reads a league file in two passes over its bytes. The first reads every record, accepts only the
/// record kinds, classes, members and value kinds a league file holds, and keeps each record's numbers,
/// texts and references (by id) in flat tables. The second makes the league from its root, following
/// ids through those tables and checking at every use that the record is the kind the use needs; the
/// records of a league nest a few levels deep at most, whatever the file says. Every length, count and
/// id is checked against what the file can hold. Anything else is a <see cref="LeagueFileException"/>.
/// </summary>
internal sealed partial class LeagueFileReader : IDisposable
{
    /// <summary>No list or array of a league comes near this; a larger declared length is damage.</summary>
    public const int MaxArrayLength = 1 << 20;

    private readonly byte[] bytes;
    private readonly string path;
    private readonly RecordIds ids;

    private int at;
    private Entry[] entries;
    private int entryCount;
    private int[] values;
    private int valueCount;

    // How many array entries the file may still declare or share: nulls come in runs, so an array's length
    // is not bounded by its bytes, but all of them together, counted at every use, are bounded by this.
    private long room;

    private LeagueFileReader(byte[] bytes, string path)
    {
        this.bytes = bytes;
        this.path = path;
        ids = new RecordIds(bytes.Length);

        // The tables start at the size the file suggests, up to what is borrowed, and grow with the
        // records actually read: a huge file that fails early makes no huge tables.
        entries = ReaderTables.Rent<Entry>(Math.Clamp(bytes.Length / 24, 16, ReaderTables.PooledLength));
        values = ReaderTables.Rent<int>(Math.Clamp(bytes.Length / 4, 64, ReaderTables.PooledLength));
        room = MaxArrayLength + (long)bytes.Length;
    }

    private enum Kind : byte
    {
        Library,
        Text,
        Class,
        Ints,
        Bools,
        Texts,
        Records,
    }

    /// <summary>Reads the league stored in <paramref name="bytes"/>; <paramref name="path"/> names the file in errors.</summary>
    public static League Read(byte[] bytes, string path)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var reader = new LeagueFileReader(bytes, path);
        var root = reader.ReadRecords();
        return reader.League(root);
    }

    /// <summary>Gives the tables back; the entries let go of the objects they point at.</summary>
    public void Dispose()
    {
        entries.AsSpan(0, entryCount).Clear();
        ReaderTables.Return(entries);
        ReaderTables.Return(values);
        ids.Dispose();
    }

    private LeagueFileException Fail(string reason) => new(path, reason);

    // The header, then records up to the end record; the root's id comes back. Bytes after the end
    // record belong to no league and are left alone.
    private int ReadRecords()
    {
        if (bytes.Length == 0 || Byte() != N.SerializedStreamHeader)
        {
            throw Fail("the file does not begin as a league file does");
        }

        var root = Int();
        _ = Int();
        if (root == 0 || Int() != 1 || Int() != 0)
        {
            throw Fail("the file's header is not a league file's");
        }

        while (true)
        {
            var kind = Byte();
            switch (kind)
            {
                case N.MessageEnd:
                    return root;
                case N.BinaryLibrary:
                    ReadLibrary();
                    break;
                case N.ClassWithId or N.SystemClassWithMembersAndTypes or N.ClassWithMembersAndTypes:
                    ReadClass(kind, null);
                    break;
                case N.BinaryObjectString:
                    ReadText();
                    break;
                case N.ArraySinglePrimitive:
                    ReadPrimitiveArray();
                    break;
                case N.ArraySingleString:
                    ReadTextArray();
                    break;
                case N.BinaryArray:
                    ReadRecordArray();
                    break;

                // A null or a reference standing alone belongs to no object.
                case N.ObjectNull:
                    break;
                case N.MemberReference:
                    _ = Int();
                    break;
                default:
                    throw Fail("a record of kind " + kind + " has no place in a league file");
            }
        }
    }

    private void ReadLibrary()
    {
        var id = Int();
        if (!AssemblyNameInfo.TryParse(Text(), out _))
        {
            throw Fail("a library's name is not a library name");
        }

        Add(id, new Entry { Kind = Kind.Library });
    }

    // A text record in place: its id and its text.
    private int ReadText()
    {
        var id = Int();
        Add(id, new Entry { Kind = Kind.Text, Value = Text() });
        return id;
    }

    private int Add(int id, Entry entry)
    {
        if (id == 0)
        {
            throw Fail("a record has the id 0, which no object has");
        }

        if (entryCount == entries.Length)
        {
            Grow(ref entries, entries.Length * 2);
        }

        if (!ids.Add(id, entryCount))
        {
            throw Fail("two records have the id " + id);
        }

        entries[entryCount] = entry;
        return entryCount++;
    }

    // Room for count numbers in the table of values, zero until written.
    private int Reserve(int count)
    {
        if (values.Length - valueCount < count)
        {
            Grow(ref values, Math.Max(values.Length * 2, valueCount + count));
        }

        var start = valueCount;
        valueCount += count;
        values.AsSpan(start, count).Clear();
        return start;
    }

    // A table swapped for a larger one; the old one goes back empty.
    private static void Grow<T>(ref T[] table, int length)
    {
        var larger = ReaderTables.Rent<T>(length);
        table.CopyTo(larger, 0);
        ReaderTables.Return(table, clear: true);
        table = larger;
    }

    private byte Byte()
    {
        if (at >= bytes.Length)
        {
            throw Fail("the file ends before its last record");
        }

        return bytes[at++];
    }

    private int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    private ReadOnlySpan<byte> Take(long count)
    {
        if (count > bytes.Length - at)
        {
            throw Fail("the file ends before its last record");
        }

        var span = bytes.AsSpan(at, (int)count);
        at += (int)count;
        return span;
    }

    // A length-prefixed text, strictly UTF-8 as the format has it.
    private string Text()
    {
        var raw = TextBytes();
        if (!Utf8.IsValid(raw))
        {
            throw Fail("a text is not UTF-8");
        }

        return raw.IsEmpty ? string.Empty : Encoding.UTF8.GetString(raw);
    }

    private ReadOnlySpan<byte> TextBytes()
    {
        var length = SevenBitLength();
        return length >= 0 ? Take(length) : throw Fail("a text claims a negative length");
    }

    // A length in seven-bit groups, low group first, at most five bytes.
    private int SevenBitLength()
    {
        var result = 0u;
        for (var shift = 0; shift < 28; shift += 7)
        {
            var part = Byte();
            result |= (uint)(part & 0x7F) << shift;
            if (part < 0x80)
            {
                return (int)result;
            }
        }

        var last = Byte();
        return last <= 0x0F ? (int)(result | ((uint)last << 28)) : throw Fail("a text's length runs past five bytes");
    }

    /// <summary>What the first pass keeps of one record.</summary>
    private struct Entry
    {
        public Kind Kind;

        /// <summary>The class of a class record.</summary>
        public ClassShape? Shape;

        /// <summary>Where the record's members or entries begin in the table of values.</summary>
        public int Start;

        /// <summary>The number of entries of an array of texts or records.</summary>
        public int Length;

        /// <summary>A text, or the numbers or flags of a primitive array.</summary>
        public object? Value;

        /// <summary>The object the second pass made of the record.</summary>
        public object? Built;

        /// <summary>An array already handed to a list: the next user gets a copy.</summary>
        public bool Used;
    }
}
