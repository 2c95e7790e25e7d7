/*
 * Values are appended at a write position shared by the whole buffer: each method first makes sure
 * of its space, then stores its bytes and moves the position on. Nothing marks where a value
 * starts or what type it has, so a reader must take values in the order they were written. The
 * finished bytes leave in one stream write or as a separate array, and neither empties the buffer.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Ballhockey.Persistence;

/// <summary>A growing byte buffer the writer fills in little-endian order and hands to the stream once.</summary>
internal sealed class RecordBuffer
{
    private byte[] bytes = new byte[1 << 16];
    private int length;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Byte(byte value)
    {
        Room(1);
        bytes[length++] = value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Int(int value)
    {
        Room(4);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(length), value);
        length += 4;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Float(float value)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(length), value);
        length += 4;
    }

    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>A text as its UTF-8 byte count in 7-bit groups, then the bytes.</summary>
    public void Text(string value)
    {
        // Up to 41 characters take at most 126 bytes: a one-byte length, so the text is encoded in one pass.
        if (value.Length <= 41)
        {
            Room(127);
            var written = Encoding.UTF8.GetBytes(value, bytes.AsSpan(length + 1));
            bytes[length] = (byte)written;
            length += written + 1;
            return;
        }

        var count = Encoding.UTF8.GetByteCount(value);
        // Five more bytes cover the longest length prefix, since a 32-bit count splits into at
        // most five 7-bit groups.
        Room(count + 5);
        var n = (uint)count;
        while (n >= 0x80)
        {
            // The high bit says another group follows, lowest group first: a count of 300 is
            // written as 0xAC, 0x02.
            bytes[length++] = (byte)(n | 0x80);
            n >>= 7;
        }

        bytes[length++] = (byte)n;
        length += Encoding.UTF8.GetBytes(value, bytes.AsSpan(length));
    }

    /// <summary>
    /// No element count is written, so a reader has to know it some other way.
    /// </summary>
    public void Ints(ReadOnlySpan<int> values)
    {
        var raw = MemoryMarshal.AsBytes(values);
        Room(raw.Length);
        if (BitConverter.IsLittleEndian)
        {
            // On a little-endian machine the memory already has the file's byte order, so one
            // block copy gives what Int would write value by value.
            raw.CopyTo(bytes.AsSpan(length));
            length += raw.Length;
            return;
        }

        foreach (var value in values)
        {
            Int(value);
        }
    }

    public void Bools(ReadOnlySpan<bool> values)
    {
        Room(values.Length);
        foreach (var value in values)
        {
            bytes[length++] = value ? (byte)1 : (byte)0;
        }
    }

    public int Length => length;

    public int Capacity => bytes.Length;

    /// <summary>Empty again, the room kept.</summary>
    public void Clear() => length = 0;

    public void CopyTo(Stream stream) => stream.Write(bytes, 0, length);

    public byte[] ToArray() => bytes[..length];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Room(int count)
    {
        if (bytes.Length - length < count)
        {
            // Growth replaces the array, so a span over it must be taken after this call, not
            // before.
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + count));
        }
    }
}
