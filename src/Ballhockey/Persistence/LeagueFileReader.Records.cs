using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Runtime.InteropServices;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

internal sealed partial class LeagueFileReader
{
    // How each member of each class is read, by the shape's index.
    private static readonly Slot[][] Slots = [.. ClassShape.All.Select(shape => shape.Members.Select(SlotOf).ToArray())];

    // Type names met in member and array descriptions, and whether they are names at all.
    private readonly Dictionary<string, bool> typeNames = new(StringComparer.Ordinal);

    private enum SlotKind : byte
    {
        Int,
        Flag,
        Text,
        Reference,
        Value,
    }

    private static Slot SlotOf((string Name, byte Kind, object? Info, bool Ours) member) => member switch
    {
        { Kind: N.KindPrimitive, Info: N.PrimitiveBoolean } => new Slot(SlotKind.Flag, null),
        { Kind: N.KindPrimitive } => new Slot(SlotKind.Int, null),
        { Kind: N.KindString } => new Slot(SlotKind.Text, null),
        { Kind: N.KindClass, Info: string name } when ClassShape.Named(name) is { IsValue: true } value => new Slot(SlotKind.Value, value),
        _ => new Slot(SlotKind.Reference, null),
    };

    // A class record: its id, its class (described here or by the id of an earlier record of it), then
    // its members. A record held inside another (a kit colour) must be of the class the holder needs.
    private int ReadClass(byte kind, ClassShape? required)
    {
        var id = Int();
        ClassShape shape;
        if (kind == N.ClassWithId)
        {
            var described = ids.Find(Int());
            shape = described >= 0 && entries[described].Kind == Kind.Class
                ? entries[described].Shape!
                : throw Fail("a record's class is described nowhere before it");
        }
        else
        {
            shape = ReadDescription(withLibrary: kind == N.ClassWithMembersAndTypes);
        }

        if (required is not null && shape != required)
        {
            throw Fail("found a " + shape.Name + " where a " + required.Name + " belongs");
        }

        var start = Reserve(shape.Members.Length);
        Add(id, new Entry { Kind = Kind.Class, Shape = shape, Start = start });
        var slots = Slots[shape.Index];
        for (var i = 0; i < slots.Length; i++)
        {
            // Taken first and stored after: a value held inside may move the table.
            var value = slots[i].Kind switch
            {
                SlotKind.Int => Int(),
                SlotKind.Flag => Byte() == 0 ? 0 : 1,
                SlotKind.Text => TextMember(),
                SlotKind.Reference => Reference(),
                _ => Inline(slots[i].Value!),
            };
            values[start + i] = value;
        }

        return id;
    }

    // A class's name and its members' names, kinds and kind details: each as the league's class has
    // them. Type names the reader does not use need only be type names; a library must be there.
    private ClassShape ReadDescription(bool withLibrary)
    {
        var name = Text();
        var shape = ShapeOf(name) ?? throw Fail("the file holds a " + name + ", which no league holds");
        var count = Int();
        if (count != shape.Members.Length)
        {
            throw Fail("a " + shape.Name + " has " + count + " members, not " + shape.Members.Length);
        }

        foreach (var expected in shape.MemberNames)
        {
            if (!TextBytes().SequenceEqual(expected))
            {
                throw Fail("the members of a " + shape.Name + " are not a " + shape.Name + "'s");
            }
        }

        foreach (var member in shape.Members)
        {
            var kind = Byte();

            // A text may also be declared as any object; its record is a text all the same.
            if (kind != member.Kind && !(member.Kind == N.KindString && kind == N.KindObject))
            {
                throw Fail("the " + member.Name + " of a " + shape.Name + " is of the wrong kind");
            }
        }

        foreach (var member in shape.Members)
        {
            switch (member.Kind)
            {
                case N.KindPrimitive when Byte() != (byte)member.Info!:
                    throw Fail("the " + member.Name + " of a " + shape.Name + " is of the wrong kind");
                case N.KindPrimitiveArray when !IsPrimitive(Byte()):
                    throw Fail("the " + member.Name + " of a " + shape.Name + " names no primitive kind");
                case N.KindSystemClass:
                    TypeName();
                    break;
                case N.KindClass:
                    TypeName();
                    Library();
                    break;
            }
        }

        if (withLibrary)
        {
            Library();
        }

        return shape;
    }

    // Our classes by their exact name; otherwise by what the name means, so that a file naming the game
    // or platform library at another version still reads.
    private ClassShape? ShapeOf(string name)
    {
        if (ClassShape.Named(name) is { } exact)
        {
            return exact;
        }

        if (!System.Reflection.Metadata.TypeName.TryParse(name, out var type) || type.AssemblyName is not null)
        {
            throw Fail("a class name is no type name");
        }

        if (!type.IsConstructedGenericType)
        {
            return ClassShape.Named(type.FullName) is { ElementName: null } record ? record : null;
        }

        var arguments = type.GetGenericArguments();
        return type.GetGenericTypeDefinition().FullName == N.List && arguments.Length == 1 && !arguments[0].IsConstructedGenericType
            ? ClassShape.ListOfElement(arguments[0].FullName)
            : null;
    }

    private void TypeName()
    {
        var name = Text();
        if (!typeNames.TryGetValue(name, out var valid))
        {
            valid = System.Reflection.Metadata.TypeName.TryParse(name, out var type) && type.AssemblyName is null;
            typeNames.Add(name, valid);
        }

        if (!valid)
        {
            throw Fail("a member's type name is no type name");
        }
    }

    private void Library()
    {
        var place = ids.Find(Int());
        if (place < 0 || entries[place].Kind != Kind.Library)
        {
            throw Fail("a class names a library the file does not hold before it");
        }
    }

    private static bool IsPrimitive(byte kind) => kind is >= 1 and <= 16 and not 4;

    // A text member: a text in place, a reference to one, or null (0).
    private int TextMember() => Byte() switch
    {
        N.BinaryObjectString => ReadText(),
        N.MemberReference => ReferenceId(),
        N.ObjectNull => 0,
        _ => throw Fail("a text member holds a record of another kind"),
    };

    // A member holding an object: a reference to it, or null (0).
    private int Reference() => Byte() switch
    {
        N.MemberReference => ReferenceId(),
        N.ObjectNull => 0,
        _ => throw Fail("an object member holds a record of another kind"),
    };

    // A value inside its holder: its own class record, which holds numbers only.
    private int Inline(ClassShape shape)
    {
        var kind = Byte();
        return kind is N.ClassWithId or N.SystemClassWithMembersAndTypes or N.ClassWithMembersAndTypes
            ? ReadClass(kind, shape)
            : throw Fail("a " + shape.Name + " is missing");
    }

    private int ReferenceId()
    {
        var id = Int();
        return id != 0 ? id : throw Fail("a reference to the id 0, which no object has");
    }

    private void ReadPrimitiveArray()
    {
        var id = Int();
        var length = ArrayLength();
        var kind = Byte();
        if (kind == N.PrimitiveInt32)
        {
            var raw = Take(4L * length);
            var numbers = new int[length];
            MemoryMarshal.Cast<byte, int>(raw).CopyTo(numbers);
            if (!BitConverter.IsLittleEndian)
            {
                BinaryPrimitives.ReverseEndianness(numbers, numbers);
            }

            Add(id, new Entry { Kind = Kind.Ints, Value = numbers });
        }
        else if (kind == N.PrimitiveBoolean)
        {
            var raw = Take(length);
            var flags = new bool[length];
            for (var i = 0; i < flags.Length; i++)
            {
                flags[i] = raw[i] != 0;
            }

            Add(id, new Entry { Kind = Kind.Bools, Value = flags });
        }
        else
        {
            throw Fail(IsPrimitive(kind) ? "a league holds no array of primitive kind " + kind : "an array names no primitive kind");
        }
    }

    private void ReadTextArray()
    {
        var id = Int();
        var length = ArrayLength();
        var start = Reserve(length);
        Add(id, new Entry { Kind = Kind.Texts, Start = start, Length = length });
        ReadEntries(start, length, texts: true);
    }

    // An array of records: one dimension from zero, entries referring to records of one of our classes.
    private void ReadRecordArray()
    {
        var id = Int();
        if (Byte() != 0 || Int() != 1)
        {
            throw Fail("an array of records is not a simple row");
        }

        var length = ArrayLength();
        if (Byte() != N.KindClass)
        {
            throw Fail("an array of records holds something else");
        }

        TypeName();
        Library();
        var start = Reserve(length);
        Add(id, new Entry { Kind = Kind.Records, Start = start, Length = length });
        ReadEntries(start, length, texts: false);
    }

    private int ArrayLength()
    {
        var length = Int();
        if (length < 0 || length > MaxArrayLength || (room -= length) < 0)
        {
            throw Fail("an array claims " + length + " entries");
        }

        return length;
    }

    // Array entries: references (texts of a text array also in place), nulls and runs of nulls.
    private void ReadEntries(int start, int length, bool texts)
    {
        var i = 0;
        while (i < length)
        {
            var kind = Byte();
            switch (kind)
            {
                case N.BinaryObjectString when texts:
                    values[start + i++] = ReadText();
                    break;
                case N.MemberReference:
                    values[start + i++] = ReferenceId();
                    break;
                case N.ObjectNull:
                    i++;
                    break;
                case N.ObjectNullMultiple256:
                    i += NullRun(Byte(), length - i);
                    break;
                case N.ObjectNullMultiple:
                    i += NullRun(Int(), length - i);
                    break;
                default:
                    throw Fail("an array holds a record of kind " + kind);
            }
        }
    }

    private int NullRun(int count, int left) =>
        count >= 1 && count <= left ? count : throw Fail("a run of " + count + " nulls where " + left + " entries are left");

    private readonly record struct Slot(SlotKind Kind, ClassShape? Value);
}
